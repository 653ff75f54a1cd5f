using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Storage;

namespace FrontlineStrike.Game.Data;

// The values of a new profile, and what happens when a profile's first-run marker is damaged.
public partial class GameConfiguration
{
    /// <summary>The new-profile values in the order they are written.</summary>
    public static (string Key, PrefValue Value)[] NewProfileValues(string markerKey) =>
    [
        (gameGoldKey, PrefValue.Of(1500)),
        (gameGrenade, PrefValue.Of(5)),
        (gameMedicalKit, PrefValue.Of(2)),
        (gameSelectedLevelKey, PrefValue.Of(1)),
        (markerKey, PrefValue.Of(1)),
        (gamePlayerNameKey, PrefValue.Of("Player")),
        (gameSelectedWeapon, PrefValue.Of(1)),
        (gameMusicKey, PrefValue.Of(1)),
        (gameSoundKey, PrefValue.Of(1)),
        (gameStarterPistolKey, PrefValue.Of(1)),
        (gameStarterRifleKey, PrefValue.Of(1)),
        (gamePlayerPerksPoints, PrefValue.Of(0)),
        (gamePlayerTotalPerkPoints, PrefValue.Of(100)),
        (gamePlayerLevel, PrefValue.Of(1)),
    ];

    /// <summary>
    /// A marker that the profile holds but that could not be read (a damaged entry, or a value
    /// of the wrong kind) says this is not a first run: everything that was salvaged stays, only
    /// the new-profile entries that are missing are written, and the log says which were kept
    /// and which reset. False when the marker is simply absent or nothing else was salvaged.
    /// </summary>
    private static bool RepairDamagedMarker(string markerKey)
    {
        string? why = Prefs.UnreadableKeys.Contains(markerKey) ? "its entry is damaged"
            : Prefs.KindOf(markerKey) is { } kind && kind != PrefKind.Int ? "it is stored as " + (kind == PrefKind.Float ? "a fraction" : "text")
            : null;
        if (why is null || !Prefs.Keys.Any(k => k != markerKey)) return false;

        var reset = new List<string>();
        foreach (var (key, value) in NewProfileValues(markerKey))
        {
            if (key == markerKey || Prefs.KindOf(key) == value.Kind) continue;
            Write(key, value);
            reset.Add(key);
        }
        Write(markerKey, PrefValue.Of(1));
        var kept = Prefs.Keys.Where(k => k != markerKey && !reset.Contains(k)).Order(StringComparer.Ordinal).ToList();
        Log.Warning($"The profile's first-run marker \"{markerKey}\" could not be read ({why}); this is not a first run: "
            + $"kept {kept.Count} entries ({string.Join(", ", kept)}) and reset {reset.Count} missing new-profile entries ({string.Join(", ", reset)}).");
        return true;
    }

    private static void Write(string key, PrefValue value)
    {
        switch (value.Kind)
        {
            case PrefKind.Int: SetintegerGameValue(key, value.IntValue); break;
            case PrefKind.Float: SetFloatGameValue(key, value.FloatValue); break;
            default: SetStringGameKeyValue(key, value.StringValue); break;
        }
    }
}
