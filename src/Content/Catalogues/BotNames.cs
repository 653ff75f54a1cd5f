namespace FrontlineStrike.Content.Catalogues;

/// <summary>Call signs for computer players (leaderboard, team lobby). Invented handles, no real people.</summary>
public static class BotNames
{
    private static readonly string[] names =
    [
        "IronFalcon", "Viper_21", "NightOwl", "Sgt.Rusty", "GhostLine", "RedHawk", "Blitz77", "StoneWall",
        "Kilo_Six", "DustRunner", "Mako", "SilentFox", "Bravo_Tango", "CrimsonJack", "Nomad", "Hardtack",
        "WolfPack9", "ColdSteel", "Rook", "Avalanche", "Jinx", "ThunderMule", "Pvt.Pickles", "ShadowStep",
        "Brickhouse", "Zulu_Zero", "Copperhead", "Frostbite", "Marauder", "LuckyStrike", "Gravel", "Sparrow",
        "Longshot", "Riptide", "Cpt.Cactus", "Havoc", "BlueMoon", "Juggernaut", "Flint", "Quicksand",
        "Tumbleweed", "Echo_Four", "Ironsides", "Wildcard", "Badger", "NovaBurst", "Grit", "Hailstorm",
        "SteelToe", "Banshee", "Moose", "Outrider", "Sleet", "Razorback", "Pepper", "Anvil",
        "Mirage", "Trench", "Cobalt", "Warthog",
    ];

    /// <summary>A fresh copy (the menu hands it to its controller as scene data).</summary>
    public static string[] All() => (string[])names.Clone();

    public static int Count => names.Length;
}
