using FrontlineStrike.Engine.Services;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// The gamepad's buttons on the same actions the keys drive: the left stick moves, the right one
/// looks (see <see cref="StickShaping"/>), the triggers fire and aim. Fixed, not rebindable.
/// </summary>
public static class GamepadLayout
{
    public static readonly (Key Button, InputAction Action)[] Buttons =
    [
        (Key.PadRightTrigger, InputAction.Fire),
        (Key.PadLeftTrigger, InputAction.Zoom),
        (Key.PadX, InputAction.Reload),
        (Key.PadRightBumper, InputAction.Grenade),
        (Key.PadA, InputAction.Jump),
        (Key.PadB, InputAction.Crouch),
        (Key.PadRightStick, InputAction.Melee),
        (Key.PadLeftStick, InputAction.Sprint),
        (Key.PadLeftBumper, InputAction.Use),
        (Key.PadDown, InputAction.MedKit),
        (Key.PadUp, InputAction.ToggleCamera),
        (Key.PadStart, InputAction.Pause),
    ];

    /// <summary>Steps to the next weapon (+1) or the one before (−1).</summary>
    public static readonly (Key Button, int Step)[] WeaponSwitch = [(Key.PadY, 1), (Key.PadRight, 1), (Key.PadLeft, -1)];

    /// <summary>In a menu or on a pause screen this button goes back, as Escape does.</summary>
    public const Key Back = Key.PadB;

    /// <summary>The pad button on <paramref name="action"/>, or <see cref="Key.None"/>.</summary>
    public static Key ButtonOf(InputAction action)
    {
        foreach (var (button, a) in Buttons) if (a == action) return button;
        return Key.None;
    }

    public static bool Held(InputAction action)
    {
        var b = Buttons;
        for (int i = 0; i < b.Length; i++) if (b[i].Action == action && Input.GetKey(b[i].Button)) return true;
        return false;
    }

    public static bool Pressed(InputAction action)
    {
        var b = Buttons;
        for (int i = 0; i < b.Length; i++) if (b[i].Action == action && Input.GetKeyDown(b[i].Button)) return true;
        return false;
    }

    /// <summary>The weapon step the pad asks for this frame (0 for none).</summary>
    public static int WeaponStep()
    {
        var w = WeaponSwitch;
        for (int i = 0; i < w.Length; i++) if (Input.GetKeyDown(w[i].Button)) return w[i].Step;
        return 0;
    }
}
