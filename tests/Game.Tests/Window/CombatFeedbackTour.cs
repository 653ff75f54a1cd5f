/*
 * Plays a scripted fight and takes a picture at each moment of interest. Plan supplies the scene
 * registration and mission launch, and Walk then advances the simulation with Run, waits for game
 * state through Until and names each picture with Shot. The order matters, because the later
 * pictures rely on the damage and the running fight left by the earlier steps. A moment that fails
 * to arrive in time throws with a message naming it.
 */
using FrontlineStrike.Content;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Hud;
using FrontlineStrike.Game.Tests.Support;
using static FrontlineStrike.Engine.Host.InputScript;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>
/// The first assault level of the desert as a fight reads on the HUD: the compass at the start,
/// a damage marker when the first shot lands on the player, the empty clip, low health, and the
/// hit and kill marks when the player shoots back.
/// </summary>
internal sealed class CombatFeedbackTour : Tour
{
    /// <summary>
    /// Must describe the same mission as the launch in Plan: desert 0, mode 1, level 1.
    /// </summary>
    public static readonly string[] Start = ["--scene", "Gameplay0", "--mode", "1", "--level", "1"];

    private CombatFeedbackTour(HeadlessHost host, string dir) : base(host, dir) { }

    public static CombatFeedbackTour Plan(int width, int height, string dir, string replayPath) =>
        Plan(width, height, replayPath, host => new CombatFeedbackTour(host, dir), ContentScenes.RegisterAll, _ => GameplayLaunch.Start(0, 1, 1));

    protected override void Walk()
    {
        Run(120);
        Shot("compass");
        var fps = Find<FPSPlayer>();
        var markers = Find<DI_System>();
        var marks = Find<HitMarker>();
        var gun = fps.playerWeaponsComponent!.CurrentWeapon!;

        // Waits for a nearly opaque marker, so the picture doesn't catch it faint.
        Until(() => markers.Indicators.Values.Any(m => m.CanvasGroup.alpha >= 0.95f), 60f, "nobody shot the player");
        Shot("damage-marker");

        Input.Push(InputEvent.Down(Key.Mouse0));
        Until(() => gun.isReloading, 10f, "the clip never ran out");
        Input.Push(InputEvent.Up(Key.Mouse0));
        Run(3);
        Shot("empty-clip");

        // With a maximum of 100 this waits for health below 22.
        Until(() => fps.hitPoints < fps.maximumHitPoints * 0.22f, 90f, "the player was never worn down");
        Run(20);
        // Enemies keep shooting during the 20 frames above, so the player may have died meanwhile.
        if (fps.dead) throw new InvalidOperationException("the player died before the low-health picture");
        Shot("low-health");
        Press(host, Key.H); Run(10);
        Press(host, Key.H); Run(10);

        var shooter = ScriptedPlayer.ForScene(throughDevices: true);
        bool hitShot = false;
        for (int i = 0; ; i++)
        {
            // Each pass runs one frame, so i times the step is the simulated time spent.
            if (i * HeadlessHost.DefaultStep > 90f) throw new InvalidOperationException("the player never downed anyone");
            if (fps.dead) throw new InvalidOperationException("the player died in the fight");
            shooter.Step();
            Run(1);
            if (!marks.Showing) continue;
            if (marks.shownKind == HitMarkerKind.Kill) { Shot("kill-mark"); break; }
            // Only the first hit is pictured; the loop goes on until a kill.
            if (!hitShot) { hitShot = true; Shot("hit-mark"); }
        }
        shooter.Release();
        Run(2);
    }

    private void Until(Func<bool> done, float seconds, string failure)
    {
        // Tests the condition before stepping, so a condition already met costs no frame. The
        // limit counts simulated seconds, not real ones.
        for (float t = 0f; !done(); t += HeadlessHost.DefaultStep)
        {
            if (t > seconds) throw new InvalidOperationException(failure);
            Run(1);
        }
    }
}
