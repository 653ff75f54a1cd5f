using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Tests.FpsKit;

public class NPCRegistryTests
{
    private static FakeAgent Agent(NPCRegistry registry, Vector3 at, int faction)
    {
        var obj = new SceneObject("Agent " + registry.Npcs.Count);
        obj.Transform.Position = at;
        var a = obj.AddComponent<FakeAgent>(x => x.faction = faction);
        registry.Register(a);
        return a;
    }

    [Theory]
    // player distance, crouched, prone, heard the player, chosen
    [InlineData(13f, true, false, false, false)] // crouching: 30 × 0.4 = 12 m
    [InlineData(11f, true, false, false, true)]
    [InlineData(9.5f, false, true, false, false)] // prone: 9 m
    [InlineData(8.5f, false, true, false, true)]
    [InlineData(13f, true, false, true, true)]    // a heard player is found at the full range
    [InlineData(29f, false, false, false, true)]
    [InlineData(31f, false, false, false, false)]
    public void The_player_is_found_within_the_detection_range(float distance, bool crouched, bool prone, bool heard, bool chosen)
    {
        using var host = new HeadlessHost();
        NPCRegistry? registry = null;
        FakeAgent? me = null;
        FakePlayer? player = null;
        host.Build(_ =>
        {
            registry = KitScene.Registry();
            player = KitScene.Player(new Vector3(0f, 0f, distance));
            player.crouched = crouched;
            player.prone = prone;
            me = Agent(registry, Vector3.Zero, 2);
            me.heard = heard;
        });

        registry!.FindClosestTarget(me!.SceneObject, me, Vector3.Zero, 30f, 2);

        Assert.Equal(chosen, me.Target == player!.Transform);
        if (chosen) Assert.Equal(0.5f, me.TargetEyeHeight, 4);
    }

    [Fact]
    public void The_nearest_hostile_wins_ties_keep_the_earlier_and_friends_and_the_caller_are_skipped()
    {
        using var host = new HeadlessHost();
        NPCRegistry? registry = null;
        FakeAgent? me = null, first = null;
        host.Build(_ =>
        {
            registry = KitScene.Registry();
            KitScene.Player(new Vector3(0f, 0f, 25f)); // farther than the agents
            me = Agent(registry, Vector3.Zero, 2);
            Agent(registry, new Vector3(0f, 0f, 2f), 2);   // same side
            first = Agent(registry, new Vector3(5f, 0f, 0f), 3);
            Agent(registry, new Vector3(-5f, 0f, 0f), 1);  // same distance, later in the list
            Agent(registry, new Vector3(0f, 0f, 40f), 1);  // out of range
        });

        registry!.FindClosestTarget(me!.SceneObject, me, Vector3.Zero, 30f, 2);

        Assert.Same(first, me.TargetAgent);
        Assert.Same(first!.Transform, me.Target);
        Assert.Equal(first.EyeHeight, me.TargetEyeHeight);
        Assert.Equal(new Vector3(5f, 0.4f, 0f), me.LastVisibleTargetPosition);
    }

    [Theory]
    // faction, hunter, player distance, expected: "player", "agent" or "none"
    [InlineData(1, false, 3f, "agent")]  // the player's side never picks the player
    [InlineData(2, false, 3f, "player")] // the player is nearer than the hostile agent
    [InlineData(2, false, 8f, "agent")]
    [InlineData(2, true, 8f, "player")]  // a hunter always goes for the player
    [InlineData(7, false, 35f, "none")]  // an unknown faction is hostile to no agent
    [InlineData(7, false, 3f, "player")]
    public void Factions_and_hunters_decide_between_player_and_agents(int faction, bool hunter, float playerDistance, string expected)
    {
        using var host = new HeadlessHost();
        NPCRegistry? registry = null;
        FakeAgent? me = null, other = null;
        FakePlayer? player = null;
        host.Build(_ =>
        {
            registry = KitScene.Registry();
            player = KitScene.Player(new Vector3(0f, 0f, playerDistance));
            me = Agent(registry, Vector3.Zero, faction);
            me.hunter = hunter;
            other = Agent(registry, new Vector3(5f, 0f, 0f), faction == 1 ? 2 : 1);
        });

        registry!.FindClosestTarget(me!.SceneObject, me, Vector3.Zero, 30f, faction);

        var got = me.Target == player!.Transform ? "player" : me.Target == other!.Transform ? "agent" : "none";
        Assert.Equal(expected, got);
    }

