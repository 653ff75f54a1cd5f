using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Store;
using FrontlineStrike.Game.Tests.Road;
using FrontlineStrike.Game.Tests.Support;

namespace FrontlineStrike.Game.Tests.Gameplay;

/// <summary>Who has the mouse from a mission's end to the next attempt, clicked as a player clicks.</summary>
public class MissionCursorTests
{
    private static MissionComplete DieAndWaitForResult(HeadlessHost host)
    {
        Component.FindObjectOfType<FPSPlayer>()!.ApplyDamage(1000f);
        var result = Component.FindObjectOfType<MissionComplete>(true)!;
        Assert.True(host.RunUntil(() => result.SceneObject.ActiveInHierarchy, 8f));
        host.Frames(2);
        return result;
    }

    private static GamePlayController Restart(HeadlessHost host, MissionComplete result)
    {
        var old = GamePlayController.Instance!;
        PlayerInput.Tap(host, result.btn_Restart!.GetComponent<Button>()!);
        Assert.True(host.RunUntil(() => GamePlayController.Instance is { } c && c != old, 8f));
        host.Frames(3);
        return GamePlayController.Instance!;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_result_screen_takes_clicks_without_freeing_the_cursor_first(bool mainMenu)
    {
        using var host = new HeadlessHost();
        RoadFixture.RegisterScenes();
        GameplayLaunch.Start(0, 1, 1);
        host.Frames(3);
        Assert.True(Input.CursorLocked);

        var result = DieAndWaitForResult(host);
        Assert.False(Input.CursorLocked);
        if (mainMenu)
        {
            PlayerInput.Tap(host, result.btn_MainMenu!.GetComponent<Button>()!);
            Assert.True(host.RunUntil(() => Scenes.ActiveName == SceneNames.MainMenu, 8f));
        }
        else Restart(host, result);
    }

    [Fact]
    public void A_cursor_freed_with_Tab_is_locked_again_when_the_mission_restarts()
    {
        using var host = new HeadlessHost();
        RoadFixture.RegisterScenes();
        GameplayLaunch.Start(0, 1, 1);
        host.Frames(3);
        PlayerInput.Press(host, Key.Tab);
        Assert.False(Input.CursorLocked);

        Restart(host, DieAndWaitForResult(host));
        Assert.True(Input.CursorLocked);
        var look = Component.FindObjectOfType<FPSPlayer>()!.mouseLook!;
        float yaw = look.yaw;
        Input.Push(InputEvent.Delta(200, 0));
        host.Frames(2);
        Assert.NotEqual(yaw, look.yaw);
    }
}
