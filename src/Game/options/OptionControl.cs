namespace FrontlineStrike.Game.Options;

/// <summary>One setting's widgets on the options page, tied to where the setting is stored.</summary>
public abstract class OptionControl
{
    /// <summary>The page the control tells of a change (it refreshes the others and applies the display).</summary>
    public OptionsPage? page;

    /// <summary>Shows the stored value.</summary>
    public abstract void Refresh();

    protected void Changed() => page?.OnOptionChanged();
}