    /// <summary>Each frame: most agents step, a few are destroyed or join, then every agent searches as a scan of all would choose.</summary>
    private sealed class Searches : Behaviour
    {
        public NPCRegistry Registry = null!;
        public readonly List<FakeAgent> Crowd = new();
        public readonly Random Random = new(9);
        public readonly List<string> Failures = new();
        public int Found;

        protected override void OnFrame()
        {
            // On whole metres, so that ties at equal distances are common.
            Vector3 Spot() => new(Random.Next(-90, 90), 0f, Random.Next(-90, 90));
            if (Clock.FrameCount % 3 == 0) Crowd.Add(Agent(Registry, Spot(), Random.Next(1, 4))); // joins mid-frame
            foreach (var a in Crowd)
            {
                if (a == null) continue;
                if (Random.Next(40) == 0) { SceneObject.Destroy(a.SceneObject); continue; } // gone without unregistering
                var me = a;
                me.Target = null;
                me.TargetAgent = null;
                float range = Random.Next(3) == 0 ? 500f : 12f + Random.Next(30);
                Registry.FindClosestTarget(me.SceneObject, me, me.Transform.Position, range, me.faction);

                INpcAgent? want = null;
                float best = range;
                foreach (var other in Registry.Npcs)
                {
                    if (ReferenceEquals(other, me) || (other is EngineObject e && e == null) || !NPCRegistry.IsHostile(me.faction, other.FactionNum)) continue;
                    float d = Vector3.Distance(me.Transform.Position, other.AgentTransform.Position);
                    if (d < best) { best = d; want = other; }
                }
                if (!ReferenceEquals(want, me.TargetAgent))
                    Failures.Add($"frame {Clock.FrameCount}: {me.SceneObject.Name} chose {(me.TargetAgent as Behaviour)?.SceneObject.Name ?? "none"}, a scan {(want as Behaviour)?.SceneObject.Name ?? "none"}");
                if (want is not null) Found++;
            }
            // Steps like a soldier's after the searches, ready for the next frame.
            foreach (var a in Crowd)
                if (a != null) a.Transform.Position += new Vector3(Random.Next(-1, 2) * 0.5f, 0f, Random.Next(-1, 2) * 0.5f);
        }
    }

    [Fact]
    public void A_crowd_searching_every_frame_picks_what_a_scan_of_every_agent_picks()
    {
        using var host = new HeadlessHost();
        Searches searches = null!;
        host.Build(_ =>
        {
            var registry = KitScene.Registry();
            KitScene.Player(new Vector3(0f, 0f, 5000f)); // out of every range
            searches = new SceneObject("Searches").AddComponent<Searches>(x => x.Registry = registry);
            for (int i = 0; i < 240; i++)
                searches.Crowd.Add(Agent(registry, new Vector3(searches.Random.Next(-90, 90), 0f, searches.Random.Next(-90, 90)), 1 + i % 3));
        });
        host.Frames(12);

        Assert.True(searches.Failures.Count == 0, string.Join("\n", searches.Failures.Take(20)));
        Assert.True(searches.Found > 1000, $"enough targets found to be a real check ({searches.Found})");

        // Outside a frame the agents are filed again for each search: one moved next to the searcher is seen at once.
        var registry = searches.Registry;
        var me = searches.Crowd.First(a => a != null && a.faction == 2);
        var foe = searches.Crowd.First(a => a != null && a.faction == 3);
        foe.Transform.Position = me.Transform.Position + new Vector3(0.25f, 0f, 0f);
        registry.FindClosestTarget(me.SceneObject, me, me.Transform.Position, 30f, 2);
        Assert.Same(foe, me.TargetAgent);
    }
}
