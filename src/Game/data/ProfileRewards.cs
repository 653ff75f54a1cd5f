namespace FrontlineStrike.Game.Data;

/// <summary>
/// The perk-point and treasure-bank rule shared by the main screen and the result screen.
/// An award gains at most one level and sets the next threshold to level × 100; the bank
/// holds at most 1000 and can be broken from 800, paying the bank into the balance plus 175 perk points.
/// </summary>
public static class ProfileRewards
{
    public const int TreasureBankCapacity = 1000;
    public const int TreasureBankBreakValue = 800;
    public const int TreasureBankBreakPerkPoints = 175;
    public const int PerkPointsPerLevel = 100;

    /// <summary>Adds perk points; returns true when they raised the player's level (once at most).</summary>
    public static bool GiveRewardPerkPoints(int val)
    {
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gamePlayerPerksPoints, val);
        int points = PerkPoints;
        int threshold = PerkThreshold;
        if (points < threshold) return false;
        GameConfiguration.SetintegerGameValue(GameConfiguration.gamePlayerPerksPoints, points - threshold);
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gamePlayerLevel, 1);
        int level = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerLevel);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gamePlayerTotalPerkPoints, level * PerkPointsPerLevel);
        return true;
    }

    public static int PerkPoints => GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerPerksPoints);
    public static int PerkThreshold => GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerTotalPerkPoints);
    public static int PlayerLevel => GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerLevel);

    /// <summary>"points/threshold", as the profile strips show it.</summary>
    public static string PerkPointsText() => NumberText.Of(PerkPoints) + "/" + NumberText.Of(PerkThreshold);

    /// <summary>Fill of the level bar; a damaged profile with no threshold shows an empty bar, not NaN.</summary>
    public static float LevelBarFill()
    {
        int threshold = PerkThreshold;
        return threshold <= 0 ? 0f : PerkPoints / (float)threshold;
    }

    public static int TreasureBank => GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTreasureBankKey);

    /// <summary>Fills the bank, never beyond its capacity.</summary>
    public static void AddToTreasureBank(int amount)
    {
        long sum = (long)TreasureBank + amount;
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameTreasureBankKey, (int)Math.Clamp(sum, 0, TreasureBankCapacity));
    }

    public static float TreasureBankFraction() => TreasureBank / (float)TreasureBankCapacity;

    /// <summary>Whether the bank may be broken now (80 % or more).</summary>
    public static bool CanBreakTreasureBank() => TreasureBankFraction() >= 0.8f;

    /// <summary>"bank/1000".</summary>
    public static string TreasureBankValueText() => NumberText.Of(TreasureBank) + "/" + NumberText.Of(TreasureBankCapacity);

    /// <summary>The filled percentage followed by "% Filled".</summary>
    public static string TreasureBankFilledText() => NumberText.Of(TreasureBankFraction() * 100f) + "% Filled";

    /// <summary>
    /// Pays the bank into the balance, empties it and awards the break's perk points.
    /// Refused (returns false) below the break value, so a stray second tap cannot pay twice.
    /// </summary>
    public static bool BreakTreasureBank()
    {
        if (!CanBreakTreasureBank()) return false;
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameGoldKey, TreasureBank);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameTreasureBankKey, 0);
        GiveRewardPerkPoints(TreasureBankBreakPerkPoints);
        return true;
    }
}
