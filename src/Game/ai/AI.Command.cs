using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Ai;

/// <summary>The agent as the player's use control sees it.</summary>
public partial class AI : ICommandable
{
    bool ICommandable.AcceptsCommand => this != null && IsActiveAndEnabled && factionNum == 1 && followOnUse;
}
