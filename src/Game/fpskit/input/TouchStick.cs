using System.Numerics;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// The movement stick: the knob follows the finger inside the base's radius, and its offset
/// is the move axes (right and forward positive). Past <see cref="sprintAt"/> forward it sprints.
/// </summary>
public sealed class TouchStick : TouchControl, IDragHandler
{
    /// <summary>Travel of the knob from the centre, canvas units.</summary>
    public float radius = 80f;
    /// <summary>Offsets smaller than this share of the radius read as zero.</summary>
    public float deadZone = 0.12f;
    /// <summary>Forward share above which the stick also sprints (above 1 never).</summary>
    public float sprintAt = 0.97f;
    public RectTransform? knob;

    [Engine.Core.Runtime] public Vector2 value;
    private bool sprinting;

    protected override void Pressed(InputControl target, PointerEventData e)
    {
        e.useDragThreshold = false; // the knob follows from the first pixel
        Follow(target, e);
    }

    public void OnDrag(PointerEventData e)
    {
        var target = input;
        if (IsPressed && target != null) Follow(target, e);
    }

    protected override void Released(InputControl target)
    {
        value = Vector2.Zero;
        target.SetVirtualMove(Vector2.Zero);
        if (sprinting) target.SetVirtual(InputAction.Sprint, false);
        sprinting = false;
        if (knob != null) knob.anchoredPosition = Vector2.Zero;
    }

    private void Follow(InputControl target, PointerEventData e)
    {
        var rect = Transform.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        float scale = MathF.Max(0.01f, e.canvasScale);
        // Screen y grows downwards, canvas y upwards.
        var offset = new Vector2(e.position.X - centre.X, centre.Y - e.position.Y) / scale;
        if (offset.Length() > radius) offset = Vector2.Normalize(offset) * radius;
        if (knob != null) knob.anchoredPosition = offset;
        var v = offset / MathF.Max(1f, radius);
        value = v.Length() < deadZone ? Vector2.Zero : v;
        target.SetVirtualMove(value);
        bool sprint = value.Y >= sprintAt;
        if (sprint != sprinting) target.SetVirtual(InputAction.Sprint, sprint);
        sprinting = sprint;
    }
}
