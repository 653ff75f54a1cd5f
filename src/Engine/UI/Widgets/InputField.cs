using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Services;

namespace FrontlineStrike.Engine.UI;

/// <summary>
/// A one-line text box. A tap focuses it; while focused it takes typed characters
/// (<see cref="Input.InputString"/>) and Backspace (held repeats). Enter, or a press anywhere
/// else, ends editing and raises <see cref="onEndEdit"/> with the text. <see cref="placeholder"/>
/// shows while the text is empty.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    public Text? textComponent;
    public Graphic? placeholder;
    /// <summary>A thin bar inside the text's rectangle, placed after the last character and blinking while focused.</summary>
    public RectTransform? caret;
    public ContentType contentType = ContentType.Standard;
    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int characterLimit;
    public float caretBlinkRate = 1.7f;
    [Config] private string value = "";

    public event Action<string>? onValueChanged;
    public event Action<string>? onEndEdit;

    private float focusTime, repeatAt;

    public bool isFocused { get; private set; }

    /// <summary>The text; setting it applies the content type and limit and raises <see cref="onValueChanged"/>.</summary>
    public string text
    {
        get => value;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string v) => SetText(v, false);

    protected internal override void OnCreate() { base.OnCreate(); SetText(value, false); }

    protected internal override void OnDeactivate()
    {
        base.OnDeactivate();
        if (isFocused) DeactivateInputField();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == 0 && IsInteractable()) ActivateInputField();
    }

    /// <summary>Gives the field the keyboard.</summary>
    public void ActivateInputField()
    {
        if (isFocused) return;
        UISystem.Current.SetFocus(this);
        isFocused = true;
        focusTime = Clock.UnscaledTime;
        Refresh();
    }

    /// <summary>Ends editing: loses the keyboard and raises <see cref="onEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        UISystem.Current.ClearFocus(this);
        Refresh();
        SafeInvoke(onEndEdit, value, "end edit");
    }

    protected internal override void OnFrame()
    {
        if (!isFocused) return;
        if (!IsInteractable()) { DeactivateInputField(); return; }
        var typed = Input.InputString;
        if (typed.Length > 0)
        {
            string next = value;
            foreach (var c in typed) if (Accepts(c, next.Length)) next += c;
            if (next.Length != value.Length) { SetText(next, true); focusTime = Clock.UnscaledTime; }
        }
        if (Input.GetKeyDown(Key.Backspace)) { Backspace(); repeatAt = Clock.UnscaledTime + 0.45f; }
        else if (Input.GetKey(Key.Backspace) && Clock.UnscaledTime >= repeatAt) { Backspace(); repeatAt = Clock.UnscaledTime + 0.05f; }
        if (Input.GetKeyDown(Key.Enter)) DeactivateInputField();
    }

    protected internal override void OnLateFrame()
    {
        base.OnLateFrame();
        if (caret is null) return;
        bool blinkOn = ((Clock.UnscaledTime - focusTime) * caretBlinkRate) % 1f < 0.5f;
        var img = caret.SceneObject.GetComponent<Graphic>();
        if (img is not null) img.Enabled = isFocused && blinkOn;
        if (!isFocused || textComponent is null) return;
        var tr = textComponent.rectTransform;
        float w = MathF.Min(TextMeasure.Width(value, textComponent.fontSize, textComponent.fontStyle == FontStyle.Bold), tr.Size.X);
        float x = Text.AlignmentFactors(textComponent.alignment).X;
        // Caret anchors on the text's left edge; the text itself may be centred or right-aligned.
        caret.anchorMin = caret.anchorMax = new Vector2(0, 0.5f);
        caret.pivot = new Vector2(0, 0.5f);
        caret.anchoredPosition = new Vector2((tr.Size.X - w) * x + w + 1f, 0);
    }

    private void Backspace()
    {
        if (value.Length > 0) SetText(value[..^1], true);
        focusTime = Clock.UnscaledTime;
    }

    private bool Accepts(char c, int length)
    {
        if (char.IsControl(c)) return false;
        if (characterLimit > 0 && length >= characterLimit) return false;
        return contentType switch
        {
            ContentType.IntegerNumber => c is >= '0' and <= '9',
            ContentType.Alphanumeric => char.IsLetterOrDigit(c),
            _ => true,
        };
    }

    private void SetText(string? v, bool notify)
    {
        v ??= "";
        var filtered = v;
        if (contentType != ContentType.Standard || characterLimit > 0 || HasControl(v))
        {
            var sb = new System.Text.StringBuilder(v.Length);
            foreach (var c in v) if (Accepts(c, sb.Length)) sb.Append(c);
            filtered = sb.ToString();
        }
        bool changed = filtered != value;
        value = filtered;
        Refresh();
        if (changed && notify) SafeInvoke(onValueChanged, value, "value change");
    }

    private static bool HasControl(string s)
    {
        foreach (var c in s) if (char.IsControl(c)) return true;
        return false;
    }

    private void Refresh()
    {
        if (textComponent is not null) textComponent.text = value;
        if (placeholder is not null) placeholder.Enabled = value.Length == 0;
    }
}
