using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Data;

/// <summary>One reward row of the result screen.</summary>
public class MissionCompleteReward : IConfigRecord
{
    public string name = "";
    public Text? txt_RewardAmount;
}
