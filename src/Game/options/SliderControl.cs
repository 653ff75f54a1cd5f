/*
 * Ties a slider to one setting through delegates: a drag runs write, the label and then Changed,
 * while Refresh pulls the stored value back into both.
 */
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Options;

/// <summary>A slider and the figure beside it: moving the slider stores the value at once.</summary>
public sealed class SliderControl : OptionControl
{
    public readonly Slider slider;
    public readonly Text? txt_Value;
    private readonly Func<float> read;
    private readonly Action<float> write;
    private readonly Func<float, string> format;

    public SliderControl(Slider slider, Text? value, Func<float> read, Action<float> write, Func<float, string> format)
    {
        this.slider = slider;
        txt_Value = value;
        this.read = read;
        this.write = write;
        this.format = format;
        slider.onValueChanged += OnSlide;
    }

    private void OnSlide(float v)
    {
        write(v);
        // Read back rather than formatted from v, so the label shows what was stored even if write
        // adjusts it.
        if (txt_Value != null) txt_Value.text = format(read());
        Changed();
    }

    public override void Refresh()
    {
        float v = read();
        // Notifying here would run OnSlide and store the value again during a mere refresh.
        slider.SetValueWithoutNotify(v);
        if (txt_Value != null) txt_Value.text = format(v);
    }
}
