namespace FrontlineStrike.Content.Audio;

/// <summary>The families of gun that each get their own report.</summary>
public enum WeaponSoundClass
{
    Pistol,
    AssaultRifle,
    Shotgun,
    Sniper,
    HeavyMachineGun,
}
