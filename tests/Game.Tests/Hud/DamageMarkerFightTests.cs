/*
 * Lets a live soldier shoot the player from three sides and checks that its damage marker points
 * to where it really stands. For each side the soldier is warped into place, the host runs until
 * that soldier asks for a marker, and the marker's angle on screen is compared with the measured
 * bearing. The same level then serves to check the marker system's view query and that switching
 * the system off stops both the query and new markers.
 */
using System.Numerics;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Hud;

namespace FrontlineStrike.Game.Tests.Hud;

/// <summary>A soldier of the desert map shoots the player from the left, from behind and from the right.</summary>
public class DamageMarkerFightTests
{
    [Fact]
    public void Each_hit_turns_the_attackers_marker_to_where_the_attacker_stands()
    {
        using var host = new HeadlessHost();
        GameplayScenes.Register();
        GameplayLaunch.Start(0, 1, 1);
        host.RunFor(3f);
        var c = GamePlayController.Instance!;
        var fps = c.player!.GetComponent<FPSPlayer>()!;
        // The player has to outlast the hits from all three sides.
        fps.invulnerable = true;
        var markers = Component.FindObjectOfType<DI_System>()!;
        var enemies = Component.FindObjectsOfType<AI>().Where(a => !a.isPlayerCampanion).ToArray();
        var shooter = enemies[0];
        // The others stand down, so the shots are the shooter's.
        foreach (var other in enemies.Skip(1)) other.SceneObject.SetActive(false);
        shooter.huntPlayer = true;
        int requests = 0;
        // Counts requests for this shooter's transform only, so a marker asked for by anything
        // else does not end the wait below.
        DI_System.CreateIndicator += t => { if (t == shooter.Transform) requests++; };

        var body = fps.Transform;
        foreach (float side in new[] { -90f, 180f, 90f })
        {
            float yaw = (body.EulerAngles.Y + side) * Mathf.Deg2Rad;
            Assert.True(shooter.agent!.Warp(body.Position + new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * 9f));
            // Read after the warp, so a hit from the side before cannot satisfy the wait for this
            // one.
            int before = requests;
            Assert.True(host.RunUntil(() => requests > before, 20f), $"the soldier at {side}° never hit the player");
            host.Frames(1);

            var marker = markers.Indicators[shooter.Transform];
            // The soldier may move before it hits, so its bearing is measured afresh. It need only
            // be within 45 degrees of the side asked for, but the marker must match the measured
            // bearing within 2.
            float bearing = Mathf.DeltaAngle(body.EulerAngles.Y, Yaw(shooter.Transform.Position - body.Position));
            Assert.True(MathF.Abs(Mathf.DeltaAngle(side, bearing)) < 45f, $"the soldier stood at {bearing:0}°, not on the {side}° side");
            var arc = Vector3.Transform(new Vector3(0f, -1f, 0f), marker.Transform.LocalRotation);
            float onScreen = MathF.Atan2(arc.X, arc.Y) * Mathf.Rad2Deg;
            Assert.True(MathF.Abs(Mathf.DeltaAngle(bearing, onScreen)) < 2f, $"marker at {onScreen:0}°, soldier at {bearing:0}°");
            Assert.True(marker.CanvasGroup.alpha > 0f);
        }
        // Hits from three sides by one soldier still share one marker, as markers are kept by
        // attacker.
        Assert.Single(markers.Indicators);

        // The view query answers while the HUD is up: ahead of the camera yes, behind it no.
        var cam = fps.cameraControl!.Transform;
        var probe = new SceneObject("Probe").Transform;
        probe.Position = cam.Position + cam.Forward * 10f;
        Assert.True(DI_System.CheckIfObjectInSight!(probe));
        probe.Position = cam.Position - cam.Forward * 10f;
        Assert.False(DI_System.CheckIfObjectInSight!(probe));

        // Once the HUD's marker system is switched off it answers nothing and a hit raises no marker.
        markers.SceneObject.SetActive(false);
        Assert.Null(DI_System.CheckIfObjectInSight);
        // Compared with the count at this moment and not with zero, since the shooter's own entry
        // may still be there.
        int live = markers.Indicators.Count;
        new SceneObject("Another Shooter").AddComponent<TestIndicator>().Register();
        Assert.Equal(live, markers.Indicators.Count);
    }

    /// <summary>
    /// Degrees from +Z towards +X, with height left out: (1, 0, 0) gives 90. The vector need not be
    /// normalised.
    /// </summary>
    private static float Yaw(Vector3 d) => MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg;
}
