namespace FrontlineStrike.Game.Tests.Reliability;

/// <summary>
/// The sizes of the reliability runs: the suite's by default, bigger when the bench's
/// reliability scenarios set them (<c>FRONTLINE_MONKEY_SEEDS</c> as "first-last",
/// <c>FRONTLINE_MONKEY_FRAMES</c>, <c>FRONTLINE_CRASH_KILLS</c> per situation).
/// </summary>
internal static class LongerRun
{
    public static (int First, int Last)? MonkeySeeds =>
        Environment.GetEnvironmentVariable("FRONTLINE_MONKEY_SEEDS")?.Split('-') is [var a, var b] && int.TryParse(a, out int first) && int.TryParse(b, out int last) && first <= last
            ? (first, last) : null;

    public static int MonkeyFrames => Number("FRONTLINE_MONKEY_FRAMES", 20_000);

    public static int KillsPerSituation => Number("FRONTLINE_CRASH_KILLS", 3);

    private static int Number(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), out int n) && n > 0 ? n : fallback;
}
