using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.UI;

/// <summary>
/// A scrolling list: <see cref="content"/> moves inside <see cref="viewport"/> (which should carry a
/// <see cref="Mask"/>) when dragged or when the wheel turns over it, and glides on after a
/// fling. The content is anchored at the viewport's top (left for horizontal lists); its offset is
/// kept between the start and the point where its end meets the viewport's end.
/// </summary>
public class ScrollRect : UIBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? content;
    public RectTransform? viewport;
    public bool vertical = true;
    public bool horizontal;
    public bool inertia = true;
    /// <summary>Fraction of the glide speed kept after one second.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity = 60f;

    public event Action<Vector2>? onValueChanged;

    private Vector2 velocity;
    private bool dragging;

    public Vector2 Velocity => velocity;

    /// <summary>Largest offset along each axis (0 when the content fits).</summary>
    public Vector2 MaxOffset
    {
        get
        {
            if (content is null) return Vector2.Zero;
            var view = (viewport ?? rectTransform).Size;
            return new Vector2(MathF.Max(0, content.Size.X - view.X), MathF.Max(0, content.Size.Y - view.Y));
        }
    }

    /// <summary>Scroll position, 0..1 per axis: vertically 1 is the top, horizontally 0 is the left.</summary>
    public Vector2 normalizedPosition
    {
        get
        {
            var max = MaxOffset;
            var off = Offset;
            return new Vector2(max.X > 0 ? off.X / max.X : 0, max.Y > 0 ? 1 - off.Y / max.Y : 1);
        }
        set
        {
            var max = MaxOffset;
            SetOffset(new Vector2(value.X * max.X, (1 - value.Y) * max.Y));
        }
    }

    public float verticalNormalizedPosition { get => normalizedPosition.Y; set => normalizedPosition = new Vector2(normalizedPosition.X, value); }

    /// <summary>How far the content is scrolled, canvas units (x to the right, y downwards).</summary>
    public Vector2 Offset => content is null ? Vector2.Zero : new Vector2(-content.anchoredPosition.X, content.anchoredPosition.Y);

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e) { if (e.button == 0) { dragging = true; velocity = Vector2.Zero; } }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || content is null) return;
        // Screen y grows downwards; content offset grows as the list moves up.
        var d = new Vector2(-e.delta.X, -e.delta.Y) / MathF.Max(0.01f, e.canvasScale);
        var before = Offset;
        SetOffset(before + Mask(d));
        float dt = MathF.Max(1e-4f, Clock.UnscaledDeltaTime);
        velocity = Vector2.Lerp(velocity, (Offset - before) / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData e) { dragging = false; if (!inertia) velocity = Vector2.Zero; }

    public void OnScroll(PointerEventData e)
    {
        velocity = Vector2.Zero;
        var step = new Vector2(0, -e.scrollDelta * scrollSensitivity);
        if (!vertical && horizontal) step = new Vector2(-step.Y, 0);
        SetOffset(Offset + Mask(step));
    }

    protected internal override void OnLateFrame()
    {
        if (content is null) return;
        if (!dragging && velocity != Vector2.Zero)
        {
            float dt = Clock.UnscaledDeltaTime;
            velocity *= MathF.Pow(decelerationRate, dt);
            if (velocity.LengthSquared() < 1f) velocity = Vector2.Zero;
            SetOffset(Offset + Mask(velocity * dt));
        }
        else SetOffset(Offset); // keeps the offset valid when the content shrinks
    }

    private Vector2 Mask(Vector2 d) => new(horizontal ? d.X : 0, vertical ? d.Y : 0);

    /// <summary>Moves the content to an offset, clamped to the scrollable range.</summary>
    public void SetOffset(Vector2 offset)
    {
        if (content is null) return;
        var max = MaxOffset;
        var clamped = new Vector2(Math.Clamp(offset.X, 0, max.X), Math.Clamp(offset.Y, 0, max.Y));
        if (clamped.X != offset.X) velocity.X = 0;
        if (clamped.Y != offset.Y) velocity.Y = 0;
        var pos = new Vector2(-clamped.X, clamped.Y);
        if (content.anchoredPosition == pos) return;
        content.anchoredPosition = pos;
        SafeInvoke(onValueChanged, normalizedPosition, "scroll");
    }
}
