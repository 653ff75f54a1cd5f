/*
 * Opens the options page over a running mission and checks that each change reaches the live
 * objects: the camera, the player's key table, the crosshair and the touch controls. FromPauseCard
 * starts the mission, pauses it and opens the page; the tests then work the controls with
 * simulated mouse and key input. Escape peels off one layer at a time, first a key capture, then
 * the page, then the pause card, so the number of presses matters. The focus test launches the
 * mission itself, because its option must be set beforehand.
 */
using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Hud;
using FrontlineStrike.Game.Options;
using static FrontlineStrike.Engine.Host.InputScript;
using static FrontlineStrike.Game.Tests.Options.OptionsReach;

namespace FrontlineStrike.Game.Tests.Options;

/// <summary>The options page over a mission's pause card, and what it changes in the mission.</summary>
public class OptionsInMissionTests
{
    [Fact]
    public void The_field_of_view_set_over_the_pause_card_reaches_the_camera_and_comes_back_after_the_scope()
    {
        using var host = new HeadlessHost();
        var (c, page) = FromPauseCard(host, mode: 0);
        var cam = Camera.main!;
        // Starting from the default proves that the later 110 comes from the drag.
        Assert.Equal(GameOptions.FieldOfView.Default, cam.fieldOfView, 2);

        DragToEnd(host, Slider(page, "Field of view").slider, right: true);
        Assert.Equal(110f, cam.fieldOfView, 2); // live, behind the page
        Press(host, Key.Escape); // closes the page, the pause card stays
        Assert.Equal(MissionState.paused, c.State);
        Assert.False(Find<OptionsOverlay>().IsOpen);
        Press(host, Key.Escape);
        Assert.Equal(MissionState.resume, c.State);

        // The weapon must be up before the scope is tried, so this wait has to come before the
        // mouse press.
        host.RunFor(2f); // the rifle comes up
        Press(host, Key.Mouse1); // the sniper's scope
        host.RunFor(0.6f);
        Assert.True(cam.fieldOfView < 60f, $"scoped view {cam.fieldOfView}");
        Press(host, Key.Mouse1);
        host.RunFor(0.8f);
        // Leaving the scope must restore the chosen 110, not the default view the camera started
        // with. The check allows one decimal less than before because the view has only just
        // returned.
        Assert.Equal(110f, cam.fieldOfView, 1);
    }

    [Fact]
    public void A_key_rebound_over_the_pause_card_moves_the_player_at_once_and_escape_closes_the_capture_first()
    {
        using var host = new HeadlessHost();
        var (c, page) = FromPauseCard(host);
        OpenTab(host, page, "KEYS");
        var keys = page.keyBindings!;
        // The capture is opened and cancelled first to show that Escape is taken by the capture
        // and does not also close the page beneath it.
        Tap(host, keys.Rows.Single(r => r.action == InputAction.MoveForward).btn_Keys);
        Press(host, Key.Escape); // cancels the capture only
        Assert.True(Find<OptionsOverlay>().IsOpen);
        Tap(host, keys.Rows.Single(r => r.action == InputAction.MoveForward).btn_Keys);
        Press(host, Key.I);
        // This press closes the page and the next one resumes the mission; the player moves only
        // after both.
        Press(host, Key.Escape);
        Press(host, Key.Escape);
        Assert.Equal(MissionState.resume, c.State);

        var body = c.player!.GetComponent<FPSPlayer>()!.playerBody!.Transform;
        var input = c.player.GetComponent<InputControl>()!;
        // A free key goes to the front and the earlier ones stay behind it, so W and Up still
        // work. The table is read from the player already in the mission, which shows that no
        // restart is needed.
        Assert.Equal([Key.I, Key.W, Key.Up], input.Bindings.KeysOf(InputAction.MoveForward).ToArray());
        var before = body.Position;
        Hold(host, Key.I, 0.6f);
        // Distance is measured in any direction, since the player's facing is not fixed by this
        // test.
        Assert.True(Vector3.Distance(before, body.Position) > 0.5f, "the new key did not move the player");
    }

    [Fact]
    public void The_hud_tab_changes_the_crosshair_the_frame_rate_counter_and_the_touch_controls()
    {
        using var host = new HeadlessHost();
        var (_, page) = FromPauseCard(host);
        OpenTab(host, page, "HUD");
        // One step forward from the first entry, which is why the checks below use index 1 for
        // both the crosshair picture and the colour preset.
        Tap(host, Choice(page, "Crosshair").btn_Next);
        Tap(host, Choice(page, "Crosshair colour").btn_Next);
        DragToEnd(host, Slider(page, "Crosshair size").slider, right: true);
        Tap(host, Switch(page, "Frame-rate counter").button);
        Tap(host, Switch(page, "Hide touch controls while the mouse is locked").button);
        Press(host, Key.Escape);
        Press(host, Key.Escape);
        host.Frames(2);

        var crosshair = Find<CrosshairController>();
        var image = crosshair.imgsCrossHair[0];
        Assert.Same(Icons.Crosshairs[1], image.sprite);
        // The largest size, reached by dragging the slider past its right end.
        Assert.Equal(new Vector2(80, 80), image.rectTransform.sizeDelta);
        Assert.Equal(CrosshairColours.Presets[1].Normal, crosshair.normalcolor);
        Assert.Equal(CrosshairColours.Presets[1].Aimed, crosshair.aimedColor);
        Assert.True(Find<FrameRateCounter>().pnl_Counter!.ActiveSelf);

        // Hidden while the mouse is locked for play, back when Tab frees it.
        var touch = Find<TouchControlsAutoHide>().touch!.root.GetComponent<CanvasGroup>()!;
        Assert.Equal((0f, false), (touch.alpha, touch.blocksRaycasts));
        Press(host, Key.Tab);
        host.Frames(1);
        Assert.Equal((1f, true), (touch.alpha, touch.blocksRaycasts));
    }

    /// <summary>
    /// The columns are the option, whether the window is minimised, and whether the mission should
    /// pause. With the option off, losing focus must leave the mission running.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    public void A_mission_pauses_when_the_window_loses_focus_or_is_minimised_unless_the_options_say_not_to(bool option, bool minimised, bool pauses)
    {
        using var host = new HeadlessHost();
        // Set and saved before the launch, as this test never opens the page.
        GameOptions.PauseOnFocusLoss.Set(option);
        Engine.Storage.Prefs.Save();
        Content.ContentScenes.RegisterAll();
        Content.Gameplay.GameplayLaunch.Start(0, 1, 1);
        host.Frames(3);
        // Passing minimised for both arguments separates the two causes. When it is true the
        // window keeps its focus and is only minimised; when it is false the window only loses
        // focus. Each case therefore has a single reason to pause.
        Focus(host, focused: minimised, minimised: minimised);
        host.Frames(1);
        Assert.Equal(pauses, FrontlineStrike.Game.Gameplay.GamePlayController.Instance!.State == MissionState.paused);
    }

    /// <summary>
    /// Fails with the type's name when no such component exists, which is easier to trace than a
    /// null reference later in the test.
    /// </summary>
    private static T Find<T>() where T : Component => Component.FindObjectOfType<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);
}
