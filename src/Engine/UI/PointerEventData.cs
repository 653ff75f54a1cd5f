using System.Numerics;

namespace FrontlineStrike.Engine.UI;

/// <summary>The pointer as UI handlers see it. Positions are screen pixels (origin top-left, y down).</summary>
public sealed class PointerEventData
{
    public Vector2 position;
    /// <summary>Motion since the previous frame, pixels.</summary>
    public Vector2 delta;
    public Vector2 pressPosition;
    /// <summary>Mouse button: 0 left (the finger).</summary>
    public int button;
    /// <summary>Wheel notches this frame (positive away from the player).</summary>
    public float scrollDelta;
    /// <summary>Whether the pointer must travel the drag threshold before a drag starts; a press handler may clear it.</summary>
    public bool useDragThreshold = true;
    public bool dragging;
    /// <summary>The graphic under the pointer now, and the one first pressed.</summary>
    public Graphic? hovered;
    public Graphic? pressed;
    /// <summary>Screen pixels per canvas unit of the touched canvas (to turn pixel deltas into layout units).</summary>
    public float canvasScale = 1f;
}
