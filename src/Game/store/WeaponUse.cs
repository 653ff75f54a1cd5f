using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Store;

/// <summary>The line under a weapon's name that says where it is carried: the modes that hand out its class.</summary>
public static class WeaponUse
{
    private static readonly Dictionary<WeaponType, string> lines = new();

    public static string Of(WeaponType type)
    {
        if (lines.TryGetValue(type, out var line)) return line;
        var modes = ModeIndex.Rows.Where(r => r.WeaponClass == type).Select(r => r.Name).ToArray();
        line = type switch
        {
            WeaponType.none => "Carried in every mission",
            _ when modes.Length == 0 => "Sidearm",
            _ => "Used in " + Join(modes),
        };
        lines[type] = line;
        return line;
    }

    private static string Join(string[] names) =>
        names.Length == 1 ? names[0] + " missions" : string.Join(", ", names[..^1]) + " and " + names[^1] + " missions";
}
