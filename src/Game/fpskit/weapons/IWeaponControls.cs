namespace FrontlineStrike.Game.FpsKit;

/// <summary>The input actions the weapons read each frame; the player's input component provides them.</summary>
public interface IWeaponControls
{
    bool FireHold { get; }
    bool FirePress { get; }
    bool ZoomHold { get; }
    bool ReloadPress { get; }
    bool GrenadePress { get; }
    bool MeleePress { get; }
    /// <summary>Slot number 1–9 pressed this frame, else 0.</summary>
    int SelectWeaponPress { get; }
    /// <summary>−1, 0 or +1.</summary>
    int WeaponScroll { get; }
}
