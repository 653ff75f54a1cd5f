/*
 * Plays out fights between an agent and the scripted player: sighting, turning, shooting, losing
 * the target and meeting it again. Engage builds the scene, then a test moves the player or adds a
 * wall and steps the host until a condition holds or the time limit passes. RunUntil reports
 * whether the condition was met, so an unasserted call is followed by a check of the state itself.
 * A run speed of 0.0001 holds an agent almost in place, which keeps the distance a test has
 * chosen.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Tests.Ai;

public class CombatTests
{
    /// <summary>A guard with the player in view at <paramref name="playerAt"/>; the guard cannot walk (no mesh) unless asked.</summary>
    private static (AI ai, ScriptedPlayer player) Engage(HeadlessHost host, Vector3 playerAt, bool ground = true, Action<AI>? configure = null)
    {
        AI ai = null!;
        ScriptedPlayer player = null!;
        host.Build(_ =>
        {
            // Laid unless the caller passes false; without ground the agent has no mesh to walk
            // on.
            if (ground) AiScene.Ground();
            AiScene.Registry();
            player = AiScene.Player(playerAt);
            ai = AiScene.Agent(Vector3.Zero, 2, spawned: false, configure: a =>
            {
                // Set before configure runs, so a test can switch the guard duty off, as the chase
                // test does.
                a.standWatch = true;
                configure?.Invoke(a);
            });
        });
        return (ai, player);
    }

    [Fact]
    public void At_exactly_shoot_range_the_agent_stops_and_turns_without_shooting()
    {
        using var host = new HeadlessHost();
        // eye 1.6 m, aim point 0.5 m: horizontal 15 m is the distance between the origins
        var (ai, player) = Engage(host, new Vector3(0, 0, 15f), configure: a => a.runSpeed = 0.0001f);
        host.RunFor(4f);
        Assert.Same(player.Transform, ai.target);
        Assert.True(ai.targetVisible);
        Assert.Empty(player.Hits);
        // Checked besides the empty hit list, because an attack that missed would leave that list
        // empty too.
        Assert.Equal(-16f, ai.attackTime);
    }

    [Fact]
    public void Inside_range_a_target_off_to_the_side_is_turned_to_then_shot()
    {
        using var host = new HeadlessHost();
        // This is 45 degrees off the agent's facing of +Z and about 11.3 m away, so only the angle
        // holds back the shot.
        var (ai, player) = Engage(host, new Vector3(8f, 0, 8f));
        host.RunFor(1.6f);
        Assert.True(ai.attackTime < Clock.Time); // not facing it yet
        host.RunUntil(() => player.Hits.Count > 0, 6f);
        Assert.NotEmpty(player.Hits);
        var aim = (player.Transform.Position - ai.Transform.Position).Flat();
        Assert.True(Vec3.Angle(ai.Transform.Forward, aim) < 3f);
    }

    [Theory]
    // degrees off the agent's facing, whether the first tick that sees the target shoots
    [InlineData(2f, true)]
    [InlineData(5f, false)]
    [InlineData(10f, false)]
    public void Inside_range_only_a_target_within_three_degrees_is_shot_at_once(float offDegrees, bool shotAtOnce)
    {
        using var host = new HeadlessHost();
        float rad = offDegrees * MathF.PI / 180f;
        // Sine goes to X and cosine to Z because the angle is measured from +Z. At 5 degrees the
        // player stands near (0.87, 0, 9.96), still 10 m away.
        var (ai, player) = Engage(host, new Vector3(10f * MathF.Sin(rad), 0, 10f * MathF.Cos(rad)));

        // The first combat tick starts the turn to the target and tests the aim in the same frame.
        Assert.True(host.RunUntil(() => ai.turning, 4f), "the agent never engaged");
        // An unfinished attack means a shot is under way. It is read in the frame where turning
        // first shows, before the agent has had time to come round.
        Assert.Equal(shotAtOnce, !ai.attackFinished);
        if (!shotAtOnce)
            Assert.True(host.RunUntil(() => player.Hits.Count > 0, 3f), "no shot once it had turned");
    }

    [Fact]
    public void A_target_lost_behind_a_wall_is_searched_for_six_seconds_then_given_up()
    {
        using var host = new HeadlessHost();
        // At 25 m the player can be seen but is beyond the shoot range, so no shot interferes with
        // the search.
        var (ai, _) = Engage(host, new Vector3(0, 0, 25f), configure: a => a.runSpeed = 0.0001f);
        host.RunUntil(() => ai.targetVisible, 4f);
        Assert.True(ai.targetVisible);

        // A wall goes up between them.
        AiScene.Box("Wall", new Vector3(0, 1.5f, 22), new Vector3(20, 3, 0.3f));
        // The wall stands from the ground to 3 m and is 20 m wide, so it hides the whole player
        // from an eye at 1.6 m.
        float lostAt = Clock.Time;
        host.RunFor(3f);
        Assert.NotNull(ai.target);
        // A speed above 0 shows that the agent set out to search, even though 0.0001 barely moves
        // it.
        Assert.True(ai.speedAmt > 0f);
        host.RunUntil(() => ai.target == null, 8f);
        Assert.Null(ai.target);
        // The six seconds get a margin either way, as losing sight and giving up need not fall on
        // exact frames.
        Assert.InRange(Clock.Time - lostAt, 5.5f, 7.5f);
        Assert.False(ai.alertTaunt);
    }

    [Fact]
    public void An_agent_beyond_its_range_drops_the_target_at_once()
    {
        using var host = new HeadlessHost();
        var (ai, player) = Engage(host, new Vector3(0, 0, 10f));
        host.RunUntil(() => ai.targetVisible, 4f);
        player.Transform.Position = new Vector3(0, 0, 60f);
        host.RunFor(2f); // a shot under way ends first
        Assert.Null(ai.target);
    }

    [Fact]
    public void A_guard_that_gave_up_a_target_fights_it_again_when_it_comes_back()
    {
        using var host = new HeadlessHost();
        var (ai, player) = Engage(host, new Vector3(0, 0, 10f), configure: a => a.runSpeed = 0.0001f);
        Assert.True(host.RunUntil(() => player.Hits.Count > 0, 6f), "no first fight");

        player.Transform.Position = new Vector3(0, 0, 60f);
        Assert.True(host.RunUntil(() => ai.target == null, 4f), "the target was never dropped");
        // Without this pause the player could return before the agent has settled, and the test
        // would not cover a fresh sighting.
        host.RunFor(1f); // back on guard

        // Hits from the first fight stay in the list, so the second is proved by growth and not by
        // a non-empty list.
        int before = player.Hits.Count;
        player.Transform.Position = new Vector3(0, 0, 10f);
        Assert.True(host.RunUntil(() => player.Hits.Count > before, 6f), "the second fight never fired");
    }

    [Fact]
    public void An_enemy_on_the_mesh_sees_a_scripted_player_chases_fires_and_dies_to_its_shots()
    {
        using var host = new HeadlessHost();
        // A static setting, fixed here so that the result does not depend on an earlier value.
        GameConfiguration.isTDM = false;
        var (ai, player) = Engage(host, new Vector3(0, 0, 26f), configure: a => { a.standWatch = false; a.runSpeed = 4f; });
        var game = AiScene.Game();
        var start = ai.Transform.Position;

        Assert.True(host.RunUntil(() => ai.targetVisible, 4f));
        Assert.True(host.RunUntil(() => player.Hits.Count > 0, 15f), "the enemy never hit the player");
        // Closing from 26 m to a range of 15 m takes about 11 m of travel, so 8 m proves the chase
        // with some room to spare.
        Assert.True(Vector3.Distance(ai.Transform.Position, start) > 8f, "it fired without closing in");
        Assert.True(Vector3.Distance(ai.Transform.Position, player.Transform.Position) < ai.shootRange + 1f);

        // The player answers through its weapon's ray: head and body shots until it falls.
        var body = ai.CharacterDamageComponent!;
        // The limit of 20 shots ends the loop even if damage stops counting, and the health check
        // below then fails.
        for (int shot = 0; shot < 20 && body.hitPoints > 0f; shot++)
        {
            var eye = player.Transform.Position + new Vector3(0, 1.6f, 0);
            // Worked out again for each shot because the agent moves; 1 m up is the centre of its
            // torso zone.
            var aim = ai.Transform.Position + new Vector3(0, 1.0f, 0) - eye;
            // The mask leaves combatants alone in the ray's way, so the player's own colliders, on
            // another layer, cannot be hit.
            var hits = FrontlineStrike.Engine.Physics.Physics.RaycastAll(eye, Vector3.Normalize(aim), 100f, 1 << Layers.Combatant);
            Assert.NotEmpty(hits);
            hits[0].Collider.SceneObject.GetComponent<LocationDamage>()!
                .ApplyDamage(20f, Vector3.Normalize(aim), eye, player.Transform, true, false);
            // Marks the weapon as just fired; the damage was already applied by hand above.
            player.Fire();
            host.RunFor(0.3f);
        }
        Assert.Equal(0f, body.hitPoints);
        Assert.False(ai.Enabled);
        // Several hits land but the kill must be reported once.
        Assert.Equal(1, game.Count("SetEnemiesKilledCount"));
    }
}
