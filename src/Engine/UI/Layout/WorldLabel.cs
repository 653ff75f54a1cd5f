using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.UI;

/// <summary>
/// Keeps its UI object over a point of the 3D world (a name over a soldier, a marker over a
/// pickup), through the main camera's world-to-viewport conversion, after the camera has moved.
/// The object is hidden (not drawn, not touchable) while the point is behind the camera.
/// Put it directly under a full-screen canvas or panel.
/// </summary>
public sealed class WorldLabel : UIBehaviour
{
    /// <summary>How labels reach the main camera; the window's camera code sets it.</summary>
    public static Func<IWorldToViewport?>? MainCameraProvider { get; set; }

    public Transform? target;
    public Vector3 worldOffset;
    /// <summary>Extra offset on screen, canvas units.</summary>
    public Vector2 screenOffset;
    /// <summary>A camera for this label only; null uses <see cref="MainCameraProvider"/>, else the main camera.</summary>
    [Runtime] public IWorldToViewport? cameraOverride;

    /// <summary>Whether the point was in front of the camera at the last update.</summary>
    public bool IsVisible { get; private set; }

    protected internal override void OnActivate() => UISystem.Current.Register(this);
    protected internal override void OnDeactivate() { rectTransform.Culled = false; UISystem.Current.Unregister(this); }

    internal void UpdatePosition()
    {
        var rt = rectTransform;
        var cam = cameraOverride ?? MainCameraProvider?.Invoke() ?? Rendering.Camera.main;
        if (cam is null || target == null) { rt.Culled = true; IsVisible = false; return; }
        var v = cam.WorldToViewportPoint(target.Position + worldOffset);
        IsVisible = v.Z > 0 && float.IsFinite(v.X) && float.IsFinite(v.Y);
        rt.Culled = !IsVisible;
        if (!IsVisible) return;
        var parent = rt.Transform.Parent?.SceneObject.GetComponent<RectTransform>();
        var size = parent?.Size ?? new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.anchoredPosition = new Vector2(v.X * size.X, v.Y * size.Y) + screenOffset;
    }
}
