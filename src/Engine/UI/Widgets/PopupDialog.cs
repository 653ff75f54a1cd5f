using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.UI;

/// <summary>
/// A modal dialog: a title, a description (line breaks as "\n" or as the two characters \ and n)
/// and one to three labelled buttons, or none with a spinner (a loading popup). A tap on button
/// k runs action k and nothing else; the dialog stays up until <see cref="Close"/>. Showing it
/// again while it is up replaces texts, buttons and actions. It enters with a slide from
/// <see cref="enterEdge"/> and shrinks and fades out when closed, on unscaled time.
/// </summary>
public sealed class PopupDialog : UIBehaviour
{
    public const int MaxButtons = 3;

    public Text? title;
    public Text? description;
    public Button?[] buttons = new Button?[MaxButtons];
    public SceneObject? buttonRow;
    /// <summary>Shown instead of the buttons by a loading popup.</summary>
    public Image? spinner;
    /// <summary>The moving card; its rest position is (0, 0) in the centre of the dialog.</summary>
    public RectTransform? card;
    public CanvasGroup? group;
    public PopupEdge enterEdge = PopupEdge.Bottom;
    public float enterTime = 0.35f;
    public float exitTime = 0.15f;

    private readonly Action?[] actions = new Action?[MaxButtons];
    private bool bound;

    /// <summary>Whether the dialog is up (from Show until Close).</summary>
    public bool IsShown { get; private set; }

    /// <summary>Number of buttons the current popup shows.</summary>
    public int ButtonCount { get; private set; }

    protected internal override void OnCreate()
    {
        base.OnCreate();
        Bind();
        if (!IsShown && group is not null) { group.alpha = 0; group.blocksRaycasts = false; group.interactable = false; }
    }

    /// <summary>Shows the dialog with <paramref name="buttonCount"/> buttons (0–3) labelled and run from <paramref name="buttonParams"/>.</summary>
    public void Show(int buttonCount, string? titleText, string? descriptionText, IReadOnlyList<(string label, Action? action)>? buttonParams)
    {
        Bind();
        int count = Math.Clamp(buttonCount, 0, MaxButtons);
        int given = buttonParams?.Count ?? 0;
        if (given < count) Log.Warning($"{this}: popup with {count} buttons got {given} labels");
        ButtonCount = count;
        if (title is not null) title.text = titleText ?? "";
        if (description is not null) description.text = (descriptionText ?? "").Replace("\\n", "\n");
        for (int k = 0; k < MaxButtons; k++)
        {
            var b = buttons[k];
            bool used = k < count;
            actions[k] = used && k < given ? buttonParams![k].action : null;
            if (b is null) continue;
            b.SceneObject.SetActive(used);
            var label = b.GetComponentInChildren<Text>(true);
            if (label is not null) label.text = used && k < given ? buttonParams![k].label ?? "" : "";
        }
        buttonRow?.SetActive(count > 0);
        spinner?.SceneObject.SetActive(count == 0);

        bool wasShown = IsShown;
        IsShown = true;
        if (group is not null)
        {
            group.blocksRaycasts = true;
            group.interactable = true;
            Tween.Fade(group, 1f, exitTime);
        }
        if (card is null) return;
        Tween.Scale(card, 1f, 0.12f);
        if (wasShown || enterEdge == PopupEdge.None) { Tween.AnchorPos(card, Vector2.Zero, 0.12f); return; }
        var size = card.Transform.Parent?.SceneObject.GetComponent<RectTransform>()?.Size ?? new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        card.anchoredPosition = enterEdge switch
        {
            PopupEdge.Left => new Vector2(-size.X, 0),
            PopupEdge.Right => new Vector2(size.X, 0),
            PopupEdge.Top => new Vector2(0, size.Y),
            _ => new Vector2(0, -size.Y),
        };
        Tween.AnchorPos(card, Vector2.Zero, enterTime, Ease.OutBack);
    }

