using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>A breakable box of a reward level.</summary>
public interface IRewardBox
{
    void Init(GameReward reward);
}
