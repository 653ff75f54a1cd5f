/*
 * Checks which control receives a tap, drag, scroll or hover when canvases, overlays, groups and
 * disabled controls compete for the same point. Most tests aim at (640, 360), the centre of the
 * screen, where the controls overlap, and count clicks in handlers. Build supplies the shared
 * scene of a button under an overlay, and Recorder logs the raw pointer events in order. A frame
 * runs after building and before input, so that everything has been laid out.
 */
using System.Numerics;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// A class, not a struct, because the click handler and the test must change and read the same
    /// counter.
    /// </summary>
    private sealed class Screenful
    {
        public Button Button = null!;
        public Image Overlay = null!;
        public CanvasGroup Group = null!;
        public int Clicks;
    }

    /// <summary>
    /// Puts a full-screen overlay above a button, either later in the same canvas or on a canvas
    /// with a higher sort order. It runs no frame itself, so a test can still change the scene
    /// before the first one; callers must run one before sending input.
    /// </summary>
    private static Screenful Build(HeadlessHost host, bool overlayOnTopCanvas)
    {
        var s = new Screenful();
        host.Build(_ =>
        {
            var canvas = UIBuilder.Canvas("Menu");
            s.Button = UIBuilder.Button(canvas, "Play");
            s.Button.onClick += () => s.Clicks++;
            var top = overlayOnTopCanvas ? UIBuilder.Canvas("Top", 5) : canvas;
            var holder = UIBuilder.Object("Holder", top);
            holder.Stretch();
            // The group is on the holder, which is the parent of the overlay but not of the
            // button, so its settings reach only the overlay's side.
            s.Group = holder.SceneObject.AddComponent<CanvasGroup>();
            // Half transparent, yet it still stops touches: blocking does not depend on being
            // opaque.
            s.Overlay = UIBuilder.Image(holder, "Overlay", Color.Black.WithAlpha(0.5f));
            s.Overlay.rectTransform.Stretch();
        });
        return s;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_overlay_blocks_the_button_below_until_its_group_lets_touches_through(bool onTopCanvas)
    {
        using var host = new HeadlessHost();
        var s = Build(host, onTopCanvas);
        host.Frames(1);
        InputScript.Tap(host, new Vector2(640, 360));
        Assert.Equal(0, s.Clicks);
        Assert.True(UISystem.IsPointerOverUI);

        // Nothing moves or hides; only this switch changes, so the second tap at the same point
        // must go through to the button.
        s.Group.blocksRaycasts = false;
        InputScript.Tap(host, new Vector2(640, 360));
        Assert.Equal(1, s.Clicks);
    }

    [Fact]
    public void A_faded_out_screen_is_skipped_until_shown_but_an_invisible_blocker_still_blocks()
    {
        using var host = new HeadlessHost();
        var s = Build(host, false);
        s.Group.alpha = 0f;
        s.Group.blocksRaycasts = false;
        // Added to the holder after the overlay, so it lies above it and is governed by the same
        // group.
        var lateButton = UIBuilder.Button(s.Group.SceneObject.GetComponent<RectTransform>()!, "Late");
        int lateClicks = 0;
        lateButton.onClick += () => lateClicks++;
        host.Frames(1);
        // The vertex count while the group is faded out, kept as the base for the comparison at
        // the end.
        int drawn = host.World.GetSystem<UISystem>().DrawList.VertexCount;
        InputScript.Tap(host, new Vector2(640, 360));
        // Both buttons lie under the tap, but the group lets touches through, so only the lower
        // one counts it.
        Assert.Equal((1, 0), (s.Clicks, lateClicks));

        // Invisible but touchable: its own button takes the tap, the one below does not.
        s.Group.blocksRaycasts = true;
        InputScript.Tap(host, new Vector2(640, 360));
        Assert.Equal((1, 1), (s.Clicks, lateClicks));

        // Shown again: drawn on the very next frame.
        s.Group.alpha = 1f;
        host.Frames(1);
        Assert.True(host.World.GetSystem<UISystem>().DrawList.VertexCount > drawn);
    }

    [Fact]
    public void A_lower_sort_order_canvas_created_later_still_draws_and_touches_below()
    {
        using var host = new HeadlessHost();
        int clicks = 0;
        host.Build(_ =>
        {
            // The higher canvas is created first on purpose: if creation order decided, the later
            // Hidden button would take the tap.
            var top = UIBuilder.Canvas("Top", 10);
            UIBuilder.Image(top, "Cover", Color.Black).rectTransform.Stretch();
            var low = UIBuilder.Canvas("Low", 0);
            UIBuilder.Button(low, "Hidden").onClick += () => clicks++;
        });
        host.Frames(1);
        InputScript.Tap(host, new Vector2(640, 360));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Disabled_inactive_and_non_interactable_buttons_ignore_taps()
    {
        using var host = new HeadlessHost();
        var s = Build(host, false);
        // With the overlay out of the way the button can be reached, so a missing click can only
        // come from the switches tried below.
        s.Overlay.SceneObject.SetActive(false);
        host.Frames(1);

        // Each switch is tried alone: the previous one is turned back on before the next is turned
        // off, so that no tap is stopped by two causes at once.
        s.Button.interactable = false;
        InputScript.Tap(host, new Vector2(640, 360));
        s.Button.interactable = true;
        s.Group.interactable = false; // a group over the button would not matter: it is not its parent
        s.Button.Enabled = false;
        InputScript.Tap(host, new Vector2(640, 360));
        s.Button.Enabled = true;
        s.Button.SceneObject.SetActive(false);
        InputScript.Tap(host, new Vector2(640, 360));
        Assert.Equal(0, s.Clicks);
        // Button and overlay are both inactive now, so nothing is left under the pointer.
        Assert.False(UISystem.IsPointerOverUI);

        // The last tap has to count; it proves that the point was right and that the earlier zeros
        // came from the switches.
        s.Button.SceneObject.SetActive(true);
        InputScript.Tap(host, new Vector2(640, 360));
        Assert.Equal(1, s.Clicks);
    }

    [Fact]
    public void Release_outside_the_button_is_no_tap_and_a_parent_group_can_switch_controls_off()
    {
        using var host = new HeadlessHost();
        int clicks = 0;
        CanvasGroup? group = null;
        host.Build(_ =>
        {
            var canvas = UIBuilder.Canvas();
            var screen = UIBuilder.Object("Screen", canvas);
            screen.Stretch();
            group = screen.SceneObject.AddComponent<CanvasGroup>();
            UIBuilder.Button(screen, "Play").onClick += () => clicks++;
        });
        host.Frames(1);
        // The press lands on the button but the release is far off it, and a click needs both on
        // the same control.
        InputScript.Drag(host, new Vector2(640, 360), new Vector2(1000, 100));
        Assert.Equal(0, clicks);

        // This group is on the button's parent, so unlike the overlay's group in the other tests
        // it does reach the button.
        group!.interactable = false;
        InputScript.Tap(host, new Vector2(640, 360));
        Assert.Equal(0, clicks);
        group.interactable = true;
        InputScript.Tap(host, new Vector2(640, 360));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Logs each pointer event as a short word, so a test can compare the whole sequence with one
    /// list.
    /// </summary>
    private sealed class Recorder : UIBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
        public void OnPointerExit(PointerEventData e) => Events.Add("exit");
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        /// <summary>
        /// A drag may report any number of moves, so repeats in a row are stored once. Reading the
        /// last entry needs a non-empty list, which holds because press and begin are logged before
        /// it.
        /// </summary>
        public void OnDrag(PointerEventData e) { if (Events[^1] != "drag") Events.Add("drag"); }
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
        public void OnScroll(PointerEventData e) => Events.Add("scroll " + e.scrollDelta);
    }

    [Fact]
    public void Handlers_on_a_parent_receive_enter_press_drag_scroll_and_exit_in_order()
    {
        using var host = new HeadlessHost();
        Recorder? rec = null;
        host.Build(_ =>
        {
            var canvas = UIBuilder.Canvas();
            var panel = UIBuilder.Image(canvas, "Panel", Color.White, size: new Vector2(400, 400));
            rec = panel.SceneObject.AddComponent<Recorder>();
            // Covers x 590 to 690 and y 310 to 410 and has no handlers, so events that start on it
            // must climb to the panel.
            UIBuilder.Image(panel, "Child", Color.Grey, size: new Vector2(100, 100)); // the touched graphic
        });
        host.Frames(1);
        InputScript.MoveTo(host, new Vector2(640, 360));
        // The release at (700, 400) is off the child but still on the panel, so no exit may appear
        // between enter and the end of the drag.
        InputScript.Drag(host, new Vector2(640, 360), new Vector2(700, 400));
        FrontlineStrike.Engine.Services.Input.Push(FrontlineStrike.Engine.Services.InputEvent.Scroll(2));
        host.Frames(1);
        InputScript.MoveTo(host, new Vector2(10, 10));
        // The order is part of the check: up comes before end, and exit comes only once the
        // pointer leaves the panel for (10, 10).
        Assert.Equal(new[] { "enter", "down", "begin", "drag", "up", "end", "scroll 2", "exit" }, rec!.Events);
    }

    [Fact]
    public void A_locked_cursor_pins_the_pointer_at_the_centre_until_it_is_freed()
    {
        using var host = new HeadlessHost();
        int corner = 0, centre = 0;
        host.Build(_ =>
        {
            var canvas = UIBuilder.Canvas();
            var a = UIBuilder.Button(canvas, "Corner", new Vector2(100, 100));
            // Anchored to the top left, it covers x and y from 0 to 100, so (50, 50) is its
            // middle.
            a.rectTransform.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(100, 100));
            a.onClick += () => corner++;
            UIBuilder.Button(canvas, "Centre", new Vector2(100, 100)).onClick += () => centre++;
        });
        host.Frames(1);
        InputScript.MoveTo(host, new Vector2(50, 50));
        // The position jumps to the centre as soon as the lock is set; no frame runs before the
        // check.
        Input.CursorLocked = true;
        Assert.Equal(new Vector2(640, 360), Input.MousePosition);

        // The device cannot move a locked pointer: the tap lands under the crosshair, and only relative motion counts.
        InputScript.Tap(host, new Vector2(50, 50));
        Assert.Equal((0, 1), (corner, centre));
        // Relative motion shows up in MouseDelta alone, and the position stays at the centre.
        Input.Push(InputEvent.Delta(12, -4));
        host.Frames(1);
        Assert.Equal((new Vector2(640, 360), new Vector2(12, -4)), (Input.MousePosition, Input.MouseDelta));

        Input.CursorLocked = false;
        // The same tap that went to the centre while locked now reaches the corner, and the centre
        // count stays at 1.
        InputScript.Tap(host, new Vector2(50, 50));
        Assert.Equal((1, 1), (corner, centre));
    }

    [Fact]
    public void A_press_and_release_in_one_frame_is_a_click()
    {
        using var host = new HeadlessHost();
        int clicks = 0;
        host.Build(_ => UIBuilder.Button(UIBuilder.Canvas(), "Play").onClick += () => clicks++);
        host.Frames(1);
        // All three events are queued before a single frame. Looking only at the button's state at
        // the end of the frame would find it up and miss the click, so each event has to be
        // handled in turn.
        Input.Push(InputEvent.Move(640, 360));
        Input.Push(InputEvent.Down(Key.Mouse0));
        Input.Push(InputEvent.Up(Key.Mouse0));
        host.Frames(1);
        Assert.Equal(1, clicks);
    }
}
