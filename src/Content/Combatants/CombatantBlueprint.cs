using FrontlineStrike.Content.Audio;
using FrontlineStrike.Content.Characters;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Combatants;

/// <summary>How one combatant template looks, fights and moves.</summary>
public sealed record CombatantBlueprint
{
    public string name = "Soldier";
    public Color uniform = new(0.35f, 0.4f, 0.3f);
    public Color skin = new(0.78f, 0.6f, 0.48f);
    public float scale = 1f;
    /// <summary>The soldier's look on the humanoid rig; null takes a plain look in <see cref="uniform"/>.</summary>
    public CharacterLook? look;
    public DogLook? dogLook;
    public float hitPoints = 100f;
    public float damage = 6f;
    /// <summary>Cone half-angle of its shots: wide enough that the first shots at a moving player miss.</summary>
    public float inaccuracy = 4f;
    public float fireRate = 0.5f;
    public int bulletsPerClip = 24;
    public WeaponSoundClass weaponSound = WeaponSoundClass.AssaultRifle;
    public float gunLength = 0.6f;
    public bool knife;
    public bool dog;
    public int faction = 2;
    public bool companion;
    public float runSpeed = 4.5f;
    public float walkSpeed = 1.4f;
    public float shootRange = 15f;
    public float attackRange = 30f;
    public float delayShootTime = 0.35f;
    public float shotDuration = 0.2f;
}
