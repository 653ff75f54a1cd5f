namespace FrontlineStrike.Game.FpsKit;

/// <summary>What the player's view ray found.</summary>
public enum ViewHit
{
    Nothing,
    /// <summary>A combatant that may be shot.</summary>
    Combatant,
    /// <summary>A combatant fighting on the player's side.</summary>
    Companion,
    /// <summary>Anything else (walls, props).</summary>
    Other,
}
