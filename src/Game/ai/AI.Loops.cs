/*
 * Runs the guard and patrol behaviour as sequences that replace one another: Patrol hands over to
 * StandWatch when its route is missing or finished, and both return to SpawnNPC when huntPlayer is
 * switched on. Each pass senses first, runs a nested fight if there is a foe, and otherwise moves
 * to a waypoint, to startPosition or to the player. A sequence that starts its successor must end
 * at once, or two loops would steer the same agent.
 */
using System.Collections;
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Ai;

public partial class AI
{
    /// <summary>
    /// While false, activation restarts the spawn sequence; while true, running sequences are left
    /// alone and a patrol drops to walking after its next waypoint.
    /// </summary>
    public bool spawned;
    [Runtime] public NPCRegistry? NPCRegistryComponent;
    [Runtime] public float lastRunTime;
    public bool patrolOnce;
    public bool walkOnPatrol = true;
    [Runtime] public bool countBackwards;
    /// <summary>
    /// Shared arrival radius for guard posts, waypoints, ordered spots and the player.
    /// </summary>
    public float pickNextDestDist = 2.5f;

    /// <summary>Guards <see cref="startPosition"/> (or follows the player) and looks for targets.</summary>
    public IEnumerator StandWatch()
    {
        while (true)
        {
            if (huntPlayer)
            {
                // SpawnNPC's hunter branch starts the separate attack sequence, so this loop has
                // to end here.
                StartSequence(SpawnNPC(), nameof(SpawnNPC));
                yield break;
            }

            if (SensesAFoe())
            {
                yield return Fight();
                yield return null; // resume the frame after the fight ends, as when it ran on its own
            }
            else if (NPCRegistryComponent != null)
                NPCRegistryComponent.FindClosestTarget(SceneObject, this, Transform.Position, attackRangeAmt, factionNum);

            // StepShot sets attackTime two seconds past each shot, so an agent that fired at 10 s
            // holds its place until 12 s.
            if (attackTime < Clock.Time)
            {
                // A move order takes precedence over following the player.
                if (!followPlayer || orderedMove)
                {
                    if (Vector3.Distance(startPosition, Transform.Position) > pickNextDestDist)
                    {
                        speedAmt = orderedMove ? runSpeed : walkSpeed;
                        InitializeAnim();
                        TravelToPoint(startPosition);
                    }
                    else StopMoving();
                }
                else FollowPlayer();
            }

            // The first InitializeAnim call sets animInit, which brings the next pass on the
            // following frame; a later call clears it and the loop settles to Tick.
            yield return animInit ? null : Tick;
        }
    }

    /// <summary>Walks the waypoint route back and forth (or once) and looks for targets.</summary>
    public IEnumerator Patrol()
    {
        while (true)
        {
            if (huntPlayer)
            {
                StartSequence(SpawnNPC(), nameof(SpawnNPC));
                yield break;
            }
            if (curWayPoint == null || waypointGroup == null)
            {
                StartSequence(StandWatch(), nameof(StandWatch));
                yield break;
            }

            var p = curWayPoint.Position;
            float d = Vector3.Distance(p, Transform.Position);
            int i = waypointGroup.IndexOf(curWayPoint);

            // On a one-way route of four, index 3 is the end: the agent guards there once within
            // range, and until then keeps heading for it without picking another.
            if (patrolOnce && i == waypointGroup.Count - 1)
            {
                if (d < pickNextDestDist)
                {
                    GuardHere(p);
                    yield break;
                }
            }
            else if (d < pickNextDestDist)
            {
                // PickNextWaypoint would return the same single point for ever, so the agent
                // guards it instead.
                if (waypointGroup.Count == 1)
                {
                    GuardHere(p);
                    yield break;
                }
                // p still holds the waypoint just reached, so a move later in this pass goes
                // there; the new one counts from the next pass.
                curWayPoint = PickNextWaypoint(curWayPoint, i);
                if (spawned && Vector3.Distance(p, Transform.Position) < pickNextDestDist) walkOnPatrol = true;
            }

            if (SensesAFoe())
            {
                yield return Fight();
                yield return null; // resume the frame after the fight ends, as when it ran on its own
                yield return Tick;
                continue;
            }
            if (NPCRegistryComponent != null)
                NPCRegistryComponent.FindClosestTarget(SceneObject, this, Transform.Position, attackRangeAmt, factionNum);

            if (attackTime >= Clock.Time)
            {
                yield return Tick;
                continue;
            }

            // Equal flags mean the route: neither is set, or both are. An order alone goes to
            // startPosition, and following alone goes to the player.
            if (orderedMove == followPlayer)
            {
                speedAmt = walkOnPatrol ? walkSpeed : runSpeed;
                TravelToPoint(p);
            }
            else if (orderedMove)
            {
                if (Vector3.Distance(startPosition, Transform.Position) > pickNextDestDist)
                {
                    speedAmt = runSpeed;
                    TravelToPoint(startPosition);
                }
                else
                {
                    StopMoving();
                    // StandWatch guards startPosition, which is the ordered spot just reached.
                    StartSequence(StandWatch(), nameof(StandWatch));
                    yield break;
                }
            }
            else FollowPlayer();

            yield return Tick;
        }
    }

