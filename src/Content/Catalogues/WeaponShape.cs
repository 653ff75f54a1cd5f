namespace FrontlineStrike.Content.Catalogues;

/// <summary>The outline family a weapon picture is drawn from.</summary>
public enum WeaponShape { Pistol, Smg, Rifle, Carbine, Bullpup, Sniper, Shotgun, DoubleBarrel, Gatling, MachineGun, Grenade }
