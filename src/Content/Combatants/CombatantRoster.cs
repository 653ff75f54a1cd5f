/*
 * Keeps the stats of the game's fighters as shared static blueprints and turns them into the scene
 * templates of one map. Build sends each enemy through Dressed, which puts the map's dress on a
 * copy of the blueprint, and then to CombatantTemplates, which makes the object under the given
 * parent; companions skip the dressing. Static fields are set in the order they are written, so a
 * blueprint must stand above whatever copies or lists it. Blueprint fields are writable and shared
 * by all users, so vary them through a copy made by "with", not in place.
 */
using System.Numerics;
using FrontlineStrike.Content.Audio;
using FrontlineStrike.Content.Characters;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Combatants;

/// <summary>
/// Every combatant of the game. Early enemies spray (wide cones, slow cadence) so that a player
/// who keeps moving and uses cover wins; the boss is bigger, tougher and steadier.
/// </summary>
public static class CombatantRoster
{
    /// <summary>
    /// Sets only a name and a look, so the record's defaults are its stats: 100 hit points, 6
    /// damage, 24 bullets, faction 2. Changing a default therefore changes this soldier and the
    /// Parachuter copied from it.
    /// </summary>
    public static readonly CombatantBlueprint Rifleman = new() { name = "Enemy Rifleman", look = CharacterLooks.Rifleman() };
    public static readonly CombatantBlueprint Scout = new()
    {
        name = "Enemy Scout", look = CharacterLooks.DesertTrooper(), uniform = new Color(0.45f, 0.38f, 0.3f), scale = 0.95f, hitPoints = 80f, damage = 4f,
        weaponSound = WeaponSoundClass.Pistol, gunLength = 0.3f, fireRate = 0.6f, runSpeed = 5.2f, shootRange = 12f,
    };
    public static readonly CombatantBlueprint Marksman = new()
    {
        name = "Enemy Marksman", look = CharacterLooks.UrbanTrooper(), uniform = new Color(0.25f, 0.3f, 0.22f), damage = 12f, inaccuracy = 2.5f, fireRate = 1.4f,
        weaponSound = WeaponSoundClass.Sniper, gunLength = 0.9f, shootRange = 22f, attackRange = 40f, shotDuration = 0.6f,
    };
    public static readonly CombatantBlueprint Shotgunner = new()
    {
        name = "Enemy Shotgunner", look = CharacterLooks.Officer(), uniform = new Color(0.3f, 0.28f, 0.26f), damage = 10f, inaccuracy = 6f, fireRate = 1f,
        weaponSound = WeaponSoundClass.Shotgun, gunLength = 0.55f, shootRange = 9f,
    };
    /// <summary>
    /// The knife flag makes the template builder use a reach of 1.8 instead of shootRange and leave
    /// the shot sound null, so setting either here would not change the template. The default
    /// attackRange of 30 still counts.
    /// </summary>
    public static readonly CombatantBlueprint Knifer = new()
    {
        name = "Enemy Knifer", look = CharacterLooks.UrbanTrooper(), uniform = new Color(0.2f, 0.2f, 0.22f), damage = 15f, knife = true, runSpeed = 5.5f, hitPoints = 90f,
    };
    /// <summary>
    /// With the dog flag set, dressing and building go by dogLook and ignore look, and no weapon is
    /// made, so gunLength has no effect on the template.
    /// </summary>
    public static readonly CombatantBlueprint Dog = new()
    {
        name = "Enemy Dog", dogLook = DogLook.Black(), uniform = new Color(0.32f, 0.24f, 0.16f), dog = true, damage = 8f, hitPoints = 60f, runSpeed = 6.5f,
        walkSpeed = 2f, delayShootTime = 0.2f,
    };
    /// <summary>
    /// Copies the values Rifleman holds at this moment, so it must stay below that field; above it
    /// the source would still be null and the type would fail to initialise.
    /// </summary>
    public static readonly CombatantBlueprint Parachuter = Rifleman with { name = "Enemy Parachuter", look = CharacterLooks.DesertTrooper() };
    public static readonly CombatantBlueprint Gunner = new()
    {
        name = "Enemy Gunner", look = CharacterLooks.Officer(), uniform = new Color(0.3f, 0.3f, 0.35f), scale = 1.1f, hitPoints = 160f, damage = 4f, inaccuracy = 5f,
        fireRate = 0.1f, bulletsPerClip = 100, weaponSound = WeaponSoundClass.HeavyMachineGun, gunLength = 0.9f, runSpeed = 3.5f,
        delayShootTime = 0.2f, shotDuration = 0f,
    };
    /// <summary>
    /// The scale goes on the template's root, so the body and the health bar grow with it: a bar at
    /// local height 1.95 ends up 1.95 × 1.35, about 2.63, above the feet.
    /// </summary>
    public static readonly CombatantBlueprint Boss = new()
    {
        name = "Enemy Boss", look = CharacterLooks.Boss(), uniform = new Color(0.55f, 0.15f, 0.12f), scale = 1.35f, hitPoints = 600f, damage = 10f, inaccuracy = 3f,
        fireRate = 0.3f, bulletsPerClip = 60, weaponSound = WeaponSoundClass.HeavyMachineGun, gunLength = 1f, runSpeed = 3.8f,
        shootRange = 18f, attackRange = 45f,
    };

