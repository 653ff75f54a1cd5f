using System.Numerics;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// A combatant the kit's move orders can send somewhere: the registry's order that sends every
/// follower to a point (a use on the ground) and the move triggers of a level.
/// </summary>
public interface IMoveOrderable
{
    /// <summary>Alive, on the player's side and following (or leading) the player.</summary>
    bool FollowsPlayer { get; }

    /// <summary>Sent on by a move trigger and not released by one yet.</summary>
    bool Followed { get; set; }

    /// <summary>Guard <paramref name="position"/>; with <paramref name="runToPos"/> a follower leaves the player for it, running.</summary>
    void GoToPosition(Vector3 position, bool runToPos);

    /// <summary>Answers a move order (a voice line).</summary>
    void SayMoveOrder();
}
