using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Menu;

/// <summary>
/// Shrinks its rect evenly when the canvas is narrower than <see cref="width"/> plus the side
/// margins, so a wide layout (two panels side by side) fits narrow windows instead of overlapping.
/// </summary>
public class UIFitToWidth : Behaviour
{
    public float width = 1232f;
    public float margin = 24f;

    private Canvas? canvas;

    protected override void OnFirstFrame()
    {
        canvas = SceneObject.GetComponentInParent<Canvas>();
        Fit();
    }

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        if (canvas == null || width <= 0f) return;
        float room = canvas.CanvasSize.X - 2f * margin;
        float scale = Math.Clamp(room / width, 0.25f, 1f);
        if (MathF.Abs(Transform.LocalScale.X - scale) > 1e-4f) Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
