namespace FrontlineStrike.Game.Data;

/// <summary>Weapon class; decides which campaign modes a weapon is used in.</summary>
public enum WeaponType
{
    none = 0,
    pistol = 1,
    assault = 2,
    sniper = 3,
    heavy = 4,
}
