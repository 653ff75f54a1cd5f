using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Hud;

/// <summary>Colours the crosshair: normal, or aimed while the view rests on a combatant.</summary>
public class CrosshairController : Behaviour
{
    public Image[] imgsCrossHair = Array.Empty<Image>();
    public Color normalcolor = new(1f, 1f, 1f, 0.85f);
    public Color aimedColor = new(1f, 0.2f, 0.15f, 1f);

    public void SetNormalColor() => Paint(normalcolor);

    public void SetAimedColor() => Paint(aimedColor);

    /// <summary>Shows (true) or hides (false) every crosshair image.</summary>
    public void SetStatus(bool val)
    {
        foreach (var img in imgsCrossHair)
            if (img != null) img.Enabled = val;
    }

    private void Paint(Color c)
    {
        foreach (var img in imgsCrossHair)
            if (img != null) img.color = c;
    }
}
