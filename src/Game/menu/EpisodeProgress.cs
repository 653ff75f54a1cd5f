using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Menu;

/// <summary>How much of an episode is cleared: all modes' cleared levels over all modes' levels.</summary>
public static class EpisodeProgress
{
    /// <summary>⌊cleared ÷ total × 100⌋ in single precision; 0 when the mode list has no levels.</summary>
    public static int Percent(UIGameMode[] modes, int episode)
    {
        int complete = 0, total = 0;
        foreach (var m in modes)
        {
            if (m == null) continue;
            complete += UIModeSelection.ClearedLevels(m, episode);
            total += m.levels.Length;
        }
        if (total <= 0) return 0;
        return (int)((float)complete / total * 100f);
    }
}
