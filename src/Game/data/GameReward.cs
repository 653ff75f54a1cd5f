using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Data;

/// <summary>One reward box content of a reward level.</summary>
public class GameReward : IConfigRecord
{
    public string name = "";
    public RewardType rewardType;
}
