using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Hud;

/// <summary>
/// The combatants still in play, for the compass and the arrows: enemies and the player's side,
/// and when the player last had an enemy in view (inside the picture, in range, nothing solid
/// between). Sight is checked a few times a second, not every frame.
/// </summary>
public class EnemyTracker : Behaviour
{
    /// <summary>The player's view camera.</summary>
    public Camera? view;
    public float checkInterval = 0.25f;
    public float sightRange = 160f;
    /// <summary>Seconds an enemy counts as seen after it was last in view.</summary>
    public float seenMemory = 3f;
    public int sightMask = Layers.Mask(Layers.Default) | Layers.Mask(Layers.Obstacle);

    // Room for a full scene of combatants up front, so a new wave allocates nothing here.
    private readonly List<EnemyContact> contacts = new(64);
    private readonly Dictionary<INpcAgent, float> lastSeen = new(64, ReferenceEqualityComparer.Instance);
    private NPCRegistry? registry;
    private float nextCheck;
    private float lastSeenAny = float.NaN;

    /// <summary>Every combatant in play as of this frame.</summary>
    public IReadOnlyList<EnemyContact> Contacts => contacts;

    /// <summary>Seconds since any enemy was in view (counted from the first frame when none has been yet).</summary>
    public float SinceAnySeen => float.IsNaN(lastSeenAny) ? 0f : Clock.Time - lastSeenAny;

    /// <summary>How many enemies are in play.</summary>
    public int EnemyCount { get; private set; }

    /// <summary>The direction of the view on the ground, degrees clockwise from +z.</summary>
    public float Heading => view != null ? Yaw(view.Transform.Forward) : 0f;

    /// <summary>Degrees clockwise from the view's heading to <paramref name="point"/>, in −180..180.</summary>
    public float BearingOf(Vector3 point)
    {
        if (view == null) return 0f;
        var d = point - view.Transform.Position;
        return Mathf.DeltaAngle(Heading, Yaw(d));
    }

    public static float Yaw(Vector3 d) => MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg;

    protected override void OnFirstFrame() => lastSeenAny = Clock.Time;

    protected override void OnFrame()
    {
        if (float.IsNaN(lastSeenAny)) lastSeenAny = Clock.Time;
        if (registry == null) registry = NPCRegistry.Find();
        contacts.Clear();
        EnemyCount = 0;
        if (registry == null) return;

        bool check = Clock.Time >= nextCheck;
        if (check) nextCheck = Clock.Time + checkInterval;
        var npcs = registry.Npcs;
        for (int i = 0; i < npcs.Count; i++)
        {
            var npc = npcs[i];
            if (npc is null || (npc is EngineObject e && e == null) || !npc.IsAgentActive) continue;
            bool hostile = NPCRegistry.IsHostile(1, npc.FactionNum) && !npc.IsPlayerCompanion;
            if (hostile)
            {
                EnemyCount++;
                if (check && InView(npc)) { lastSeen[npc] = Clock.Time; lastSeenAny = Clock.Time; }
            }
            bool lately = hostile && lastSeen.TryGetValue(npc, out float at) && Clock.Time - at <= seenMemory;
            contacts.Add(new EnemyContact(npc.AgentTransform, hostile, lately));
        }
        if (check && lastSeen.Count > contacts.Count) Forget(npcs);
    }

    private bool InView(INpcAgent npc)
    {
        if (view == null) return false;
        var eye = npc.AgentTransform.Position + Vector3.UnitY * npc.EyeHeight;
        var v = view.WorldToViewportPoint(eye);
        if (!(v.X > 0f && v.X < 1f && v.Y > 0f && v.Y < 1f && v.Z > 0f && v.Z < sightRange)) return false;
        return !Physics.Linecast(view.Transform.Position, eye, sightMask);
    }

    // Drops the dead and the gone, so a long match does not keep every combatant it ever had.
    private void Forget(List<INpcAgent> live)
    {
        foreach (var key in lastSeen.Keys)
            if (!live.Contains(key)) lastSeen.Remove(key);
    }
}
