using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Hud;

/// <summary>
/// Gives the crosshair the style, size and colour of the options, live: the colour preset sets
/// both the resting and the aimed colour of the <see cref="CrosshairController"/>.
/// </summary>
public class CrosshairAppearance : Behaviour
{
    public CrosshairController? crosshair;
    public Image? img_Crosshair;
    /// <summary>One picture per style, in the order of <see cref="GameOptions.CrosshairStyleNames"/>.</summary>
    public Sprite[] spr_Styles = [];
    public float baseSize = 40f;

    [Runtime] public int style = -1, colour = -1;
    [Runtime] public float size = -1f;

    protected override void OnLateFrame()
    {
        int st = GameOptions.CrosshairStyle.Index;
        int co = GameOptions.CrosshairColour.Index;
        float sz = GameOptions.CrosshairSize.Value;
        if (st == style && co == colour && sz == size) return;
        if (img_Crosshair != null)
        {
            if (st != style && st < spr_Styles.Length) img_Crosshair.sprite = spr_Styles[st];
            if (sz != size) img_Crosshair.rectTransform.sizeDelta = new Vector2(baseSize * sz, baseSize * sz);
        }
        if (co != colour && crosshair != null)
        {
            var preset = CrosshairColours.Presets[co];
            crosshair.normalcolor = preset.Normal;
            crosshair.aimedColor = preset.Aimed;
            crosshair.SetNormalColor();
        }
        style = st;
        colour = co;
        size = sz;
    }
}
