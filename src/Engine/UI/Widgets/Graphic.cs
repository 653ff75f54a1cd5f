using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.UI;

/// <summary>
/// Base of visible UI elements. The drawn colour is <see cref="color"/> times the tint of a
/// control using it (hover, press, disabled) times the alpha of the canvas groups above.
/// Disabled graphics are neither drawn nor touched.
/// </summary>
public abstract class Graphic : UIBehaviour
{
    public Color color = Color.White;
    /// <summary>Whether touches stop at this graphic (and reach the handlers on it and its parents).</summary>
    public bool raycastTarget = true;

    /// <summary>Set by a <see cref="Selectable"/> that uses this graphic for its state colours.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>Adds this graphic's drawing to the list; <paramref name="rect"/> is in screen pixels.</summary>
    internal abstract void Populate(UIDrawList list, RectTransform rt, UIRect rect, Color drawColor, UIRect clip);

    /// <summary>Colour with alpha only, for cross-fades from code.</summary>
    public void SetAlpha(float a) => color = color.WithAlpha(a);
}
