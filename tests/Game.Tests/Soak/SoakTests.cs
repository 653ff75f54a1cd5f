/*
 * Plays six modes headless, one run per row, and fails with whatever faults SoakVerdict finds in
 * the figures SoakRun collects.
 */
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Data;
using Xunit.Abstractions;

namespace FrontlineStrike.Game.Tests.Soak;

/// <summary>Every mode played for three minutes of game time with restarts: no error, nothing piling up.</summary>
public class SoakTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(ModeIndex.Sniper, 0)]
    [InlineData(ModeIndex.Assault, 1)]
    [InlineData(ModeIndex.Gatling, 2)]
    [InlineData(ModeIndex.Companion, 0)]
    [InlineData(ModeIndex.TeamDeathmatch, 1)]
    [InlineData(ModeIndex.TeamsUp, 2)]
    public void Three_minutes_of_a_mode_with_restarts_log_no_error_and_pile_nothing_up(int mode, int episode)
    {
        using var host = new HeadlessHost(seed: 3);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The 180 seconds are a minimum: the run goes on until two loads are sampled, as the
        // verdict compares later loads with the first.
        var f = new SoakRun(host, mode, episode).Run(180);
        // Written before the assert, so a failing run shows its figures too.
        output.WriteLine($"{ModeNames.Of(mode)}: {f} ({watch.Elapsed.TotalSeconds:F1} s wall)");
        Assert.Empty(SoakVerdict.Faults(f));
    }
}