    /// <summary>Companions in the order of the companion catalogue.</summary>
    public static readonly CombatantBlueprint[] Companions =
    [
        new() { name = "Companion Ranger", look = CharacterLooks.Companion(), uniform = new Color(0.2f, 0.35f, 0.6f), faction = 1, companion = true, damage = 8f, inaccuracy = 3f },
        new() { name = "Companion Gunner", look = CharacterLooks.TeamBot(new Color(0.22f, 0.3f, 0.5f), 1), uniform = new Color(0.22f, 0.3f, 0.5f), faction = 1, companion = true, hitPoints = 150f, damage = 5f,
            fireRate = 0.15f, weaponSound = WeaponSoundClass.HeavyMachineGun, gunLength = 0.9f },
        new() { name = "Companion Sharpshooter", look = CharacterLooks.TeamBot(new Color(0.18f, 0.4f, 0.45f), 2), uniform = new Color(0.18f, 0.4f, 0.45f), faction = 1, companion = true, damage = 20f,
            inaccuracy = 1.5f, fireRate = 1.2f, weaponSound = WeaponSoundClass.Sniper, gunLength = 0.9f, shootRange = 22f, attackRange = 40f },
    ];

    /// <summary>Every enemy blueprint, in the order of the templates built from them.</summary>
    public static readonly CombatantBlueprint[] Enemies = [Rifleman, Scout, Marksman, Shotgunner, Knifer, Dog, Parachuter, Gunner, Boss];

    /// <summary>The templates of a map, its enemies in <paramref name="dress"/> (the map's, so they stand out from it); companions keep their own kit.</summary>
    public static CombatantSet Build(SceneObject parent, EnemyDress? dress = null)
    {
        var d = dress ?? EnemyDress.Day;
        // Each call dresses a copy and builds a new object, so the shared blueprints keep their
        // own looks for the next map.
        SceneObject Enemy(CombatantBlueprint b) => CombatantTemplates.Build(parent, Dressed(b, d));
        // Built apart from the others because the canopy has to be hung on the finished template
        // before the set is returned.
        var chute = Enemy(Parachuter);
        Canopy(chute);
        // The groups are written out by hand and not read from the Enemies array, so a new enemy
        // has to be added both there and to one of these groups.
        return new CombatantSet
        {
            enemies = [Enemy(Rifleman), Enemy(Scout), Enemy(Marksman), Enemy(Shotgunner), Enemy(Knifer), Enemy(Dog)],
            parachuters = [chute],
            gatlingEnemies = [Enemy(Gunner)],
            bosses = [Enemy(Boss)],
            playerCompanions = Array.ConvertAll(Companions, s => CombatantTemplates.Build(parent, s)),
        };
    }

    /// <summary>An enemy blueprint in a map's dress.</summary>
    public static CombatantBlueprint Dressed(CombatantBlueprint enemy, EnemyDress dress) => enemy.dog
        ? enemy with { dogLook = dress.Dress(enemy.dogLook ?? DogLook.Shepherd()) }
        : enemy with { look = dress.Dress(enemy.look ?? new CharacterLook { name = enemy.name, uniform = enemy.uniform }) };

    /// <summary>The parachute over a parachuter (the spawner folds it away on landing).</summary>
    private static void Canopy(SceneObject trooper)
    {
        // As a child of the trooper, the canopy follows it and takes its scale. It is added after
        // the hit zones were made, so it gets no "Flesh" tag and no damage component.
        var canopy = new SceneObject("Parachute", trooper.Transform);
        canopy.Transform.LocalPosition = new Vector3(0, 3.2f, 0);
        // Squashes the sphere to a flat dome, its height under a quarter of its width (0.6 against
        // 2.6).
        canopy.Transform.LocalScale = new Vector3(2.6f, 0.6f, 2.6f);
        canopy.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Sphere(0.5f); r.material = new Material(new Color(0.75f, 0.72f, 0.6f)) { name = "Canopy" }; });
    }
}
