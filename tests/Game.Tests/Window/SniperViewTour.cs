using FrontlineStrike.Content;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Gameplay;
using static FrontlineStrike.Engine.Host.InputScript;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>
/// The first sniper level of the desert, started as the program starts it from the command line:
/// the view from the nest, the scope raised, and the soldier seen in third person from the side.
/// </summary>
internal sealed class SniperViewTour : Tour
{
    /// <summary>The program's options that start where this tour starts.</summary>
    public static readonly string[] Start = ["--scene", "Gameplay0", "--mode", "0", "--level", "1"];

    private SniperViewTour(HeadlessHost host, string dir) : base(host, dir) { }

    public static SniperViewTour Plan(int width, int height, string dir, string replayPath) =>
        Plan(width, height, replayPath, host => new SniperViewTour(host, dir), ContentScenes.RegisterAll, _ => GameplayLaunch.Start(0, 0, 1));

    protected override void Walk()
    {
        Run(150);
        Shot("nest");
        Press(host, Key.Mouse1);
        Run(40);
        if (!GamePlayController.Instance!.scrnScope!.ActiveInHierarchy) throw new InvalidOperationException("the scope did not come up");
        Shot("scope");
        Press(host, Key.Mouse1);
        Run(20);
        // Hold the camera key and drag to swing round the soldier, so the gun in its hands shows.
        Input.Push(InputEvent.Down(Key.T)); Run(15);
        for (int i = 0; i < 20; i++) { Input.Push(InputEvent.Delta(40f, 0f)); Run(1); }
        Input.Push(InputEvent.Up(Key.T)); Run(40);
        Shot("third-person");
    }
}
