/*
 * Lets move-order code ask whether this agent obeys, mark it as followed and have it answer aloud,
 * all through explicit IMoveOrderable members.
 */
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Ai;

/// <summary>The agent as the kit's move orders see it.</summary>
public partial class AI : IMoveOrderable
{
    public bool leadPlayer;
    public AudioClip? moveToFx1;
    public AudioClip? moveToFx2;
    [Runtime] public bool followed;

    /// <summary>
    /// Needs a live, enabled agent of faction 1 that follows or leads.
    /// </summary>
    bool IMoveOrderable.FollowsPlayer => this != null && IsActiveAndEnabled && factionNum == 1 && (followPlayer || leadPlayer);

    bool IMoveOrderable.Followed
    {
        get => followed;
        set => followed = value;
    }

    void IMoveOrderable.SayMoveOrder() => SayOrder(moveToFx1, moveToFx2, Clock.Time);
}
