using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Menu;

namespace FrontlineStrike.Game.Store;

/// <summary>
/// The 3D stand of a store screen: keeps the model on display in front of the menu camera so
/// that it fills <see cref="area"/> (a rectangle of the screen's layout) at any window size, and
/// shows it only while its screen is up and no popup covers it.
/// </summary>
public class ModelStand : Behaviour
{
    /// <summary>The rectangle the model stands in.</summary>
    public RectTransform? area;
    /// <summary>The camera that draws it (the main camera when not set).</summary>
    public Camera? view;
    /// <summary>The screen it belongs to.</summary>
    public UIScreen? screen;
    /// <summary>What is moved, scaled and switched: the models are its children.</summary>
    public SceneObject? display;
    /// <summary>How far in front of the camera the model stands, metres.</summary>
    public float distance = 3f;
    /// <summary>The share of the area the model may take on its tighter side.</summary>
    public float fill = 0.86f;
    /// <summary>Degrees the turning axis leans back from upright, so the top of a lying weapon shows.</summary>
    public float tilt;
    /// <summary>Below this opacity of the screen the stand is hidden (it fades in with the screen's first half).</summary>
    public float showFromAlpha = 0.35f;

    [Runtime] public bool shownByScreen;

    protected override void OnCreate()
    {
        if (screen == null) return;
        screen.OnShow += () => shownByScreen = true;
        screen.OnHide += () => shownByScreen = false;
    }

    /// <summary>Whether the model is on screen now.</summary>
    public bool IsShowing => display != null && display.ActiveSelf;

    // Late, after the layout of this frame and any model switch made by the store's handlers.
    protected override void OnLateFrame()
    {
        if (display == null) return;
        bool show = shownByScreen && (screen == null || (screen.isVisible && (screen.canvasGroup?.alpha ?? 1f) >= showFromAlpha));
        if (display.ActiveSelf != show) display.SetActive(show);
        if (show) Fit();
    }

    /// <summary>Places and scales the display so the active model fills the area, seen from the camera.</summary>
    public void Fit()
    {
        var camera = view != null ? view : Camera.main;
        if (display == null || area == null || camera == null || Screen.Height <= 0) return;
        var rect = area.ScreenRect;
        if (rect.IsEmpty) return;
        var model = ActiveModel();
        var extent = model != null ? model.extent : Vector2.One;
        float metresPerPixel = 2f * MathF.Tan(camera.fieldOfView * MathF.PI / 360f) * distance / Screen.Height;
        float scale = fill * MathF.Min(rect.Width * metresPerPixel / MathF.Max(extent.X, 1e-3f),
            rect.Height * metresPerPixel / MathF.Max(extent.Y, 1e-3f));
        var centre = new Vector3(rect.Center.X / Screen.Width, 1f - rect.Center.Y / Screen.Height, distance);
        display.Transform.Position = camera.ViewportToWorldPoint(centre);
        // Facing the camera whatever its pitch, the turning axis leaning back by the tilt.
        display.Transform.Rotation = Rotation.Euler(tilt, camera.Transform.Rotation.ToEuler().Y, 0f);
        display.Transform.LocalScale = new Vector3(scale);
    }

    private StandModel? ActiveModel()
    {
        if (display == null) return null;
        var children = display.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveSelf) continue;
            var model = child.GetComponent<StandModel>();
            if (model != null) return model;
        }
        return null;
    }
}
