namespace FrontlineStrike.Engine.UI;

/// <summary>Clips the drawing and the touches of the object's children to its rectangle (scroll viewports).</summary>
public sealed class Mask : UIBehaviour
{
    /// <summary>Whether the object's own graphic is drawn too.</summary>
    public bool showMaskGraphic = true;
}
