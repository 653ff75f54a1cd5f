using System.Numerics;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Menu;

/// <summary>
/// The menu's popup dialog: a title, a description and up to three buttons. It slides in from a
/// random edge, plays its sound, and shrinks and fades out when closed. A tap runs the button's
/// action and nothing else; the dialog stays up until it is closed.
/// </summary>
public class UIPopup : Behaviour
{
    public Text? txt_Title;
    public Text? txt_Description;
    /// <summary>The three buttons in order, and the labels on them.</summary>
    public Button?[] btn_Buttons = new Button?[3];
    public Text?[] txt_ButtonLabels = new Text?[3];
    /// <summary>The button row, hidden for the loading kind.</summary>
    public SceneObject? pnl_Buttons;
    /// <summary>The dialog panel that slides in (carries the entry animation).</summary>
    public UIElementAnimationController? entry;
    public CanvasGroup? canvasGroup;
    public AudioSource? sfx_Open;
    public float closeTime = 0.18f;

    private readonly Action?[] actions = new Action?[3];
    private bool bound;

    public bool IsOpen { get; private set; }
    public UIPopupType Kind { get; private set; }
    public int VisibleButtonCount { get; private set; }

    /// <summary>How many buttons a kind shows.</summary>
    public static int ButtonCount(UIPopupType type) => type switch
    {
        UIPopupType.OneButtonPopup => 1,
        UIPopupType.TwoButtonPopup => 2,
        UIPopupType.ThreeButtonPopup => 3,
        _ => 0,
    };

    protected override void OnCreate() => BindButtons();

    private void BindButtons()
    {
        if (bound) return;
        bound = true;
        for (int i = 0; i < btn_Buttons.Length; i++)
        {
            int k = i;
            if (btn_Buttons[i] != null) btn_Buttons[i]!.onClick += () => actions[k]?.Invoke();
        }
    }

    public void Show(UIPopupType type, string title, string description, (string label, Action? action)[]? buttonparams)
    {
        BindButtons();
        buttonparams ??= [];
        Kind = type;
        IsOpen = true;
        if (txt_Title != null) txt_Title.text = title ?? "";
        if (txt_Description != null) txt_Description.text = description ?? "";

        int count = ButtonCount(type);
        if (buttonparams.Length < count)
        {
            Log.Warning("Popup \"" + title + "\" wants " + count + " buttons but got " + buttonparams.Length);
            count = buttonparams.Length;
        }
        VisibleButtonCount = count;
        if (pnl_Buttons != null) pnl_Buttons.SetActive(count > 0);
        for (int i = 0; i < actions.Length; i++)
        {
            bool shown = i < count;
            // The previous popup's actions are dropped here.
            actions[i] = shown ? buttonparams[i].action : null;
            if (btn_Buttons.Length > i && btn_Buttons[i] != null) btn_Buttons[i]!.SceneObject.SetActive(shown);
            if (shown && txt_ButtonLabels.Length > i && txt_ButtonLabels[i] != null) txt_ButtonLabels[i]!.text = buttonparams[i].label ?? "";
        }

        SceneObject.SetActive(true);
        if (canvasGroup != null)
        {
            Tween.Kill(canvasGroup);
            canvasGroup.alpha = 1f;
            canvasGroup.blocksRaycasts = true;
        }
        if (entry != null)
        {
            var panel = RectTransform.Of(entry.SceneObject);
            Tween.Kill(panel);
            panel.localScale = Vector3.One;
            entry.SetStartPos(EntryPosition((PopupInEffects)Rand.Range(0, 4)));
            // Re-activating restarts the slide from the chosen edge.
            entry.SceneObject.SetActive(false);
            entry.SceneObject.SetActive(true);
        }
        sfx_Open?.Play();
    }

    /// <summary>The anchored position one canvas width or height off the given edge.</summary>
    public Vector3 EntryPosition(PopupInEffects edge)
    {
        var end = entry != null ? entry.moveToPos : Vector3.Zero;
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        var size = canvas != null ? canvas.CanvasSize : new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        return edge switch
        {
            PopupInEffects.Left => end - new Vector3(size.X, 0, 0),
            PopupInEffects.Right => end + new Vector3(size.X, 0, 0),
            PopupInEffects.Top => end + new Vector3(0, size.Y, 0),
            _ => end - new Vector3(0, size.Y, 0),
        };
    }

    /// <summary>Taps button k from code (scripted menus and tests); nothing when it is not shown.</summary>
    public void Press(int k)
    {
        if (IsOpen && k >= 0 && k < VisibleButtonCount) actions[k]?.Invoke();
    }

    public string ButtonLabel(int k) => k >= 0 && k < txt_ButtonLabels.Length && txt_ButtonLabels[k] != null ? txt_ButtonLabels[k]!.text : "";

    public string Title => txt_Title != null ? txt_Title.text : "";
    public string Description => txt_Description != null ? txt_Description.text : "";

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        for (int i = 0; i < actions.Length; i++) actions[i] = null;
        if (canvasGroup != null) canvasGroup.blocksRaycasts = false;
        if (entry != null) Tween.Scale(RectTransform.Of(entry.SceneObject), 0.6f, closeTime, Ease.InQuad);
        if (canvasGroup != null)
            Tween.Fade(canvasGroup, 0f, closeTime, Ease.Linear, () => { if (!IsOpen) SceneObject.SetActive(false); });
        else
            SceneObject.SetActive(false);
    }
}
