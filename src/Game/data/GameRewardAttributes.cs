using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Data;

/// <summary>A pickup variant held by the drop pickup.</summary>
public class GameRewardAttributes : IConfigRecord
{
    public string name = "";
    public bool isWeapon;
    public RewardType type;
    public SceneObject? obj_Reward;
    /// <summary>Amount of gold, kits or grenades; for a weapon, its position in the weapon catalogue (its <c>weaponIndex</c>).</summary>
    public int quantity;
}
