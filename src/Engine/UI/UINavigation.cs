using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.Services;

namespace FrontlineStrike.Engine.UI;

/// <summary>
/// The gamepad's way through the UI while the cursor is free: the D-pad or the left stick moves a
/// focus to the nearest control in that direction, A presses it (a slider takes left and right
/// as its value). Only controls a tap could reach count, so a popup keeps the focus inside it; a
/// control scrolled out of its list is scrolled into view when the focus reaches it. The focus
/// shows (a frame round the control) from the pad's first use until the mouse is used again.
/// </summary>
public sealed class UINavigation
{
    public const float RepeatDelay = 0.4f, RepeatInterval = 0.12f;
    private const float StickThreshold = 0.5f;
    private const float FrameWidth = 3f;

    private readonly List<(Selectable Control, UIRect Rect)> candidates = new();
    private readonly PointerEventData data = new();
    private Vector2 heldDirection;
    private float repeatAt;

    /// <summary>The control the pad acts on, or null.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>Whether the focus frame is shown: a focus exists and the pad was used after the mouse.</summary>
    public bool Showing => Focused is not null && !Focused.IsDestroyed && Focused.IsActiveAndEnabled
        && Input.PadLastUsedFrame >= 0 && Input.PadLastUsedFrame >= Input.MouseLastUsedFrame;

    public void Clear()
    {
        Focused = null;
        heldDirection = Vector2.Zero;
    }

    /// <summary>Puts the focus on <paramref name="control"/> (screens may choose where the pad starts).</summary>
    public void Focus(Selectable? control) => Focused = control;

    internal void Step(UISystem ui)
    {
        if (Input.PadLastUsedFrame < 0 || Input.CursorLocked) return;
        var dir = ReadDirection();
        bool submit = Input.GetKeyDown(Key.PadA);
        if (dir == Vector2.Zero && !submit) return;

        Collect(ui);
        if (Focused is not null && !IsCandidate(Focused)) Focused = null;
        if (Focused is null)
        {
            // The first touch of the pad only shows where it is.
            Focused = First();
            if (Focused is not null) Reveal(Focused);
            return;
        }
        if (dir != Vector2.Zero)
        {
            if (Focused is Slider slider && dir.Y == 0) Nudge(slider, dir.X);
            else if (Nearest(dir) is { } next) { Focused = next; Reveal(next); }
        }
        if (submit) Press(Focused);
    }

    /// <summary>The focus frame, drawn over everything else.</summary>
    internal void Draw(UIDrawList list)
    {
        if (!Showing) return;
        var r = Focused!.rectTransform.ScreenRect;
        if (r.IsEmpty) return;
        var c = UITheme.Default.Primary;
        var col = new Color32((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), 255);
        float w = FrameWidth, x0 = r.X - w, y0 = r.Y - w, x1 = r.XMax + w, y1 = r.YMax + w;
        var uv0 = Vector2.Zero;
        var uv1 = Vector2.One;
        list.AddQuad(null, new UIRect(x0, y0, x1 - x0, w), uv0, uv1, col, UIRect.Infinite);
        list.AddQuad(null, new UIRect(x0, y1 - w, x1 - x0, w), uv0, uv1, col, UIRect.Infinite);
        list.AddQuad(null, new UIRect(x0, y0 + w, w, y1 - y0 - 2 * w), uv0, uv1, col, UIRect.Infinite);
        list.AddQuad(null, new UIRect(x1 - w, y0 + w, w, y1 - y0 - 2 * w), uv0, uv1, col, UIRect.Infinite);
    }

