using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Options;

/// <summary>
/// Gives the player's camera the field of view of the options, live: a change shows at once, or
/// when the scope comes down if the player is looking through it. Sits on the player's camera.
/// </summary>
public class FieldOfViewSetting : Behaviour
{
    public Camera? view;
    public WeaponZoom? zoom;

    [Runtime] public float applied = -1f;

    protected override void OnFirstFrame()
    {
        if (view == null) view = GetComponent<Camera>();
        if (zoom == null) zoom = GetComponentInChildren<WeaponZoom>(true);
        Apply();
    }

    protected override void OnFrame() => Apply();

    public void Apply()
    {
        float fov = GameOptions.FieldOfView.Value;
        if (fov == applied) return;
        applied = fov;
        if (zoom != null) zoom.SetNormalFov(fov);
        else if (view != null) view.fieldOfView = fov;
    }
}