    /// <summary>
    /// Ping-pong along the route: 0, 1, …, last, last − 1, …, 0, 1, … The first argument is not used;
    /// the index says where the agent stands.
    /// </summary>
    public Transform? PickNextWaypoint(Transform? currentWaypoint, int curWaypointNumber)
    {
        if (waypointGroup == null) return null;
        int count = waypointGroup.Count;
        int next;
        if (!countBackwards)
        {
            // With four waypoints, index 3 going forward turns round to 2, and index 0 going back
            // turns round to 1, so neither end is picked twice in a row.
            if (curWaypointNumber >= count - 1)
            {
                countBackwards = true;
                next = curWaypointNumber - 1;
            }
            else next = curWaypointNumber + 1;
        }
        else if (curWaypointNumber <= 0)
        {
            countBackwards = false;
            next = 1;
        }
        else next = curWaypointNumber - 1;
        // One waypoint gives -1 or 1 above, and both clamp to 0. The inner Max keeps the upper
        // bound at 0 for an empty group, since Math.Clamp throws when the bounds cross.
        return waypointGroup.Get(Math.Clamp(next, 0, Math.Max(0, count - 1)));
    }

    /// <summary>
    /// Moves the guard post to the spot and starts StandWatch; the caller must end its own sequence
    /// straight after.
    /// </summary>
    private void GuardHere(Vector3 spot)
    {
        speedAmt = 0f;
        startPosition = spot;
        StartSequence(StandWatch(), nameof(StandWatch));
    }

    private void FollowPlayer()
    {
        if (playerTransform == null) return;
        float d = Vector3.Distance(playerTransform.Position, Transform.Position);
        if (d > pickNextDestDist)
        {
            // With the default radius of 2.5 the agent stops within 2.5, and runs beyond 5. In
            // between it keeps its speed until two seconds after it last ran, then walks, which
            // avoids flickering between gaits at the border.
            if (d > 2f * pickNextDestDist)
            {
                speedAmt = runSpeed;
                lastRunTime = Clock.Time;
            }
            else if (Clock.Time > lastRunTime + 2f) speedAmt = walkSpeed;
            InitializeAnim();
            TravelToPoint(GroundPoint(playerTransform));
        }
        else StopMoving();
    }

    /// <summary>A hunter's fight, run as a sequence of its own: no guard or patrol loop waits on it.</summary>
    private void StartAttack()
    {
        // Two attack loops at once would both advance the agent's target and shot state.
        if (attackSequence is not null && attackSequence.IsRunning) StopSequence(attackSequence);
        attackSequence = StartSequence(AttackTarget(), nameof(AttackTarget));
    }

    /// <summary>One tick of sight and hearing: true when a visible target or a heard shot calls for a fight.</summary>
    private bool SensesAFoe()
    {
        // The range and sight calls refresh state on every tick, so targetVisible is read only
        // after CanSeeTarget. IgnorePlayerCollisions is retried here until the player's capsule
        // exists, then returns early. A heard flag is enough without a target; AttackStep clears
        // both flags if it ends for lack of one.
        UpdateAttackRange();
        IgnorePlayerCollisions();
        CanSeeTarget();
        return (target != null && targetVisible) || heardPlayer || heardTarget;
    }
}
