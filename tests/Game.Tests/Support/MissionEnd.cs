/*
 * Kills the player of a running mission, waits for the result screen and leaves it by restart or
 * main menu. DieAndWaitForResult comes first, since the other two tap buttons on the
 * MissionComplete it returns. Every wait is bounded and asserted, so a transition that never
 * happens fails the test.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Results;

namespace FrontlineStrike.Game.Tests.Support;

/// <summary>Ends a real mission by the player's death and leaves its result screen by its buttons.</summary>
internal static class MissionEnd
{
    public static MissionComplete DieAndWaitForResult(HeadlessHost host)
    {
        Component.FindObjectOfType<FPSPlayer>()!.ApplyDamage(1000f);
        // Passing true includes inactive objects, as the result screen may still be hidden at this
        // point.
        var result = Component.FindObjectOfType<MissionComplete>(true)!;
        Assert.True(host.RunUntil(() => result.SceneObject.ActiveInHierarchy, 8f));
        host.Frames(2);
        return result;
    }

    /// <summary>Taps RESTART and returns the controller of the new attempt.</summary>
    public static GamePlayController Restart(HeadlessHost host, MissionComplete result)
    {
        // Kept from before the tap, so the wait can tell the new attempt's controller from the old
        // one.
        var old = GamePlayController.Instance!;
        InputScript.Tap(host, result.btn_Restart!.GetComponent<Button>()!);
        Assert.True(host.RunUntil(() => GamePlayController.Instance is { } c && c != old, 8f));
        host.Frames(3);
        return GamePlayController.Instance!;
    }

    public static void MainMenu(HeadlessHost host, MissionComplete result)
    {
        InputScript.Tap(host, result.btn_MainMenu!.GetComponent<Button>()!);
        Assert.True(host.RunUntil(() => Scenes.ActiveName == SceneNames.MainMenu, 8f));
        host.Frames(3);
    }
}
