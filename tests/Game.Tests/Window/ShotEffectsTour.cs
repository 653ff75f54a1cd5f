using FrontlineStrike.Content;
using FrontlineStrike.Content.Range;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using static FrontlineStrike.Engine.Host.InputScript;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>
/// The firing range as the program starts it: the rifle's flash and tracers mid-burst, a burst
/// into the floor close by, a grenade's blast, and the smoke after it.
/// </summary>
internal sealed class ShotEffectsTour : Tour
{
    public static readonly string[] Start = ["--scene", RangeScene.Name];

    private ShotEffectsTour(HeadlessHost host, string dir) : base(host, dir) { }

    public static ShotEffectsTour Plan(int width, int height, string dir, string replayPath) =>
        Plan(width, height, replayPath, host => new ShotEffectsTour(host, dir), ContentScenes.RegisterAll, host => host.Load(RangeScene.Name));

    protected override void Walk()
    {
        Run(30);
        Press(host, Key.Alpha3);
        Run(80);
        Input.Push(InputEvent.Down(Key.Mouse0));
        Run(7);
        Shot("burst");
        Run(4);
        Shot("burst-late");
        Input.Push(InputEvent.Up(Key.Mouse0));
        Run(20);
        // Down at the floor a few metres ahead: sparks, dust and the marks the rounds leave.
        for (int i = 0; i < 10; i++) { Input.Push(InputEvent.Delta(0f, 14f)); Run(1); }
        Run(10);
        Input.Push(InputEvent.Down(Key.Mouse0));
        Run(14);
        Shot("impacts");
        Input.Push(InputEvent.Up(Key.Mouse0));
        for (int i = 0; i < 10; i++) { Input.Push(InputEvent.Delta(0f, -14f)); Run(1); }
        Run(20);
        Press(host, Key.G);
        // The fuse is three seconds from the throw.
        Run(182);
        Shot("blast");
        Run(10);
        Shot("blast-late");
        Run(40);
        Shot("smoke");
    }
}
