using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Ai;

namespace FrontlineStrike.Game.Hud;

/// <summary>
/// A drag area that turns an object about its own up axis, <see cref="RotationSpeed"/> degrees
/// per pixel of horizontal drag, sampled at the fixed step. While a finger is down the object's
/// idle <see cref="Rotate"/> spin is paused; it resumes when the finger is lifted.
/// </summary>
public class MyRotationTouchpad : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Transform? RotatableH;
    public float RotationSpeed = 0.1f;
    public bool ismouseheld;

    [Runtime] public Vector2 currentMousePosition;
    [Runtime] public Vector2 mouseDeltaPosition;
    [Runtime] public Vector2 lastMousePosition;
    [Runtime] public bool istouchpadactive;

    protected override void OnFirstFrame() => ResetMousePosition();

    public void OnPointerDown(PointerEventData e)
    {
        if (e.button == 0) ActivateTouchpad();
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (e.button == 0) DeactivateTouchpad();
    }

    // A pad switched off mid-drag (its screen left, a popup) must not leave the spin paused.
    protected override void OnDeactivate() => DeactivateTouchpad();

    public void ActivateTouchpad()
    {
        ResetMousePosition();
        SetSpin(false);
        istouchpadactive = true;
    }

    public void DeactivateTouchpad()
    {
        if (!istouchpadactive) return;
        // The movement since the last fixed step still counts, so a drag turns by its full length
        // whatever the frame and step rates.
        Sample();
        istouchpadactive = false;
        SetSpin(true);
    }

    /// <summary>Turns <paramref name="obj"/> from now on; the drag in progress, if any, carries over to it.</summary>
    public void SetRotateableObject(SceneObject? obj)
    {
        if (obj == null) return;
        var next = obj.Transform;
        if (next == RotatableH) return;
        // The spin paused by a drag belongs to the old object; the new one takes over the pause.
        if (istouchpadactive) { SetSpin(true); RotatableH = next; SetSpin(false); }
        else RotatableH = next;
    }

    public void ResetMousePosition()
    {
        currentMousePosition = lastMousePosition = Input.MousePosition;
        mouseDeltaPosition = Vector2.Zero;
    }

    protected override void OnFixedStep()
    {
        if (istouchpadactive) Sample();
    }

    private void Sample()
    {
        currentMousePosition = Input.MousePosition;
        mouseDeltaPosition = currentMousePosition - lastMousePosition;
        // A drag to the right turns the object clockwise seen from above, a positive angle.
        if (RotatableH != null && mouseDeltaPosition.X != 0f)
            RotatableH.Rotate(Vector3.UnitY, RotationSpeed * mouseDeltaPosition.X, Space.Self);
        lastMousePosition = currentMousePosition;
    }

    private void SetSpin(bool on)
    {
        var spin = RotatableH != null ? RotatableH.SceneObject.GetComponent<Rotate>() : null;
        if (spin != null) spin.Enabled = on;
    }
}
