using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>Sniper levels hide the move pad, except reward levels and the late ones (18 on), whose targets move about.</summary>
public static class SniperMovePad
{
    public const int FirstLateLevel = 18;

    public static bool GivenBack(GameModes mode, LevelType? levelType, int levelNumber) =>
        mode == GameModes.Sniper && (levelType == LevelType.Reward || levelNumber >= FirstLateLevel);
}
