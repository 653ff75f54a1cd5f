/*
 * Checks where a saved window rectangle ends up on two side by side monitors, or with no monitor
 * known.
 */
using FrontlineStrike.Engine.Services;

namespace FrontlineStrike.Engine.Tests.Services;

public class WindowPlacementTests
{
    private static readonly WindowRect Left = new(0, 0, 1920, 1080);
    /// <summary>
    /// Begins where the first ends, covering x 1920 to 3200, and is 56 pixels shorter.
    /// </summary>
    private static readonly WindowRect Right = new(1920, 0, 1280, 1024);

    /// <summary>
    /// Centring gives (1920 - 1280) / 2 = 320 and (1080 - 720) / 2 = 180. The corner case shows
    /// just 10 by 20 pixels, too little to keep its place, and the oversized window is shrunk to
    /// the monitor.
    /// </summary>
    public static TheoryData<string, WindowRect, WindowRect> Cases() => new()
    {
        { "inside the first monitor", new(100, 80, 1280, 720), new(100, 80, 1280, 720) },
        { "on the second monitor", new(2200, 100, 800, 600), new(2200, 100, 800, 600) },
        { "hanging off the bottom with the title bar showing", new(300, 1000, 1280, 720), new(300, 1000, 1280, 720) },
        { "on a monitor that is gone", new(5000, 200, 1280, 720), new(320, 180, 1280, 720) },
        { "above every monitor", new(200, -900, 1280, 720), new(320, 180, 1280, 720) },
        { "only a corner showing", new(-1270, -700, 1280, 720), new(320, 180, 1280, 720) },
        { "larger than the first monitor, off screen", new(-9000, 0, 2560, 1440), new(0, 0, 1920, 1080) },
    };

    [Theory, MemberData(nameof(Cases))]
    public void A_window_off_every_screen_comes_back_centred_on_the_first_monitor(string what, WindowRect wanted, WindowRect expected)
    {
        Assert.True(expected == WindowPlacement.OnScreen(wanted, [Left, Right]), what);
    }

    [Fact]
    public void Without_a_known_monitor_the_place_is_kept()
    {
        var far = new WindowRect(-5000, -5000, 800, 600);
        Assert.Equal(far, WindowPlacement.OnScreen(far, []));
    }
}
