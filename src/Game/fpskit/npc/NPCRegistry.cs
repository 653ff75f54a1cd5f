using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// Every combatant of the scene, on the object named "NPC Manager". Agents register when they
/// spawn and unregister when they die; the list order decides ties in the target search.
/// </summary>
public class NPCRegistry : Behaviour
{
    /// <summary>Name of the scene object that carries the registry.</summary>
    public const string ObjectName = "NPC Manager";

    /// <summary>Share of the body capsule height at which combatants aim at the player.</summary>
    public const float PlayerAimHeightFactor = 0.25f;

    public readonly List<INpcAgent> Npcs = new();

    /// <summary>The player; looked up by tag when not set.</summary>
    public ICombatPlayer? player;

    /// <summary>The registry of the current scene, or null when the scene has none.</summary>
    public static NPCRegistry? Find()
    {
        var obj = SceneObject.Find(ObjectName);
        return obj == null ? null : obj.GetComponent<NPCRegistry>();
    }

    private readonly CombatantBuckets buckets = new();
    private readonly List<int> nearby = new(64);

    public void Register(INpcAgent npc)
    {
        if (npc is null || Npcs.Contains(npc)) return;
        Npcs.Add(npc);
        buckets.MarkStale();
    }

    public void Unregister(INpcAgent npc)
    {
        if (Npcs.Remove(npc)) buckets.MarkStale();
    }

    /// <summary>
    /// The move order: every live agent that follows the player leaves it for
    /// <paramref name="position"/>, running, and guards that spot; the first one sent answers.
    /// <paramref name="byTrigger"/> marks them as sent by a move trigger. Returns how many went.
    /// </summary>
    public int MoveFollowersTo(Vector3 position, bool byTrigger = false)
    {
        int sent = 0;
        for (int i = 0; i < Npcs.Count; i++)
        {
            if (!IsFollower(Npcs[i], out var agent)) continue;
            agent.GoToPosition(position, true);
            agent.Followed = byTrigger;
            if (sent++ == 0) agent.SayMoveOrder();
        }
        return sent;
    }

    /// <summary>The followers a move trigger sent follow the player again. Returns how many.</summary>
    public int ReleaseTriggerSent()
    {
        int released = 0;
        for (int i = 0; i < Npcs.Count; i++)
        {
            if (!IsFollower(Npcs[i], out var agent) || !agent.Followed) continue;
            agent.Followed = false;
            // No longer an ordered move: a follower goes back to following.
            agent.GoToPosition(Npcs[i].AgentTransform.Position, false);
            released++;
        }
        return released;
    }

    private static bool IsFollower(INpcAgent npc, out IMoveOrderable agent)
    {
        agent = (npc as IMoveOrderable)!;
        return agent is not null && !(agent is EngineObject e && e == null) && agent.FollowsPlayer;
    }

    /// <summary>Whether an agent of <paramref name="myFaction"/> fights agents of <paramref name="other"/>.</summary>
    public static bool IsHostile(int myFaction, int other) => myFaction switch
    {
        1 => other == 2 || other == 3,
        2 => other == 1 || other == 3,
        3 => other == 1 || other == 2,
        _ => false,
    };

    /// <summary>
    /// Picks the closest hostile for an agent that sees and hears nothing: the player when it is
    /// nearer than every hostile agent and inside the detection range (never for faction 1), or
    /// always for a hunter; else the nearest hostile agent within <paramref name="distance"/>;
    /// else the agent's target stays as it is. Walls are ignored; sight is tested later.
    /// </summary>
    public void FindClosestTarget(SceneObject NPC, INpcAgent NpcAIcomponent, Vector3 myPos, float distance, int myFaction)
    {
        var body = ResolvePlayer();
        bool hasPlayer = CombatPlayer.Present(body);
        float playerDistance = float.PositiveInfinity;
        float detectRange = distance;
        if (hasPlayer)
        {
            playerDistance = Vector3.Distance(myPos, body!.BodyTransform.Position);
            if (!NpcAIcomponent.HeardPlayer)
            {
                if (body.Prone) detectRange = distance * NpcAIcomponent.SneakRangeMod * 0.75f;
                else if (body.Crouched) detectRange = distance * NpcAIcomponent.SneakRangeMod;
            }
        }

        // The nearest by where they stand now, the first in the list on a tie, among the agents filed near.
        INpcAgent? nearest = null;
        float nearestDistance = distance;
        int nearestIndex = int.MaxValue;
        buckets.Refresh(Npcs);
        nearby.Clear();
        buckets.Gather(myPos, distance, nearby);
        for (int k = 0; k < nearby.Count; k++)
        {
            int i = nearby[k];
            var other = Npcs[i];
            if (other is null || ReferenceEquals(other, NpcAIcomponent)) continue;
            if (other is EngineObject e && e == null) continue; // destroyed without unregistering
            if (!IsHostile(myFaction, other.FactionNum)) continue;
            float d = Vector3.Distance(myPos, other.AgentTransform.Position);
            if (d < nearestDistance || (d == nearestDistance && nearest is not null && i < nearestIndex))
            {
                nearest = other;
                nearestDistance = d;
                nearestIndex = i;
            }
        }

        if (hasPlayer && myFaction != 1 && playerDistance < detectRange && playerDistance < nearestDistance)
            TargetPlayer(NpcAIcomponent, body!);
        else if (hasPlayer && NpcAIcomponent.HuntPlayer)
            TargetPlayer(NpcAIcomponent, body!);
        else if (nearest is not null)
        {
            NpcAIcomponent.TargetAgent = nearest;
            NpcAIcomponent.TargetEyeHeight = nearest.EyeHeight;
            NpcAIcomponent.Target = nearest.AgentTransform;
            NpcAIcomponent.LastVisibleTargetPosition = nearest.AgentTransform.Position + nearest.AgentTransform.Up * nearest.EyeHeight;
        }
    }

    private static void TargetPlayer(INpcAgent agent, ICombatPlayer body)
    {
        agent.Target = body.BodyTransform;
        agent.TargetEyeHeight = PlayerAimHeightFactor * body.CapsuleHeight;
        agent.TargetAgent = null;
    }

    private ICombatPlayer? ResolvePlayer()
    {
        if (!CombatPlayer.Present(player)) player = CombatPlayer.Find();
        return player;
    }
}
