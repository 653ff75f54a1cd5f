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
}
