namespace FrontlineStrike.Game.Menu;

/// <summary>On/off settings are integers: exactly 1 is on, anything else (0, 2, a damaged value) is off.</summary>
public static class SettingSwitch
{
    public static bool IsOn(int stored) => stored == 1;

    /// <summary>The value a tap stores: 0 after on, 1 after anything else.</summary>
    public static int Toggled(int stored) => stored == 1 ? 0 : 1;
}
