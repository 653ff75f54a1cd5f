using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Menu;

/// <summary>The generated leaderboard: computer players drawn at random, ranked by kills, and the player's drawn rank.</summary>
public static class LeaderboardRows
{
    public const int RowCount = 50;
    public const int PlayerRankMin = 54358, PlayerRankMax = 75423; // upper bound excluded
    public const int KillsMin = 50000, KillsMax = 100000;
    public const int ExtraDeathsMin = 100, ExtraDeathsMax = 500;
    public const int LevelMin = 12, LevelMax = 20;
    public const int MedalCount = 3;

    public static int DrawPlayerRank() => Rand.Range(PlayerRankMin, PlayerRankMax);

    /// <summary>Draws the rows (avatar, kills, name, deaths, level, in that order), sorts them by kills, highest first, and numbers them from 1.</summary>
    public static List<LBData> Generate(int count, Func<Sprite?> avatar, Func<string> name)
    {
        var rows = new List<LBData>(count);
        for (int i = 0; i < count; i++)
        {
            var row = new LBData { avatar = avatar() };
            row.kills = Rand.Range(KillsMin, KillsMax);
            row.name = name();
            row.deaths = Rand.Range(ExtraDeathsMin, ExtraDeathsMax) + row.kills / 2;
            row.level = Rand.Range(LevelMin, LevelMax);
            rows.Add(row);
        }
        rows.Sort((a, b) => b.kills.CompareTo(a.kills));
        for (int i = 0; i < rows.Count; i++) rows[i].rank = i + 1;
        return rows;
    }

    public static bool HasMedal(int rank) => rank >= 1 && rank <= MedalCount;

    /// <summary>The shown score: ten points a kill (widened so that a huge kill count cannot wrap negative).</summary>
    public static long Score(int kills) => kills * 10L;
}
