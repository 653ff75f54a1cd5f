using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Services;

namespace FrontlineStrike.Engine.UI;

/// <summary>
/// Lays out the canvases and routes the pointer to them each frame, right after input is read:
/// press, release, click, drag (after a 10-pixel threshold), enter/exit and wheel go to the
/// top-most touchable graphic (canvas sort order, then hierarchy order) and from there to the
/// first handler on it or its parents. At the end of the frame it places world labels and
/// rebuilds <see cref="DrawList"/> for the window.
/// </summary>
public sealed class UISystem : IEngineSystem
{
    public const float DragThreshold = 10f;

    public int Order => -900;

    public static UISystem Current => World.Current.GetSystem<UISystem>();

    /// <summary>Whether the pointer is over a touchable UI graphic (guns and look controls ignore such presses).</summary>
    public static bool IsPointerOverUI => World.Current.FindSystem<UISystem>()?.hovered is not null;

    /// <summary>Whether a press that began on the UI is still held (a drag of a slider or list).</summary>
    public static bool IsPointerCapturedByUI => World.Current.FindSystem<UISystem>() is { pressActive: true, pressStartedOnUI: true };

    /// <summary>Whether an input field has the keyboard (game key bindings should stand back).</summary>
    public static bool IsTextInputFocused => World.Current.FindSystem<UISystem>()?.focused is not null;

    private readonly List<Canvas> canvases = new();
    private readonly List<WorldLabel> labels = new();
    private readonly CanvasWalker walker = new();
    private readonly PointerEventData data = new();
    private int registrations;
    private bool sortNeeded;

    private Graphic? hovered;
    private Component? enterTarget, pressTarget, clickTarget, dragTarget;
    private bool pressActive, pressStartedOnUI;
    private InputField? focused;

    /// <summary>The gamepad's focus over the controls on screen.</summary>
    public UINavigation Navigation { get; } = new();

    /// <summary>What to draw this frame, back to front.</summary>
    public UIDrawList DrawList => walker.Draw;

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The graphic under the pointer as of this frame's input.</summary>
    public Graphic? Hovered => hovered;

    public InputField? FocusedField => focused;

    internal void Register(Canvas c)
    {
        if (canvases.Contains(c)) return;
        c.RegistrationIndex = registrations++;
        canvases.Add(c);
        sortNeeded = true;
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);
    internal void Register(WorldLabel l) { if (!labels.Contains(l)) labels.Add(l); }
    internal void Unregister(WorldLabel l) => labels.Remove(l);

    internal void SetFocus(InputField f)
    {
        if (focused is not null && focused != f) focused.DeactivateInputField();
        focused = f;
    }

    internal void ClearFocus(InputField f) { if (focused == f) focused = null; }

    /// <summary>Recomputes every rectangle, the draw list and the touch targets now.</summary>
    public void UpdateLayout()
    {
        if (sortNeeded) SortCanvases();
        // Sort order may be changed at any time from code; an insertion pass is cheap when sorted.
        for (int i = 1; i < canvases.Count; i++)
            if (Compare(canvases[i - 1], canvases[i]) > 0) { SortCanvases(); break; }
        walker.Run(canvases);
    }

