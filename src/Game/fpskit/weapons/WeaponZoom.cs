using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// Narrows the view to the current weapon's zoom field of view while the weapon list is
/// zoomed and eases back to the normal view when it is not. Sits on the weapon list's object.
/// </summary>
public class WeaponZoom : Behaviour
{
    /// <summary>How fast the view closes on its target (1/s, exponential).</summary>
    public float zoomSpeed = 14f;
    /// <summary>The camera to zoom; the main camera when not set.</summary>
    public Camera? view;
    [Runtime] public PlayerWeapons? weapons;

    private float normalFov = -1f;
    private float written = -1f;

    /// <summary>The field of view outside the zoom.</summary>
    public float NormalFov => normalFov;

    /// <summary>
    /// The current view over the normal one, 1 unzoomed: multiply look speed by it so aiming
    /// through a scope turns the view as slowly on screen as without it.
    /// </summary>
    public float LookScale => normalFov > 0f && written > 0f ? written / normalFov : 1f;

    /// <summary>The field of view being zoomed to now (the normal one when not zoomed).</summary>
    public float TargetFov
    {
        get
        {
            var w = weapons != null ? weapons.CurrentWeapon : null;
            return weapons != null && weapons.zoomed && w != null && w.zoomFov > 0f ? w.zoomFov : normalFov;
        }
    }

    protected override void OnLateFrame()
    {
        weapons ??= GetComponent<PlayerWeapons>();
        var cam = view != null ? view : Camera.main;
        if (cam == null) return;
        // Anything else that set the view (settings, a cut-scene) while we were not zooming sets the normal view.
        bool zoomedNow = weapons != null && weapons.zoomed;
        if (normalFov <= 0f || (cam.fieldOfView != written && written == normalFov && !zoomedNow)) normalFov = cam.fieldOfView;

        float target = TargetFov;
        float fov = cam.fieldOfView;
        float k = 1f - MathF.Exp(-zoomSpeed * Clock.UnscaledDeltaTime);
        fov += (target - fov) * k;
        if (MathF.Abs(target - fov) < 0.05f) fov = target;
        cam.fieldOfView = fov;
        written = fov;
    }

    /// <summary>A new normal view (the options' field of view): taken at once when not zoomed, and after the zoom when zoomed.</summary>
    public void SetNormalFov(float fov)
    {
        if (!float.IsFinite(fov) || fov <= 0f) return;
        var cam = view != null ? view : Camera.main;
        bool zoomedNow = weapons != null && weapons.zoomed;
        if (cam != null && !zoomedNow && (written == normalFov || normalFov <= 0f))
        {
            cam.fieldOfView = fov;
            written = fov;
        }
        normalFov = fov;
    }

    /// <summary>Puts the normal view back at once (the weapon was put away, the player died).</summary>
    public void Restore()
    {
        var cam = view != null ? view : Camera.main;
        if (cam == null || normalFov <= 0f) return;
        cam.fieldOfView = normalFov;
        written = normalFov;
    }
}
