/*
 * Orders a companion to a point on the ground by looking at it and pressing F, then checks that it
 * walks there and stays. The view is turned directly through mouseLook, while the order and the
 * player's walk go through the keys. The point the view rests on is saved before the key press and
 * is the reference for the later distance checks.
 */
using System.Numerics;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Tests.Support;

namespace FrontlineStrike.Game.Tests.Gameplay;

public class MoveOrderTests
{
    [Fact]
    public void Use_on_the_ground_sends_the_following_companion_there_and_it_holds_that_spot()
    {
        using var host = new HeadlessHost();
        GameplayScenes.Register();
        GameplayLaunch.Start(0, 4, 1);
        host.Frames(2);
        var fps = Component.FindObjectOfType<FPSPlayer>()!;
        fps.invulnerable = true;
        host.RunFor(0.8f);
        var companion = Component.FindObjectsOfType<AI>().Single(a => a.isPlayerCampanion);
        Assert.True(companion.followPlayer);

        // At the sky: nothing to send anyone to.
        var look = fps.mouseLook!;
        look.Turn(0f, 30f);
        host.Frames(2);
        InputScript.Press(host, Key.F);
        Assert.False(companion.orderedMove);

        // At the ground eight metres ahead.
        var eye = fps.cameraControl!.Transform.Position;
        // Height of the eye above the feet against eight metres of ground gives the angle to look
        // down: an eye 1.6 m up gives atan(1.6 / 8), about 11.3 degrees. Subtracting the current
        // pitch in the next step cancels the earlier look at the sky.
        float down = MathF.Atan2(eye.Y - fps.playerBody!.Transform.Position.Y + fps.playerBody.capsuleHeight * 0.5f, 8f) * 180f / MathF.PI;
        look.Turn(0f, -look.pitch - down);
        host.Frames(2);
        Assert.NotNull(fps.viewCollider);
        var spot = fps.viewPoint;
        InputScript.Press(host, Key.F);
        Assert.True(companion.orderedMove);
        Assert.True(companion.followPlayer);
        Assert.True(Vector3.Distance(spot, companion.startPosition) < UseCommand.GroundSnap + 0.1f);

        Assert.True(host.RunUntil(() => Vector3.Distance(companion.Transform.Position.Flat(), spot.Flat()) < companion.pickNextDestDist + 0.5f, 12f),
            $"the companion stopped at {companion.Transform.Position}, sent to {spot}");
        // The player walks off; the companion holds the spot it was sent to.
        look.Turn(180f, 0f);
        // Facing away from the spot, the player must end more than 8 m from it, far enough that a
        // companion still following would have left it.
        InputScript.Hold(host, Key.W, 2f);
        host.RunFor(1f);
        Assert.True(Vector3.Distance(companion.Transform.Position.Flat(), spot.Flat()) < companion.pickNextDestDist + 0.5f);
        Assert.True(Vector3.Distance(fps.playerBody.Transform.Position.Flat(), spot.Flat()) > 8f);
    }
}
