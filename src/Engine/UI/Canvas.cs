using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Services;

namespace FrontlineStrike.Engine.UI;

/// <summary>
/// Root of a screen-space overlay UI tree. Canvases draw in ascending <see cref="sortOrder"/>
/// (then in the order they became active) over the 3D scene. Layout is in canvas units: the
/// 1280×720 reference scaled to the window by sqrt(w/1280 · h/720) with the default match of 0.5.
/// A canvas under another canvas is a plain container of its parent's tree.
/// </summary>
public sealed class Canvas : UIBehaviour
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public int sortOrder;
    public Vector2 referenceResolution = new(ReferenceWidth, ReferenceHeight);
    /// <summary>0 scales with width only, 1 with height only, 0.5 halfway (geometric).</summary>
    public float matchWidthOrHeight = 0.5f;
    /// <summary>
    /// On a screen wider than the reference, scale with height alone: the canvas keeps the
    /// reference height and gains room at the sides, instead of losing height to the match.
    /// </summary>
    public bool matchHeightWhenWider;

    /// <summary>Screen pixels per canvas unit for the current screen size.</summary>
    public float ScaleFactor => ScaleFor(Screen.Width, Screen.Height);

    /// <summary>The canvas size in canvas units for the current screen.</summary>
    public Vector2 CanvasSize => new(Screen.Width / ScaleFactor, Screen.Height / ScaleFactor);

    internal int RegistrationIndex { get; set; }

    public float ScaleFor(int width, int height)
    {
        float rw = MathF.Max(1, referenceResolution.X), rh = MathF.Max(1, referenceResolution.Y);
        float m = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        if (matchHeightWhenWider && width * rh > height * rw) m = 1f;
        float log = (1 - m) * MathF.Log2(width / rw) + m * MathF.Log2(height / rh);
        return MathF.Pow(2, log);
    }

    /// <summary>Whether this canvas is a root (no canvas above it).</summary>
    public bool IsRoot => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() is null;

    protected internal override void OnActivate()
    {
        if (IsRoot) UISystem.Current.Register(this);
    }

    protected internal override void OnDeactivate() => UISystem.Current.Unregister(this);
    protected internal override void OnDestroyed() => World.Current.FindSystem<UISystem>()?.Unregister(this);

    /// <summary>Recomputes the layout of every canvas now (tests, or code that reads rectangles right after changing them).</summary>
    public static void UpdateLayout() => UISystem.Current.UpdateLayout();
}
