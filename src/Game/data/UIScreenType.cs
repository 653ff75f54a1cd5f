namespace FrontlineStrike.Game.Data;

/// <summary>Menu screens, by the id navigation uses.</summary>
public enum UIScreenType
{
    MainMenu = 0,
    Settings = 1,
    LevelSelection = 2,
    WeaponSelection = 3,
    Store = 4,
    Loading = 5,
    EnvironmentSelection = 6,
    DailyRewards = 7,
    Profile = 8,
    PlayerSelection = 9,
    ModeSelection = 10,
    OpenentSelection = 11,
    TDMTeams = 12,
    LeaderBoard = 13,
    CampanionSelection = 14,
    /// <summary>The second page of settings.</summary>
    Options = 15,
}
