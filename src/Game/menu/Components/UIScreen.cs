using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Menu;

/// <summary>
/// One menu screen. Screens are never deactivated: they fade their canvas group in and out and
/// switch whether they take touches. Touches are taken from the start of a show and dropped at
/// the start of a hide.
/// </summary>
public class UIScreen : Behaviour
{
    [Config] private bool visibility = true;
    public bool isFading;
    public float targetAlpha = 1f;
    public float currentVelocity;
    public float timeToFade = 0.15f;
    private Action? _postFadeAction;
    public CanvasGroup? canvasGroup;

    public UIScreenType screenID;
    /// <summary>Other ids that open this same screen (the lobby is reached as both the opponent selection and the team lobby).</summary>
    public UIScreenType[] alsoShownAs = [];
    public List<NavigationPair> ButtonToScreenList = new();
    public Button? backButton;

    public event Action? OnShow;
    public event Action? OnHide;

    /// <summary>The visible flag; setting it fades towards shown or hidden, with no events and no change to touches.</summary>
    public bool isVisible
    {
        get => visibility;
        set
        {
            visibility = value;
            targetAlpha = value ? 1f : 0f;
            isFading = true;
        }
    }

    protected override void OnCreate()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        for (int i = 0; i < ButtonToScreenList.Count; i++)
        {
            var pair = ButtonToScreenList[i];
            if (pair?.button == null) continue;
            var target = pair.screen;
            pair.button.onClick += () =>
            {
                UIManager.Instance?.GoToScreen(target);
                GameConfiguration.PlayButtonSound();
            };
        }
        if (backButton != null) backButton.onClick += () => UIManager.Instance?.GoBack();
    }

    public void Show(Action? postFadeAction)
    {
        visibility = true;
        isFading = true;
        targetAlpha = 1f;
        ToggleInteractivity(true);
        _postFadeAction = postFadeAction;
        OnShow?.Invoke();
    }

    public void Hide(Action? postFadeAction)
    {
        visibility = false;
        isFading = true;
        targetAlpha = 0f;
        ToggleInteractivity(false);
        _postFadeAction = postFadeAction;
        OnHide?.Invoke();
    }

    /// <summary>Whether the screen receives touches.</summary>
    public void ToggleInteractivity(bool val)
    {
        if (canvasGroup != null) canvasGroup.blocksRaycasts = val;
    }

    /// <summary>Raises the shown event from outside (screens that refresh themselves announce it).</summary>
    public void RaiseOnShow() => OnShow?.Invoke();

    /// <summary>Raises the hidden event from outside (a store putting up a popup over itself).</summary>
    public void RaiseOnHide() => OnHide?.Invoke();

    protected override void OnFrame()
    {
        if (!isFading || canvasGroup == null) return;
        float alpha = canvasGroup.alpha;
        bool ended = FadeRule.Step(ref alpha, targetAlpha, ref currentVelocity, timeToFade, Clock.DeltaTime, FadeRule.AlphaSnap);
        canvasGroup.alpha = alpha;
        if (!ended) return;
        isFading = false;
        // Kept, not cleared: the next Show or Hide replaces it.
        _postFadeAction?.Invoke();
    }
}