    /// <summary>One step a press of the D-pad, or a push of the stick past half way, repeating while held.</summary>
    private Vector2 ReadDirection()
    {
        var held = Vector2.Zero;
        if (Input.GetKey(Key.PadUp)) held = new Vector2(0, -1);
        else if (Input.GetKey(Key.PadDown)) held = new Vector2(0, 1);
        else if (Input.GetKey(Key.PadLeft)) held = new Vector2(-1, 0);
        else if (Input.GetKey(Key.PadRight)) held = new Vector2(1, 0);
        else
        {
            var s = Input.PadLeftStick;
            if (MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)) > StickThreshold)
                held = MathF.Abs(s.X) > MathF.Abs(s.Y) ? new Vector2(MathF.Sign(s.X), 0) : new Vector2(0, -MathF.Sign(s.Y));
        }
        float now = Clock.UnscaledTime;
        if (held == Vector2.Zero) { heldDirection = held; return held; }
        if (held != heldDirection)
        {
            heldDirection = held;
            repeatAt = now + RepeatDelay;
            return held;
        }
        if (now < repeatAt) return Vector2.Zero;
        repeatAt = now + RepeatInterval;
        return held;
    }

    private void Collect(UISystem ui)
    {
        candidates.Clear();
        var canvases = ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsDestroyed || !canvas.IsActiveAndEnabled) continue;
            foreach (var s in canvas.GetComponentsInChildren<Selectable>())
                if (Reachable(ui, s) is { } rect) candidates.Add((s, rect));
        }
    }

    private bool IsCandidate(Selectable s)
    {
        foreach (var (c, _) in candidates) if (ReferenceEquals(c, s)) return true;
        return false;
    }

    /// <summary>The control's rectangle when a tap could reach it now (or could once its list is scrolled), else null.</summary>
    private static UIRect? Reachable(UISystem ui, Selectable s)
    {
        if (!s.IsInteractable()) return null;
        var rect = s.rectTransform.ScreenRect;
        if (rect.IsEmpty) return null;
        var list = s.GetComponentInParent<ScrollRect>();
        var view = list?.viewport ?? list?.rectTransform;
        if (list is not null && view is not null && !view.ScreenRect.Contains(rect.Center))
            return Owns(ui.Raycast(view.ScreenRect.Center), list) ? rect : null;
        return Owns(ui.Raycast(rect.Center), s) ? rect : null;
    }

    private static bool Owns(Graphic? hit, Component owner) => hit is not null && hit.Transform.IsChildOf(owner.Transform);

    /// <summary>Where the pad starts: the control nearest the top left.</summary>
    private Selectable? First()
    {
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var (c, r) in candidates)
        {
            float score = r.Y * 4f + r.X;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        return best;
    }

    private Selectable? Nearest(Vector2 dir)
    {
        var from = Focused!.rectTransform.ScreenRect.Center;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var (c, r) in candidates)
        {
            if (ReferenceEquals(c, Focused)) continue;
            var d = r.Center - from;
            float along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            float score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        return best;
    }

    /// <summary>Scrolls the control's list so the control shows whole.</summary>
    private static void Reveal(Selectable s)
    {
        var list = s.GetComponentInParent<ScrollRect>();
        var view = list?.viewport ?? list?.rectTransform;
        if (list is null || view is null) return;
        var v = view.ScreenRect;
        var r = s.rectTransform.ScreenRect;
        float k = MathF.Max(1e-3f, view.PixelScale.Y);
        float dy = r.Y < v.Y ? r.Y - v.Y : r.YMax > v.YMax ? r.YMax - v.YMax : 0f;
        float kx = MathF.Max(1e-3f, view.PixelScale.X);
        float dx = r.X < v.X ? r.X - v.X : r.XMax > v.XMax ? r.XMax - v.XMax : 0f;
        if (dx == 0f && dy == 0f) return;
        list.StopMovement();
        list.SetOffset(list.Offset + new Vector2(list.horizontal ? dx / kx : 0f, list.vertical ? dy / k : 0f));
        Canvas.UpdateLayout();
    }

    private static void Nudge(Slider slider, float sign)
    {
        float step = slider.wholeNumbers ? 1f : (slider.maxValue - slider.minValue) * 0.05f;
        slider.value += step * sign;
    }

    private void Press(Selectable s)
    {
        if (s is not IPointerClickHandler click) return;
        data.position = s.rectTransform.ScreenRect.Center;
        data.button = 0;
        data.hovered = s.targetGraphic;
        try { click.OnPointerClick(data); }
        catch (Exception e) when (!Misuse.Strict) { Log.Error($"{s}: pad press failed: {e}"); }
    }
}
