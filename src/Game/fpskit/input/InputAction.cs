namespace FrontlineStrike.Game.FpsKit;

/// <summary>What the player asks for, whatever the device. Values are stable: stored bindings use the names.</summary>
public enum InputAction
{
    MoveForward,
    MoveBack,
    MoveLeft,
    MoveRight,
    Sprint,
    Jump,
    Crouch,
    Prone,
    LeanLeft,
    LeanRight,
    Fire,
    Zoom,
    Reload,
    Grenade,
    Melee,
    Use,
    ToggleCamera,
    MedKit,
    Pause,
    Weapon1,
    Weapon2,
    Weapon3,
    Weapon4,
    Weapon5,
    Weapon6,
    Weapon7,
    Weapon8,
    Weapon9,
}