    /// <summary>Shows as many buttons as pairs are given.</summary>
    public void Show(string? titleText, string? descriptionText, params (string label, Action? action)[] buttonParams)
        => Show(buttonParams.Length, titleText, descriptionText, buttonParams);

    /// <summary>Closes the dialog; touches pass through at once, the card shrinks and fades out.</summary>
    public void Close()
    {
        IsShown = false;
        for (int k = 0; k < MaxButtons; k++) actions[k] = null;
        if (group is not null)
        {
            group.blocksRaycasts = false;
            group.interactable = false;
            Tween.Fade(group, 0f, exitTime);
        }
        if (card is not null) Tween.Scale(card, 0.85f, exitTime, Ease.InQuad);
    }

    protected internal override void OnFrame()
    {
        if (spinner is null || !spinner.IsActiveAndEnabled || !IsShown) return;
        // A filling and emptying arc that keeps turning.
        float t = Clock.UnscaledTime * 1.4f;
        float phase = t % 2f;
        spinner.fillClockwise = phase < 1f;
        spinner.fillAmount = phase < 1f ? phase : 2f - phase;
        spinner.fillOrigin = (int)(t * 2f) % 4;
    }

    /// <summary>Taps button k from code (as a touch would).</summary>
    public void Press(int k) { if (k >= 0 && k < MaxButtons) buttons[k]?.Click(); }

    private void Bind()
    {
        if (bound) return;
        bound = true;
        for (int k = 0; k < MaxButtons; k++)
        {
            int index = k;
            if (buttons[k] is { } b) b.onClick += () => Run(index);
        }
    }

    private void Run(int k)
    {
        if (IsShown) SafeInvoke(actions[k], "popup button");
    }

    /// <summary>Builds the standard dialog under <paramref name="parent"/>, hidden.</summary>
    public static PopupDialog Build(Component parent, string name = "Popup", bool withBackdrop = true)
    {
        var theme = UITheme.Default;
        var root = UIBuilder.Object(name, parent);
        root.Stretch();
        var cg = root.SceneObject.AddComponent<CanvasGroup>();
        if (withBackdrop) UIBuilder.Backdrop(root);
        var cardImg = UIBuilder.Panel(root, "Card", new Vector2(660, 300));
        var cardRt = cardImg.rectTransform;
        var layout = cardImg.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.padding = new RectOffset(40, 40, 32, 36);
        layout.spacing = 18;
        cardImg.SceneObject.AddComponent<ContentSizeFitter>();
        var header = UIBuilder.Label(cardImg, "", theme.TitleSize, theme.Primary, style: FontStyle.Bold, name: "Title");
        var body = UIBuilder.Label(cardImg, "", theme.BodySize, theme.Text, name: "Description");
        body.lineSpacing = 1.1f;
        var row = UIBuilder.Object("Buttons", cardImg);
        UIBuilder.Prefer(row, height: 76);
        var h = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        h.spacing = 20;
        h.childForceExpandWidth = true;
        var popup = root.SceneObject.AddComponent<PopupDialog>();
        for (int k = 0; k < MaxButtons; k++)
        {
            var b = UIBuilder.Button(row, "", new Vector2(180, 76), k == 0 ? theme.Primary : theme.Secondary, k == 0 ? theme.PrimaryText : theme.Text, $"Button {k + 1}");
            popup.buttons[k] = b;
        }
        var spin = UIBuilder.Image(cardImg, "Spinner", theme.Primary, UISprites.RoundedOutline(32, 7), new Vector2(64, 64));
        spin.type = ImageType.Filled;
        spin.fillMethod = FillMethod.Radial360;
        spin.preserveAspect = true;
        UIBuilder.Prefer(spin, height: 64);
        popup.title = header;
        popup.description = body;
        popup.buttonRow = row.SceneObject;
        popup.spinner = spin;
        popup.card = cardRt;
        popup.group = cg;
        return popup;
    }
}
