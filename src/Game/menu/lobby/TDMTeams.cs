using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Menu;

/// <summary>
/// The team-match lobby of the menu scene: fills both teams and counts down to the match, and
/// makes the teams-up teams at once. Only its entry points exist so far; the lobby itself is
/// still to be built, so both lists come back empty.
/// </summary>
public class TDMTeams : Behaviour
{
    /// <summary>Starts filling the two teams; called right after the lobby's screen is shown.</summary>
    public void Init() { }

    /// <summary>The two teams of a teams-up match, team A (the player's) first.</summary>
    public List<TDMMemberStats>[] GetTeams() => [new(), new()];
}
