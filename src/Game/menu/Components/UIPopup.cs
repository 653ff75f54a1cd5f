using System.Numerics;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Menu;

/// <summary>
/// The menu's popup: the toolkit's dialog driven by popup kinds. It slides in from a random
/// edge (through the entry animation on the dialog's card), plays its sound, and shrinks and
/// fades out when closed. A tap runs the button's action and nothing else; the dialog stays up
/// until it is closed.
/// </summary>
public class UIPopup : Behaviour
{
    /// <summary>The dialog on this object or set in the scene: texts, buttons, card and fades.</summary>
    public PopupDialog? dialog;
    /// <summary>The entry slide on the dialog's card.</summary>
    public UIElementAnimationController? entry;
    public AudioSource? sfx_Open;

    private readonly (string label, Action? action)[][] byCount = [[], new (string, Action?)[1], new (string, Action?)[2], new (string, Action?)[3]];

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

    protected override void OnCreate()
    {
        dialog ??= GetComponent<PopupDialog>();
        // The entry animation does the slide; the dialog only fades and scales.
        if (dialog != null && entry != null) dialog.enterEdge = PopupEdge.None;
    }

    public void Show(UIPopupType type, string title, string description, (string label, Action? action)[]? buttonparams)
    {
        buttonparams ??= [];
        Kind = type;
        IsOpen = true;
        int count = ButtonCount(type);
        if (buttonparams.Length < count)
        {
            Log.Warning("Popup \"" + title + "\" wants " + count + " buttons but got " + buttonparams.Length);
            count = buttonparams.Length;
        }
        VisibleButtonCount = count;
        // Pairs beyond the kind's count are dropped here; the dialog replaces the previous actions.
        var shown = byCount[count];
        for (int i = 0; i < count; i++) shown[i] = buttonparams[i];
        if (dialog != null)
        {
            dialog.Show(count, title ?? "", description ?? "", shown);
            if (dialog.card != null) dialog.card.localScale = new Vector3(0.9f, 0.9f, 1f);
        }
        for (int i = 0; i < count; i++) shown[i] = default;
        if (entry != null)
        {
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
        if (IsOpen && k >= 0 && k < VisibleButtonCount) dialog?.Press(k);
    }

    /// <summary>Button k of the dialog (shown or not), or none.</summary>
    public Button? ButtonAt(int k) => dialog != null && k >= 0 && k < dialog.buttons.Length ? dialog.buttons[k] : null;

    public string ButtonLabel(int k)
    {
        var b = ButtonAt(k);
        return b != null ? b.GetComponentInChildren<Text>(true)?.text ?? "" : "";
    }

    public string Title => dialog?.title != null ? dialog.title.text : "";
    public string Description => dialog?.description != null ? dialog.description.text : "";

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        dialog?.Close();
    }
}
