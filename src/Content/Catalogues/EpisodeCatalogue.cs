using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Content.Maps;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Catalogues;

/// <summary>The episodes, one per gameplay scene, named after their maps.</summary>
public static class EpisodeCatalogue
{
    // A third of the previous map, or a few videos, opens the next one; the last map asks more.
    private static readonly int[] thresholds = [0, 30, 50];
    private static readonly int[] videos = [0, 3, 5];

    public static GameEpisode[] Create()
    {
        var list = new GameEpisode[GameplayScenes.EpisodeCount];
        for (int e = 0; e < list.Length; e++)
            list[e] = new GameEpisode
            {
                name = EpisodeMaps.NameOf(e),
                index_Episode = e,
                thersoldValue = thresholds[Math.Min(e, thresholds.Length - 1)],
                videosCount = videos[Math.Min(e, videos.Length - 1)],
                isAvailable = true,
            };
        return list;
    }
}
