/*
 * Kills the player in a headless mission, clicks on from the result screen and watches whether the
 * cursor is locked. Both tests register the road scenes, launch the mission and then let
 * MissionEnd carry out the death and the clicks. DieAndWaitForResult hands over the result screen
 * that Restart and MainMenu work on.
 */
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Tests.Road;
using FrontlineStrike.Game.Tests.Support;

namespace FrontlineStrike.Game.Tests.Gameplay;

/// <summary>Who has the mouse from a mission's end to the next attempt, clicked as a player clicks.</summary>
public class MissionCursorTests
{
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

        var result = MissionEnd.DieAndWaitForResult(host);
        Assert.False(Input.CursorLocked);
        if (mainMenu) MissionEnd.MainMenu(host, result);
        else MissionEnd.Restart(host, result);
    }

    [Fact]
    public void A_cursor_freed_with_Tab_is_locked_again_when_the_mission_restarts()
    {
        using var host = new HeadlessHost();
        RoadFixture.RegisterScenes();
        GameplayLaunch.Start(0, 1, 1);
        host.Frames(3);
        InputScript.Press(host, Key.Tab);
        Assert.False(Input.CursorLocked);

        MissionEnd.Restart(host, MissionEnd.DieAndWaitForResult(host));
        Assert.True(Input.CursorLocked);
        // Looked up after the restart, so that it belongs to the player of the new attempt.
        var look = Component.FindObjectOfType<FPSPlayer>()!.mouseLook!;
        float yaw = look.yaw;
        // The lock flag alone does not prove control, so a mouse movement must also turn the view.
        Input.Push(InputEvent.Delta(200, 0));
        host.Frames(2);
        Assert.NotEqual(yaw, look.yaw);
    }
}
