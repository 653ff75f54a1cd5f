/*
 * Maps four registration fields onto GameConfiguration, one key each, and keeps no copy, so there
 * is nothing here to refresh or save separately. Name, Gender and Country use the string accessors
 * and Age the integer pair, so a getter and its setter must stay on the same key and kind.
 */
namespace FrontlineStrike.Game.Data;

/// <summary>The registration data, read from and written to the profile on every access.</summary>
public static class UserStats
{
    public static string Name
    {
        get => GameConfiguration.GetStringGameKeyValue(GameConfiguration.gamePlayerNameKey);
        set => GameConfiguration.SetStringGameKeyValue(GameConfiguration.gamePlayerNameKey, value);
    }

    /// <summary>
    /// Passed on as given: this property applies no range limit.
    /// </summary>
    public static int Age
    {
        get => GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerAgeKey);
        set => GameConfiguration.SetintegerGameValue(GameConfiguration.gamePlayerAgeKey, value);
    }

    public static string Gender
    {
        get => GameConfiguration.GetStringGameKeyValue(GameConfiguration.gamePlayerGenderKey);
        set => GameConfiguration.SetStringGameKeyValue(GameConfiguration.gamePlayerGenderKey, value);
    }

    public static string Country
    {
        get => GameConfiguration.GetStringGameKeyValue(GameConfiguration.gamePlayerCountryKey);
        set => GameConfiguration.SetStringGameKeyValue(GameConfiguration.gamePlayerCountryKey, value);
    }
}
