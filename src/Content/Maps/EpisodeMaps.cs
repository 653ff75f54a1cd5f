using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Content.Maps;

/// <summary>The three episode maps: 0 the desert outpost, 1 the snowy harbour, 2 the night city block.</summary>
public static class EpisodeMaps
{
    public const int Count = 3;

    private static readonly string[] Names = ["Desert Outpost", "Snowy Harbour", "Night City"];

    /// <summary>Display name of an episode's map ("" for an episode without one).</summary>
    public static string NameOf(int episode) => episode >= 0 && episode < Count ? Names[episode] : "";

    /// <summary>
    /// Builds the map of <paramref name="episode"/> under <paramref name="root"/>: its geometry
    /// with colliders, its sun and ambient light, and its marked points. Apply
    /// <see cref="MapPoints.Atmosphere"/> to the scene's cameras. An episode out of range logs
    /// a warning and builds episode 0.
    /// </summary>
    public static MapPoints Build(int episode, Transform root)
    {
        if (episode < 0 || episode >= Count)
        {
            Log.Warning($"No map for episode {episode}; building the {Names[0]}");
            episode = 0;
        }
        return episode switch
        {
            1 => SnowyHarbourMap.Build(root),
            2 => NightCityMap.Build(root),
            _ => DesertOutpostMap.Build(root),
        };
    }
}
