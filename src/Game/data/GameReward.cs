namespace FrontlineStrike.Game.Data;

/// <summary>One reward box content of a reward level.</summary>
public class GameReward
{
    public string name = "";
    public RewardType rewardType;
}
