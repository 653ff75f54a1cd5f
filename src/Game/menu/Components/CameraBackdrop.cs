using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Menu;

/// <summary>
/// Paints the picture of a UI image behind a camera's 3D scene instead of over it, so a figure
/// in the scene stands in front of the menu background. The image itself is not drawn.
/// </summary>
public class CameraBackdrop : Behaviour
{
    public Image? source;
    public Camera? target;

    protected override void OnFirstFrame()
    {
        if (source != null) source.Enabled = false;
    }

    // Late, so a picture swapped during the frame shows in the same frame.
    protected override void OnLateFrame()
    {
        if (target == null) return;
        target.clearFlags = CameraClearFlags.Texture;
        target.backgroundTexture = source == null ? null : source.sprite?.Texture;
    }
}
