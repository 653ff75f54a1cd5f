using Xunit.Abstractions;

namespace FrontlineStrike.Game.Tests.Reliability;

/// <summary>Random taps, drags, keys and typing from the first start on, through every screen and into missions.</summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    // This seed is one that reaches all of these in 20,000 frames; when a change of the game
    // sends it elsewhere, pick another (the bench's monkey scenario lists what each seed reaches).
    private const int Seed = 16;

    // Where a player who tries everything gets to; the run must have reached each of them.
    private static readonly string[] MustVisit =
    [
        "registration", "MainMenu", "ModeSelection", "WeaponSelection", "CampanionSelection", "Settings", "Options",
        "popup", "TDMTeams", "mission in play", "mission pause card", "result",
    ];

    [Fact]
    public void Twenty_thousand_frames_of_random_input_break_nothing_and_never_trap_the_player()
    {
        var (first, last) = LongerRun.MonkeySeeds ?? (Seed, Seed);
        var reached = new HashSet<string>(StringComparer.Ordinal);
        for (int seed = first; seed <= last; seed++)
        {
            using var run = new MonkeyRun(seed);
            run.Play(LongerRun.MonkeyFrames);
            reached.UnionWith(run.Visits.Keys);
            Report(seed, run);
        }
        var missed = MustVisit.Where(m => !reached.Any(k => k.Contains(m, StringComparison.Ordinal))).ToList();
        Assert.True(missed.Count == 0, "the run never reached: " + string.Join(", ", missed));
    }

    private void Report(int seed, MonkeyRun run)
    {
        output.WriteLine($"seed {seed}: {run.Visits.Count} places, {run.MissionsEnded.Count} missions, {run.Restarts} restarts, {run.Warnings.Count} warnings");
        foreach (var (place, count) in run.Visits.OrderBy(v => v.Key, StringComparer.Ordinal)) output.WriteLine($"{count,6}  {place}");
        foreach (var m in run.MissionsEnded) output.WriteLine("  " + m);
        foreach (var w in run.Warnings.Distinct().Take(20)) output.WriteLine("  warning: " + w);
    }
}
