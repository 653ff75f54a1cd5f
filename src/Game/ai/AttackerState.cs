namespace FrontlineStrike.Game.Ai;

/// <summary>Who hit an agent as the damage rules see it: whether the agent knows its attacker, and the attacking agent's faction.</summary>
public readonly record struct AttackerState(bool Known, int Faction);
