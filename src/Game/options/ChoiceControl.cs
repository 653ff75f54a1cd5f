using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Options;

/// <summary>A value between two arrows: each arrow steps through the choices, round at the ends.</summary>
public sealed class ChoiceControl : OptionControl
{
    public readonly Button btn_Previous, btn_Next;
    public readonly Text? txt_Value;
    private readonly Func<string> label;
    private readonly Action<int> step;
    /// <summary>Told after each change with the control, to show more than the label (a colour swatch).</summary>
    public Action? onRefresh;

    public ChoiceControl(Button previous, Button next, Text? value, Func<string> label, Action<int> step)
    {
        btn_Previous = previous;
        btn_Next = next;
        txt_Value = value;
        this.label = label;
        this.step = step;
        previous.onClick += () => Step(-1);
        next.onClick += () => Step(1);
    }

    public ChoiceControl(Button previous, Button next, Text? value, ChoiceOption option, Func<int, string> name)
        : this(previous, next, value, () => name(option.Value), option.Step) { }

    private void Step(int by)
    {
        GameConfiguration.PlayButtonSound();
        step(by);
        Refresh();
        Changed();
    }

    public override void Refresh()
    {
        if (txt_Value != null) txt_Value.text = label();
        onRefresh?.Invoke();
    }
}
