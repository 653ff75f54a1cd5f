using System.Numerics;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Navigation;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using Xunit.Abstractions;

namespace FrontlineStrike.Game.Tests.Ai;

/// <summary>A hunter on a real map while the player walks straight at it.</summary>
public class HunterSpacingTests(ITestOutputHelper output)
{
    private const float LaneLength = 30f, Start = 1.6f;

    /// <summary>A straight stretch of open floor: walkable and clear of walls at chest height for its whole length.</summary>
    private static (Vector3 from, Vector3 dir) OpenLane()
    {
        for (float x = -40f; x <= 40f; x += 8f)
            for (float z = -40f; z <= 40f; z += 8f)
            {
                if (!NavMesh.SamplePosition(new Vector3(x, 0f, z), out var at, 2f, NavMesh.AllAreas)) continue;
                for (int k = 0; k < 8; k++)
                {
                    var dir = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, k * MathF.PI / 4f));
                    var end = at.position + dir * LaneLength;
                    if (NavMesh.Raycast(at.position, end, out _, NavMesh.AllAreas)) continue;
                    bool clear = true;
                    foreach (float h in new[] { 0.6f, 1.5f })
                        if (Physics.Raycast(at.position + Vector3.UnitY * h, dir, LaneLength, Layers.AgentSightMask & ~Layers.Mask(Layers.Combatant) & ~Layers.Mask(Layers.Player))) clear = false;
                    if (clear) return (at.position, dir);
                }
            }
        throw new InvalidOperationException("no open lane on the map");
    }

    [Theory]
    // template; the gap it ends at lies between these (metres), from a start at arm's length
    [InlineData("Enemy Rifleman", 6f, 15f)]
    [InlineData("Enemy Shotgunner", 3.6f, 9f)]
    [InlineData("Enemy Knifer", 0f, 2.2f)] // a blade stays on the player
    public void A_hunter_that_reaches_the_player_steps_back_to_a_distance_its_weapon_fits_and_fires_from_there(string name, float least, float most)
    {
        using var host = new HeadlessHost();
        GameplayScenes.Register();
        GameplayLaunch.Start(0, 1, 1);
        host.Frames(2);
        var c = GamePlayController.Instance!;
        c.StopAllSequences(); // no waves: this hunter alone
        foreach (var ai in Component.FindObjectsOfType<AI>()) Component.Destroy(ai.SceneObject);
        var fps = c.player!.GetComponent<FPSPlayer>()!;
        fps.invulnerable = true;

        // As if it had come round a corner: at arm's length, on open floor with room behind it.
        var (from, dir) = OpenLane();
        float yaw = MathF.Atan2(dir.X, dir.Z) * Mathf.Rad2Deg;
        fps.playerBody!.Teleport(from + Vector3.UnitY * (fps.playerBody.capsuleHeight * 0.5f + 0.05f), yaw);
        var spot = new SceneObject("Hunter Spot");
        spot.Transform.Position = from + dir * Start;
        spot.Transform.Rotation = Rotation.LookRotation(-dir, Vector3.UnitY);
        var template = c.enemies.Single(e => e.Name == name);
        var hunter = c.enemySpawner!.InstanitateEnemy(template, new EnemyAttributes
        {
            behaviour = EnemyBehaviour.Hunt, hitPoints = 100, damage = 2, spawnPoint = spot.Transform, genericShooterController = c.shooterController,
        })!.GetComponent<AI>()!;
        hunter.Transform.Rotation = spot.Transform.Rotation;

        float Gap() => Vector3.Distance(hunter.Transform.Position.Flat(), fps.Transform.Position.Flat());
        host.RunFor(3f);
        float shotsFrom = Clock.Time;
        host.RunFor(4f);
        output.WriteLine($"{name}: gap {Gap():F1} m, shoot range {hunter.shootRange}, last shot {hunter.NPCAttackComponent!.lastShotTime:F1} s");

        Assert.InRange(Gap(), least, most);
        Assert.True(hunter.NPCAttackComponent.lastShotTime > shotsFrom, "it fights from where it stands");
    }
}
