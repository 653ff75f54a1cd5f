using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Hud;

/// <summary>Colours the crosshair: normal, or aimed while the view rests on a combatant.</summary>
public class CrosshairController : Behaviour, ICrosshair
{
    public Image[] imgsCrossHair = Array.Empty<Image>();
    public Color normalcolor = new(1f, 1f, 1f, 0.85f);
    public Color aimedColor = new(1f, 0.2f, 0.15f, 1f);
    /// <summary>While this object is active (the sniper scope overlay) the crosshair hides.</summary>
    public SceneObject? hideWhileShown;

    private int hiddenByOverlay = -1;

    public void SetNormalColor() => Paint(normalcolor);

    public void SetAimedColor() => Paint(aimedColor);

    /// <summary>Shows (true) or hides (false) every crosshair image.</summary>
    public void SetStatus(bool val)
    {
        foreach (var img in imgsCrossHair)
            if (img != null) img.Enabled = val;
    }

    protected override void OnLateFrame()
    {
        if (hideWhileShown == null) return;
        int hide = hideWhileShown.ActiveSelf ? 1 : 0;
        if (hide == hiddenByOverlay) return;
        hiddenByOverlay = hide;
        SetStatus(hide == 0);
    }

    private void Paint(Color c)
    {
        foreach (var img in imgsCrossHair)
            if (img != null) img.color = c;
    }
}
