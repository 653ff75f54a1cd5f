/*
 * Ties a button to one on/off setting through delegates; no state is kept here, so the sprite
 * follows whatever read returns at each Refresh.
 */
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Options;

/// <summary>An on/off switch drawn as the settings screen draws its own: a tap flips and stores it.</summary>
public sealed class SwitchControl : OptionControl
{
    public readonly Button button;
    private readonly Image? image;
    private readonly Sprite? on, off;
    private readonly Func<bool> read;
    private readonly Action<bool> write;

    public SwitchControl(Button button, Sprite? on, Sprite? off, Func<bool> read, Action<bool> write)
    {
        this.button = button;
        // With no Image found either way, taps still store but Refresh draws nothing.
        image = button.targetGraphic as Image ?? button.GetComponent<Image>();
        this.on = on;
        this.off = off;
        this.read = read;
        this.write = write;
        button.onClick += OnTap;
    }

    /// <summary>
    /// The lambda reads option.Value at each call; passing the value itself would freeze it at
    /// construction.
    /// </summary>
    public SwitchControl(Button button, Sprite? on, Sprite? off, SwitchOption option)
        : this(button, on, off, () => option.Value, option.Set) { }

    private void OnTap()
    {
        GameConfiguration.PlayButtonSound();
        // Flips the stored value, so a change made elsewhere is respected.
        write(!read());
        Refresh();
        Changed();
    }

    public override void Refresh()
    {
        if (image != null) image.sprite = read() ? on : off;
    }
}
