using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Menu;

/// <summary>
/// The full-screen stand-in for a rewarded video: a countdown while the service plays one, what
/// watching it earns, and a close button that ends it early (no reward). The back key does the
/// same while it shows, rather than acting on the screen hidden under it.
/// </summary>
public class UIRewardedVideoOverlay : Behaviour
{
    public const string DefaultOffer = "Watch to the end to earn your reward";

    public CanvasGroup? canvasGroup;
    public Text? txt_Countdown;
    /// <summary>What the video earns, as the code that offered it says.</summary>
    public Text? txt_Offer;
    public Image? img_Progress;
    public Button? btn_Close;

    private int shownSeconds = -1;
    private bool wasShowing;

    protected override void OnCreate()
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (btn_Close != null) btn_Close.onClick += OnClose;
        Apply(false);
    }

    public void OnClose()
    {
        GameConfiguration.PlayButtonSound();
        RewardedVideoService.Current.CloseEarly();
    }

    protected override void OnLateFrame()
    {
        var service = RewardedVideoService.Current;
        bool showing = service.IsShowing;
        if (showing != wasShowing) Apply(showing);
        if (!showing) return;
        if (img_Progress != null) img_Progress.fillAmount = service.Progress;
        int seconds = (int)MathF.Ceiling(service.Remaining);
        if (seconds == shownSeconds || txt_Countdown == null) return;
        // Texts change once a second, not every frame.
        shownSeconds = seconds;
        txt_Countdown.text = NumberText.Of(seconds);
    }

    protected override void OnDestroyed() => BackKey.Release(this);

    private void Apply(bool showing)
    {
        wasShowing = showing;
        if (showing) BackKey.Claim(this, OnClose);
        else BackKey.Release(this);
        shownSeconds = -1;
        if (showing && txt_Offer != null)
        {
            string offer = RewardedVideoService.Current.Offer;
            txt_Offer.text = string.IsNullOrEmpty(offer) ? DefaultOffer : offer;
        }
        if (canvasGroup == null) return;
        canvasGroup.alpha = showing ? 1f : 0f;
        canvasGroup.blocksRaycasts = showing;
        canvasGroup.interactable = showing;
    }
}
