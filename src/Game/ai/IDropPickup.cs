using System.Numerics;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Ai;

/// <summary>A pickup left where a combatant fell or a reward box broke; no reward means a random one.</summary>
public interface IDropPickup
{
    void Init(GameReward? reward, Vector3 position);
}
