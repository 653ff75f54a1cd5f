using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Characters;

/// <summary>
/// The cast: ready-made looks for every kind of combatant. Each call returns a fresh copy, so
/// callers may tweak it (a skin tone, a team armband) without touching the others.
/// </summary>
public static class CharacterLooks
{
    /// <summary>Enemy rifleman in woodland camouflage and a helmet.</summary>
    public static CharacterLook Rifleman() => new()
    {
        name = "Rifleman",
        uniform = new(0.36f, 0.38f, 0.26f), uniformDark = new(0.2f, 0.22f, 0.14f), uniformLight = new(0.5f, 0.44f, 0.3f),
        camo = CamoPattern.Woodland,
        headgear = Headgear.Helmet, headgearColor = new(0.27f, 0.3f, 0.2f),
        vestColor = new(0.22f, 0.24f, 0.17f),
    };

    /// <summary>Desert trooper: sand print, cap, backpack.</summary>
    public static CharacterLook DesertTrooper() => new()
    {
        name = "Desert Trooper",
        uniform = new(0.72f, 0.62f, 0.45f), uniformDark = new(0.55f, 0.43f, 0.3f), uniformLight = new(0.84f, 0.76f, 0.6f),
        camo = CamoPattern.Desert, skin = SkinTones.Olive,
        headgear = Headgear.Cap, headgearColor = new(0.6f, 0.5f, 0.36f),
        vestColor = new(0.5f, 0.42f, 0.3f), backpack = true, backpackColor = new(0.52f, 0.44f, 0.32f),
        boots = new(0.42f, 0.32f, 0.22f),
    };

    /// <summary>Urban grey print, black vest and helmet.</summary>
    public static CharacterLook UrbanTrooper() => new()
    {
        name = "Urban Trooper",
        uniform = new(0.42f, 0.43f, 0.45f), uniformDark = new(0.22f, 0.23f, 0.25f), uniformLight = new(0.62f, 0.63f, 0.64f),
        camo = CamoPattern.Urban, skin = SkinTones.Fair,
        headgear = Headgear.Helmet, headgearColor = new(0.16f, 0.17f, 0.18f),
        vestColor = new(0.12f, 0.13f, 0.14f),
    };

    /// <summary>Officer: plain dark olive, red beret, no vest.</summary>
    public static CharacterLook Officer() => new()
    {
        name = "Officer",
        uniform = new(0.26f, 0.29f, 0.2f), skin = SkinTones.Light,
        headgear = Headgear.Beret, headgearColor = new(0.6f, 0.1f, 0.1f),
        vest = false,
    };

    /// <summary>The player's companion: friendly blue-green kit with a pack, easy to tell from enemies.</summary>
    public static CharacterLook Companion() => new()
    {
        name = "Companion",
        uniform = new(0.24f, 0.36f, 0.42f), uniformDark = new(0.14f, 0.22f, 0.28f), uniformLight = new(0.4f, 0.5f, 0.54f),
        camo = CamoPattern.Woodland, skin = SkinTones.Brown,
        headgear = Headgear.Helmet, headgearColor = new(0.2f, 0.3f, 0.36f),
        vestColor = new(0.16f, 0.24f, 0.28f), backpack = true, backpackColor = new(0.2f, 0.28f, 0.3f),
        armband = new(0.2f, 0.75f, 1f),
    };

    /// <summary>A team-match bot in its team's colour (an armband and tinted kit).</summary>
    public static CharacterLook TeamBot(Color team, int seed)
    {
        var look = (seed & 1) == 0 ? Rifleman() : UrbanTrooper();
        look.name = "Bot";
        look.skin = SkinTones.Pick(seed);
        look.armband = team;
        look.vestColor = Color.Lerp(look.vestColor, team, 0.45f);
        look.headgear = (seed % 3) switch { 0 => Headgear.Helmet, 1 => Headgear.Cap, _ => Headgear.Beret };
        look.headgearColor = Color.Lerp(look.headgearColor, team, 0.55f);
        return look;
    }

    /// <summary>The boss: a head taller, broad, heavy black armour, visor helmet.</summary>
    public static CharacterLook Boss() => new()
    {
        name = "Boss",
        uniform = new(0.16f, 0.16f, 0.17f), uniformDark = new(0.08f, 0.08f, 0.09f), uniformLight = new(0.28f, 0.27f, 0.26f),
        camo = CamoPattern.Urban, skin = SkinTones.Medium,
        headgear = Headgear.VisorHelmet, headgearColor = new(0.1f, 0.1f, 0.11f),
        vestColor = new(0.32f, 0.08f, 0.06f), backpack = true, backpackColor = new(0.12f, 0.12f, 0.12f),
        gloves = new(0.06f, 0.06f, 0.06f),
        scale = 1.22f, bulk = 1.3f,
    };

    /// <summary>Every enemy look, for variety in waves.</summary>
    public static CharacterLook EnemyVariant(int index) => (((index % 4) + 4) % 4) switch
    {
        0 => Rifleman(),
        1 => DesertTrooper(),
        2 => UrbanTrooper(),
        _ => Officer(),
    };
}
