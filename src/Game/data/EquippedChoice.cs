namespace FrontlineStrike.Game.Data;

/// <summary>
/// The equipped weapon and companion as stored, checked against their lists. A stored index
/// outside its list (a damaged or hand-edited profile) reads as the first entry, which every
/// profile owns, so the stores, the gameplay scene and the lobby all agree on what is equipped.
/// </summary>
public static class EquippedChoice
{
    /// <summary>Position of the equipped weapon in a catalogue of <paramref name="count"/> weapons; 0 when the list is empty.</summary>
    public static int WeaponIndex(int count) => InList(GameConfiguration.gameSelectedWeapon, count);

    /// <summary>Position of the equipped companion in a list of <paramref name="count"/> companions; 0 when the list is empty.</summary>
    public static int CompanionIndex(int count) => InList(GameConfiguration.gameSelectedCampanion, count);

    private static int InList(string key, int count)
    {
        int stored = GameConfiguration.GetGameIntegerGameValue(key);
        return stored >= 0 && stored < count ? stored : 0;
    }
}
