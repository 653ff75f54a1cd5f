using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.Storage;

namespace FrontlineStrike.Game.Data;

/// <summary>
/// The settings store: the only way into the persisted profile (typed static accessors over
/// the preference store, key strings in static fields), the first-run profile, the button
/// click, and the static fields that hand data from the menu to a gameplay scene.
/// Sits on a scene object that survives scene loads; the click sound is on its first child.
/// </summary>
public partial class GameConfiguration : Behaviour
{
    /// <summary>First-run marker key.</summary>
    public string defaultKey = gameDefaultKey;

    /// <summary>The click sound (gone once its object has been destroyed).</summary>
    public static AudioSource? audio_PlayButton;

    // Hand-over between scenes; not persisted.

    /// <summary>True while a team deathmatch is being played.</summary>
    public static bool isTDM;

    /// <summary>The two teams of a team match; entry 0 of team A is the player.</summary>
    public static List<TDMMemberStats> teamAData = new();
    public static List<TDMMemberStats> teamBData = new();

    /// <summary>The weapon catalogue, set by the main menu.</summary>
    public static Weapon[] gameWeapons = [];

    public static Sprite? sprPlayerAvatar;

    static GameConfiguration()
    {
        // A fresh world is a fresh run (tests start one per case; the game once at start-up).
        World.Reset += ResetHandOver;
    }

    protected override void OnCreate()
    {
        DontDestroyOnLoad(SceneObject);
        audio_PlayButton = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<AudioSource>() : null;
        WriteNewProfileIfNeeded(defaultKey);
    }

    /// <summary>
    /// Writes the new-profile values when <paramref name="markerKey"/> reads 0. Only the marker
    /// is looked at: a profile without it gets these values over whatever it holds, and the
    /// keys not listed keep theirs. A marker that is there but cannot be read is not a first
    /// run: see <see cref="RepairDamagedMarker"/>.
    /// </summary>
    public static void WriteNewProfileIfNeeded(string markerKey)
    {
        if (GetGameIntegerGameValue(markerKey) != 0) return;
        if (RepairDamagedMarker(markerKey)) return;
        foreach (var (key, value) in NewProfileValues(markerKey)) Write(key, value);
    }

    // ---- typed access (no cache: every call reads or writes the store) ----

    public static int GetGameIntegerGameValue(string key) => Prefs.GetInt(key);

    public static void SetintegerGameValue(string key, int val) => Prefs.SetInt(key, val);

    /// <summary>
    /// Adds <paramref name="val"/> (may be negative) to the stored integer, 0 if absent. No floor:
    /// callers check a balance before spending. The sum stops at the 32-bit limits instead of
    /// wrapping round to the other sign.
    /// </summary>
    public static void SetVariableIntegerGameValue(string key, int val)
    {
        long sum = (long)Prefs.GetInt(key) + val;
        Prefs.SetInt(key, (int)Math.Clamp(sum, int.MinValue, int.MaxValue));
    }

    public static string GetStringGameKeyValue(string key) => Prefs.GetString(key);

    public static void SetStringGameKeyValue(string key, string val) => Prefs.SetString(key, val);

    public static float GetFloatGameKeyValue(string key) => Prefs.GetFloat(key);

    public static void SetFloatGameValue(string key, float val) => Prefs.SetFloat(key, val);

    /// <summary>Plays the click once, only when the click source exists and sound reads exactly 1.</summary>
    public static void PlayButtonSound()
    {
        if (audio_PlayButton == null) return;
        if (GetGameIntegerGameValue(gameSoundKey) != 1) return;
        audio_PlayButton.Play();
    }

    internal static void ResetHandOver()
    {
        audio_PlayButton = null;
        isTDM = false;
        teamAData = new List<TDMMemberStats>();
        teamBData = new List<TDMMemberStats>();
        gameWeapons = [];
        sprPlayerAvatar = null;
    }
}
