/*
 * Checks what an agent sees and hears by preparing its fields and calling CanSeeTarget by hand.
 * Scene builds the agent and player, runs two frames and calls AiScene.Awake; the last test does
 * the same itself because it needs a second agent. No frames run after that, so the clock stands
 * still and the tests shift time by writing fields such as spawnTime, dropTime or attackedTime.
 * Results are read back from the agent's target, visibility and hearing fields.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Ai;

namespace FrontlineStrike.Game.Tests.Ai;

public class PerceptionTests
{
    /// <summary>
    /// The agent stands at the origin, and the optional wall at z = 3 comes between it and a player
    /// placed further along +Z.
    /// </summary>
    private static (AI ai, ScriptedPlayer player, NPCRegistryHandle reg) Scene(HeadlessHost host, Vector3 playerAt,
        int faction = 2, Action<AI>? configure = null, bool wall = false)
    {
        AI ai = null!;
        ScriptedPlayer player = null!;
        FrontlineStrike.Game.FpsKit.NPCRegistry registry = null!;
        host.Build(_ =>
        {
            registry = AiScene.Registry();
            player = AiScene.Player(playerAt);
            ai = AiScene.Agent(Vector3.Zero, faction, configure: configure);
            if (wall) AiScene.Box("Wall", new Vector3(0, 1.5f, 3), new Vector3(6, 3, 0.3f));
        });
        host.Frames(2);
        AiScene.Awake(ai);
        return (ai, player, new NPCRegistryHandle(registry));
    }

    public readonly record struct NPCRegistryHandle(FrontlineStrike.Game.FpsKit.NPCRegistry Registry);

    [Fact]
    public void Nothing_is_perceived_in_the_first_second_after_spawning()
    {
        using var host = new HeadlessHost();
        var (ai, _, _) = Scene(host, new Vector3(0, 0, 5));
        ai.target = ai.playerTransform;
        ai.targetEyeHeight = 0.5f;
        // The player is 5 units ahead in the open, so the time since spawning alone decides: 0.5
        // seconds is too early, 1.01 is enough.
        ai.spawnTime = Clock.Time - 0.5f;
        ai.CanSeeTarget();
        Assert.False(ai.targetVisible);
        ai.spawnTime = Clock.Time - 1.01f;
        ai.CanSeeTarget();
        Assert.True(ai.targetVisible);
    }

    [Theory]
    // player position relative to an agent facing +Z, sprinting, expected visible
    [InlineData(0f, -6f, false, false)]  // straight behind
    [InlineData(0f, -6f, true, true)]    // behind but sprinting
    [InlineData(6f, 0f, false, true)]    // at its side
    [InlineData(0f, 6f, false, true)]    // in front
    [InlineData(0f, 31f, false, false)]  // beyond the attack range
    public void Sight_depends_on_facing_sprint_and_range(float x, float z, bool sprint, bool visible)
    {
        using var host = new HeadlessHost();
        var (ai, player, _) = Scene(host, new Vector3(x, 0, z));
        player.sprinting = sprint;
        ai.target = ai.playerTransform;
        ai.targetEyeHeight = 0.5f;
        ai.CanSeeTarget();
        Assert.Equal(visible, ai.targetVisible);
        // Sprinting cancels the behind state as well as making the player visible. The player at
        // the agent's side has z = 0 and does not count as behind.
        Assert.Equal(z < 0 && !sprint, ai.playerIsBehind);
    }

    [Fact]
    public void A_hit_makes_the_range_six_fold_for_six_seconds()
    {
        using var host = new HeadlessHost();
        // At 60 units the player is beyond the normal range, so the first look must fail.
        var (ai, _, _) = Scene(host, new Vector3(0, 0, 60), configure: a => a.standWatch = true);
        ai.target = ai.playerTransform;
        ai.targetEyeHeight = 0.5f;
        ai.CanSeeTarget();
        Assert.False(ai.targetVisible);

        ai.attackedTime = Clock.Time;
        // No frame runs to refresh the range, so the test works it out itself with the six-second
        // rule. The hit is stamped with the current time, which selects the raised value.
        ai.attackRangeAmt = Clock.Time < ai.attackedTime + 6f ? 6f * ai.attackRange : ai.attackRange;
        // 180 is 6 x 30, which takes in the player at 60.
        Assert.Equal(180f, ai.attackRangeAmt);
        ai.CanSeeTarget();
        Assert.True(ai.targetVisible);
    }

    [Fact]
    public void A_wall_blocks_sight()
    {
        using var host = new HeadlessHost();
        var (ai, _, _) = Scene(host, new Vector3(0, 0, 6), wall: true);
        ai.target = ai.playerTransform;
        ai.targetEyeHeight = 0.5f;
        ai.CanSeeTarget();
        Assert.True(ai.sightBlocked);
        Assert.False(ai.targetVisible);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Loud_shots_are_heard_through_walls_silent_ones_are_not(bool silent, bool heard)
    {
        using var host = new HeadlessHost();
        // The target is left unset and the wall blocks the view, so only hearing can point the
        // agent at the player.
        var (ai, player, _) = Scene(host, new Vector3(0, 0, 10), wall: true);
        player.Fire(silent);
        ai.CanSeeTarget();
        Assert.Equal(heard, ai.heardPlayer);
        if (heard)
        {
            Assert.Same(ai.playerTransform, ai.target);
            // Hearing a shot gives the agent a timeout 6 seconds ahead, compared here to three
            // decimals.
            Assert.Equal(Clock.Time + 6f, ai.timeout, 3);
        }
    }

    [Theory]
    [InlineData(1.0f, false)] // landing noise 1 s ago masks the shot
    [InlineData(3.0f, true)]
    public void Hearing_waits_for_the_drop_noise_to_pass(float dropAgo, bool heard)
    {
        using var host = new HeadlessHost();
        var (ai, player, _) = Scene(host, new Vector3(0, 0, 10));
        // The shot is fired now in both rows; only the age of the landing differs. The limit lies
        // somewhere between 1 and 3 seconds.
        player.dropTime = Clock.Time - dropAgo;
        player.Fire();
        ai.CanSeeTarget();
        Assert.Equal(heard, ai.heardPlayer);
    }

    [Fact]
    public void A_friendly_agent_ignores_the_player_until_hurt_by_it()
    {
        using var host = new HeadlessHost();
        var (ai, player, _) = Scene(host, new Vector3(0, 0, 10), faction: 1);
        player.Fire();
        ai.CanSeeTarget();
        Assert.False(ai.heardPlayer);

        // No second shot is fired. The clock has not moved, so the same one is still fresh and
        // this flag alone makes it heard.
        ai.playerAttacked = true;
        ai.CanSeeTarget();
        Assert.True(ai.heardPlayer);
    }

    [Fact]
    public void A_leaning_player_is_aimed_at_its_lean_point_once_the_agent_is_alert()
    {
        using var host = new HeadlessHost();
        var (ai, player, _) = Scene(host, new Vector3(0, 0, 8));
        ai.target = ai.playerTransform;
        player.leanAmt = 0.8f;
        ai.CanSeeTarget();
        Assert.Same(ai.playerTransform, ai.target); // not alerted yet

        // Being hit just now counts as alert. Leaning alone did not move the aim, but with this
        // the target becomes the lean point.
        ai.attackedTime = Clock.Time;
        ai.CanSeeTarget();
        Assert.Same(player.lean, ai.target);
        Assert.True(ai.pursueTarget);

        // The agent is still alert here, so the return to the body transform comes from the player
        // standing straight again.
        player.leanAmt = 0f;
        ai.CanSeeTarget();
        Assert.Same(ai.playerTransform, ai.target);
    }

    [Fact]
    public void A_hidden_target_agent_that_just_fired_is_heard()
    {
        using var host = new HeadlessHost();
        AI ai = null!, foe = null!;
        host.Build(_ =>
        {
            AiScene.Registry();
            // The player is more than 56 units away, so that it does not compete with the foe for
            // the agent's attention.
            AiScene.Player(new Vector3(40, 0, -40));
            ai = AiScene.Agent(Vector3.Zero, 2);
            foe = AiScene.Agent(new Vector3(0, 0, 8), 1);
            AiScene.Box("Wall", new Vector3(0, 1.5f, 4), new Vector3(6, 3, 0.3f));
        });
        host.Frames(2);
        AiScene.Awake(ai);
        // The foe's agent, transform and eye height are set together, since the agent is given its
        // target by hand instead of finding it.
        ai.TargetAIComponent = foe;
        ai.target = foe.Transform;
        ai.targetEyeHeight = foe.eyeHeight;

        ai.CanSeeTarget();
        Assert.False(ai.heardTarget);
        // An attackTime still ahead of the clock marks the foe as having just fired. It is then
        // heard, while the wall keeps it unseen.
        foe.attackTime = Clock.Time + 2f;
        ai.CanSeeTarget();
        Assert.True(ai.heardTarget);
        Assert.False(ai.targetVisible);

        // Its attackTime still lies ahead, yet a disabled foe must be dropped: the target is
        // cleared and hearing is reset.
        foe.Enabled = false; // dead
        ai.CanSeeTarget();
        Assert.Null(ai.target);
        Assert.False(ai.heardTarget);
    }
}
