namespace FrontlineStrike.Game.Data;

/// <summary>What a reward box or pickup gives.</summary>
public enum RewardType
{
    none = 0,
    Gold = 1,
    MediKit = 2,
    Weapon = 3,
    Grenade = 4,
    PerPoints = 5,
}
