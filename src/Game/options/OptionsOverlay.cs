using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Options;

/// <summary>
/// The options page over a mission's pause screen: opened from the pause card, closed by its own
/// back button or the back key (which it claims while open, so the pause screen stays).
/// </summary>
public class OptionsOverlay : Behaviour
{
    public SceneObject? scrnOptions;
    public OptionsPage? page;
    public Engine.UI.Button? btn_Back;

    private bool bound;

    public bool IsOpen => scrnOptions != null && scrnOptions.ActiveSelf;

    protected override void OnFirstFrame()
    {
        if (bound) return;
        bound = true;
        if (btn_Back != null) btn_Back.onClick += Close;
    }

    public void Open()
    {
        GameConfiguration.PlayButtonSound();
        if (scrnOptions == null) return;
        scrnOptions.SetActive(true);
        page?.Refresh();
        BackKey.Claim(this, Close);
    }

    public void Close()
    {
        if (scrnOptions == null || !scrnOptions.ActiveSelf) return;
        GameConfiguration.PlayButtonSound();
        page?.keyBindings?.CancelCapture();
        scrnOptions.SetActive(false);
        BackKey.Release(this);
    }

    protected override void OnDestroyed() => BackKey.Release(this);
}
