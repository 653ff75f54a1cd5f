/*
 * Turns keys, lists of keys and input actions into the short texts shown to the player. The list
 * form of Of labels each key through the single-key switch, and PadOf asks GamepadLayout for an
 * action's button and labels it the same way. Movement actions skip that lookup, since PadOf
 * reports them as the left stick. Keys and actions without a label of their own fall back to their
 * enum name, so a newly added one still shows something.
 */
using FrontlineStrike.Engine.Services;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>How keys, buttons and actions are named to the player.</summary>
public static class KeyLabels
{
    /// <summary>
    /// Digits are computed from their distance to Alpha0, so Alpha0 to Alpha9 must stay consecutive
    /// and ascending: Alpha7 lies 7 past Alpha0, and '0' + 7 is the character '7'.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        Key.None => "—",
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (key - Key.Alpha0))).ToString(),
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.Equals => "=",
        Key.Minus => "-",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Mouse0 => "Left Mouse",
        Key.Mouse1 => "Right Mouse",
        Key.Mouse2 => "Middle Mouse",
        Key.PadA => "A",
        Key.PadB => "B",
        Key.PadX => "X",
        Key.PadY => "Y",
        Key.PadLeftBumper => "LB",
        Key.PadRightBumper => "RB",
        Key.PadLeftTrigger => "LT",
        Key.PadRightTrigger => "RT",
        Key.PadBack => "Back",
        Key.PadStart => "Start",
        Key.PadLeftStick => "L3",
        Key.PadRightStick => "R3",
        Key.PadUp => "D-pad Up",
        Key.PadDown => "D-pad Down",
        Key.PadLeft => "D-pad Left",
        Key.PadRight => "D-pad Right",
        _ => key.ToString(),
    };

    /// <summary>The keys of an action, comma-separated; "—" when it has none.</summary>
    public static string Of(IReadOnlyList<Key> keys)
    {
        // Joining no parts would give an empty string, so an empty list borrows the dash of
        // Key.None.
        if (keys.Count == 0) return Of(Key.None);
        var parts = new string[keys.Count];
        for (int i = 0; i < parts.Length; i++) parts[i] = Of(keys[i]);
        return string.Join(", ", parts);
    }

    /// <summary>What drives <paramref name="action"/> on the gamepad, or "" when nothing does.</summary>
    public static string PadOf(InputAction action) => action switch
    {
        >= InputAction.MoveForward and <= InputAction.MoveRight => "Left stick",
        _ => GamepadLayout.ButtonOf(action) is var b && b != Key.None ? Of(b) : "",
    };

    /// <summary>
    /// Weapon1 to Weapon9 must stay consecutive, as the number shown is the distance from Weapon1
    /// plus one: Weapon3 gives 2 + 1, hence "Weapon 3".
    /// </summary>
    public static string Of(InputAction action) => action switch
    {
        InputAction.MoveForward => "Move forward",
        InputAction.MoveBack => "Move back",
        InputAction.MoveLeft => "Move left",
        InputAction.MoveRight => "Move right",
        InputAction.Sprint => "Sprint",
        InputAction.Jump => "Jump",
        InputAction.Crouch => "Crouch",
        InputAction.Prone => "Prone",
        InputAction.LeanLeft => "Lean left",
        InputAction.LeanRight => "Lean right",
        InputAction.Fire => "Fire",
        InputAction.Zoom => "Aim / zoom",
        InputAction.Reload => "Reload",
        InputAction.Grenade => "Grenade",
        InputAction.Melee => "Knife",
        InputAction.Use => "Use / order",
        InputAction.ToggleCamera => "Third-person camera",
        InputAction.MedKit => "Medical kit",
        InputAction.Pause => "Pause",
        >= InputAction.Weapon1 and <= InputAction.Weapon9 => "Weapon " + (action - InputAction.Weapon1 + 1),
        _ => action.ToString(),
    };
}
