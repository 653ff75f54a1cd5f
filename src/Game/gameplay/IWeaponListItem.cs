using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>One entry of the random weapon screen.</summary>
public interface IWeaponListItem
{
    GameWeapons WeaponKey { get; }
    void InitWeapon(Weapon w);
    void SetSelectedPanel(bool selected);
}
