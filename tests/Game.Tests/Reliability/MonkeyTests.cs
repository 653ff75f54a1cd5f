using Xunit.Abstractions;

namespace FrontlineStrike.Game.Tests.Reliability;

/// <summary>Random taps, drags, keys and typing from the first start on, through every screen and into missions.</summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    // Where a player who tries everything gets to; the run must have reached each of them.
    private static readonly string[] MustVisit =
    [
        "registration", "MainMenu", "ModeSelection", "WeaponSelection", "CampanionSelection", "Settings", "Options",
        "popup", "TDMTeams", "mission in play", "mission pause card", "result",
    ];

    [Fact]
    public void Twenty_thousand_frames_of_random_input_break_nothing_and_never_trap_the_player()
    {
        using var run = new MonkeyRun(seed: 30);
        run.Play(20_000);

        foreach (var (place, count) in run.Visits.OrderBy(v => v.Key, StringComparer.Ordinal)) output.WriteLine($"{count,6}  {place}");
        foreach (var m in run.MissionsEnded) output.WriteLine(m);
        output.WriteLine($"{run.Restarts} restarts, {run.Warnings.Count} warnings");
        foreach (var w in run.Warnings.Distinct().Take(20)) output.WriteLine("warning: " + w);
        var missed = MustVisit.Where(m => !run.Visits.Keys.Any(k => k.Contains(m, StringComparison.Ordinal))).ToList();
        Assert.True(missed.Count == 0, "the run never reached: " + string.Join(", ", missed));
    }
}
