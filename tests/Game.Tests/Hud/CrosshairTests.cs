/*
 * Plays a real level with a scripted player until an enemy it had aimed at is dead, then checks
 * that the crosshair is back to its normal colour and the trigger is let go, with auto-shoot off
 * and on. The condition given to PlayUntil doubles as the recorder: it notes the living target
 * under an aimed crosshair and ends the play when that target dies.
 */
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Hud;
using FrontlineStrike.Game.Tests.Support;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Hud;

/// <summary>The crosshair of the real HUD while the player shoots an enemy down on a real map.</summary>
public class CrosshairTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_crosshair_turns_back_once_the_target_dies(bool autoShoot)
    {
        using var host = new HeadlessHost();
        GameplayScenes.Register();
        GameplayLaunch.Start(0, 1, 1);
        GC.SetintegerGameValue(GC.gameAutoShootKey, autoShoot ? 1 : 0);
        host.Frames(2);
        var c = GamePlayController.Instance!;
        var fps = c.player!.GetComponent<FPSPlayer>()!;
        var cross = Component.FindObjectOfType<CrosshairController>()!;
        var shooter = new ScriptedPlayer(fps);

        bool aimed = false;
        CharacterDamage? victim = null;
        Assert.True(shooter.PlayUntil(host, () =>
        {
            // Only a target seen alive under the aimed colour becomes the victim. A later one
            // replaces it, and the wait is then for that one's death.
            if (Colour(cross) == cross.aimedColor && fps.viewTarget is { Dead: false } t) { aimed = true; victim = t; }
            return victim is { Dead: true };
        }, 60f), "no enemy was shot down");
        Assert.True(aimed, "the crosshair never showed the aimed colour");

        // The view stays where the enemy stood; the ray now meets what was behind it.
        host.Frames(3);
        Assert.True(fps.viewCollider != null, "the view looks at the sky, which would not show the fault");
        Assert.Equal(cross.normalcolor, Colour(cross));
        Assert.False(fps.inputControl!.fireHold);
    }

    private static Engine.Rendering.Color Colour(CrosshairController cross) => cross.imgsCrossHair[0].color;
}