    /// <summary>The top-most touchable graphic at a screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        var hits = walker.Hits;
        for (int i = hits.Count - 1; i >= 0; i--)
        {
            var h = hits[i];
            if (h.Rect.Contains(screenPoint) && !h.Graphic.IsDestroyed && h.Graphic.IsActiveAndEnabled) { data.canvasScale = h.CanvasScale; return h.Graphic; }
        }
        return null;
    }

    public void BeginFrame()
    {
        UpdateLayout();
        Route();
        Navigation.Step(this);
    }

    public void LateFrame()
    {
        for (int i = labels.Count - 1; i >= 0; i--)
        {
            if (labels[i].IsDestroyed) { labels.RemoveAt(i); continue; }
            labels[i].UpdatePosition();
        }
        UpdateLayout();
        Navigation.Draw(walker.Draw);
    }

    public void SceneLoaded(Scene scene)
    {
        canvases.RemoveAll(c => c.IsDestroyed);
        ResetPointer();
        Navigation.Clear();
    }

    private void Route()
    {
        var pos = Input.MousePosition;
        data.delta = pos - data.position;
        data.position = pos;
        data.button = 0;
        var hit = Raycast(pos);
        data.hovered = hit;
        hovered = hit;

        var enter = Find<IPointerEnterHandler>(hit);
        if (!SameTarget(enter, enterTarget))
        {
            if (enterTarget is IPointerExitHandler ex && !enterTarget.IsDestroyed) Send(enterTarget, ex, static (h, d) => h.OnPointerExit(d));
            enterTarget = enter;
            if (enter is IPointerEnterHandler en) Send(enter, en, static (h, d) => h.OnPointerEnter(d));
        }

        bool down = Input.GetMouseButtonDown(0), up = Input.GetMouseButtonUp(0), held = Input.GetMouseButton(0);
        if (down && up && held) { Release(hit); Press(hit); }
        else
        {
            if (down) Press(hit);
            if (pressActive) Drag();
            if (up) Release(hit);
        }

        if (Input.ScrollDelta != 0 && Find<IScrollHandler>(hit) is IScrollHandler sh)
        {
            data.scrollDelta = Input.ScrollDelta;
            Send((Component)sh, sh, static (h, d) => h.OnScroll(d));
        }
        data.scrollDelta = 0;
    }

    private void Press(Graphic? hit)
    {
        pressActive = true;
        pressStartedOnUI = hit is not null;
        data.pressPosition = data.position;
        data.pressed = hit;
        data.dragging = false;
        data.useDragThreshold = true;
        pressTarget = Find<IPointerDownHandler>(hit);
        clickTarget = Find<IPointerClickHandler>(hit);
        dragTarget = Find<IDragHandler>(hit);
        if (focused is not null && (hit is null || !hit.Transform.IsChildOf(focused.Transform))) focused.DeactivateInputField();
        if (pressTarget is IPointerDownHandler pd) Send(pressTarget, pd, static (h, d) => h.OnPointerDown(d));
    }

    private void Drag()
    {
        if (dragTarget is null || dragTarget.IsDestroyed) return;
        if (!data.dragging)
        {
            if (data.useDragThreshold && Vector2.Distance(data.position, data.pressPosition) < DragThreshold) return;
            data.dragging = true;
            if (dragTarget is IBeginDragHandler bd) Send(dragTarget, bd, static (h, d) => h.OnBeginDrag(d));
            // A drag that belongs to something else (a list under a button) cancels the tap.
            if (!SameTarget(dragTarget, pressTarget))
            {
                if (pressTarget is IPointerUpHandler pu) Send(pressTarget, pu, static (h, d) => h.OnPointerUp(d));
                pressTarget = null;
            }
            if (!SameTarget(dragTarget, clickTarget)) clickTarget = null;
        }
        if (data.delta != Vector2.Zero && dragTarget is IDragHandler dh) Send(dragTarget, dh, static (h, d) => h.OnDrag(d));
    }

    private void Release(Graphic? hit)
    {
        if (!pressActive) return;
        if (pressTarget is IPointerUpHandler pu && !pressTarget.IsDestroyed) Send(pressTarget, pu, static (h, d) => h.OnPointerUp(d));
        if (clickTarget is IPointerClickHandler pc && !clickTarget.IsDestroyed && SameTarget(Find<IPointerClickHandler>(hit), clickTarget))
            Send(clickTarget, pc, static (h, d) => h.OnPointerClick(d));
        if (data.dragging && dragTarget is not null && !dragTarget.IsDestroyed && dragTarget is IEndDragHandler ed)
            Send(dragTarget, ed, static (h, d) => h.OnEndDrag(d));
        pressActive = false;
        data.dragging = false;
        data.pressed = null;
        pressTarget = clickTarget = dragTarget = null;
    }

    private void ResetPointer()
    {
        hovered = null;
        enterTarget = pressTarget = clickTarget = dragTarget = null;
        pressActive = false;
        focused = null;
    }

    private static bool SameTarget(Component? a, Component? b) => ReferenceEquals(a, b);

    /// <summary>The first active, enabled component implementing <typeparamref name="T"/> on the graphic's object or its parents.</summary>
    private static Component? Find<T>(Graphic? g) where T : class
    {
        if (g is null) return null;
        for (var t = g.Transform; t is not null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].IsActiveAndEnabled) return comps[i];
        }
        return null;
    }

    // One handler that throws must not stop the pointer routing of the frame.
    private void Send<T>(Component target, T handler, Action<T, PointerEventData> call)
    {
        try { call(handler, data); }
        catch (Exception e) when (!Misuse.Strict) { Log.Error($"{target}: pointer handler failed: {e}"); }
    }

    private void SortCanvases()
    {
        sortNeeded = false;
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && Compare(canvases[j], c) > 0) { canvases[j + 1] = canvases[j]; j--; }
            canvases[j + 1] = c;
        }
    }

    private static int Compare(Canvas a, Canvas b) =>
        a.sortOrder != b.sortOrder ? a.sortOrder.CompareTo(b.sortOrder) : a.RegistrationIndex.CompareTo(b.RegistrationIndex);
}
