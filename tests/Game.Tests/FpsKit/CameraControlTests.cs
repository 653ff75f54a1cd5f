/*
 * Runs the camera rig from PlayerFixture through its pause, orbit, zoom, wall and roll rules. Most
 * tests build the rig in a HeadlessHost, set a field or push input, step a few frames and read the
 * result from CameraControl. ClampAngle is a static calculation and is tested without a host.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Tests.FpsKit;

public class CameraControlTests
{
    [Fact]
    public void A_paused_frame_leaves_the_camera_untouched()
    {
        using var host = new HeadlessHost();
        var rig = PlayerFixture.Build(host);
        // The key stays down, so the rig is on the move when time stops and any follow motion left
        // over would show in the five frames.
        Input.Push(InputEvent.Down(Key.W));
        host.RunFor(0.5f);
        Clock.TimeScale = 0f;
        var cam = rig.Camera.Transform;
        var (pos, rot, pivotPos) = (cam.Position, cam.Rotation, rig.Pivot.Transform.Position);
        host.Frames(5);
        Assert.Equal(pos, cam.Position);
        Assert.Equal(rot, cam.Rotation);
        Assert.Equal(pivotPos, rig.Pivot.Transform.Position);
    }

    [Theory]
    [InlineData(100f, 85f)]
    [InlineData(-40f, -25f)]
    [InlineData(30f, 30f)]
    public void Third_person_pitch_is_held_to_the_orbit_limits(float pitch, float expected)
    {
        using var host = new HeadlessHost();
        var rig = PlayerFixture.Build(host);
        rig.CameraControl.thirdPersonActive = true;
        host.Frames(2);
        // Step is called directly, so no frame runs between setting the pitch and reading the
        // clamped vertical angle.
        rig.Look.pitch = pitch;
        rig.CameraControl.Step();
        Assert.Equal(expected, rig.CameraControl.vertical, 3);
    }

    [Fact]
    public void The_wheel_zooms_only_while_the_toggle_is_held_and_stays_within_bounds()
    {
        using var host = new HeadlessHost();
        var rig = PlayerFixture.Build(host);
        var cc = rig.CameraControl;
        cc.thirdPersonActive = true;
        host.Frames(2);
        float start = cc.zoomDistance;
        // Scrolling before the toggle is held must leave the distance exactly as it was.
        Input.Push(InputEvent.Scroll(-50));
        host.Frames(1);
        Assert.Equal(start, cc.zoomDistance);

        Input.Push(InputEvent.Down(Key.T));
        host.RunFor(0.4f);
        Assert.True(cc.rotating);
        // Five large scrolls are meant to run past the limit; exact equality with maxZoom, and
        // then minZoom, shows that the distance stops there.
        for (int i = 0; i < 5; i++) { Input.Push(InputEvent.Scroll(-50)); host.Frames(1); }
        Assert.Equal(cc.maxZoom, cc.zoomDistance);
        for (int i = 0; i < 5; i++) { Input.Push(InputEvent.Scroll(50)); host.Frames(1); }
        Assert.Equal(cc.minZoom, cc.zoomDistance);
        Input.Push(InputEvent.Up(Key.T));
        host.Frames(1);
        Assert.True(cc.thirdPersonActive); // a long hold is no tap back to first person
    }

    [Theory]
    [InlineData(Tags.Usable, false)]
    [InlineData(Tags.NoHitMark, false)]
    [InlineData(Tags.Untagged, true)]
    public void Only_untagged_walls_pull_the_third_person_camera_in(string tag, bool pulls)
    {
        using var host = new HeadlessHost();
        var rig = PlayerFixture.Build(host, extra: () =>
            PlayerFixture.Box("Wall", new Vector3(0f, 1.5f, -3f), new Vector3(4f, 3f, 0.3f), Layers.Obstacle, tag));
        var cc = rig.CameraControl;
        cc.zoomDistance = 6.5f;
        // The result is a negative correction to the zoom distance. With a zoom of 6.5 and the
        // wall 3 m behind the start point, it must lie between -4.8 and -3, which leaves 1.7 to
        // 3.5 of the distance. A wall with another tag gives 0.
        float pull = cc.AdjustLineOfSight(new Vector3(0f, 1.5f, 0f), -Vector3.UnitZ);
        if (pulls) Assert.InRange(pull, -6.5f + 2.5f - 0.5f - 0.3f, -3f);
        else Assert.Equal(0f, pull);
    }

    [Fact]
    public void Roll_returns_at_speed_32_in_the_first_second_then_at_the_sights_speed()
    {
        using var host = new HeadlessHost();
        var rig = PlayerFixture.Build(host);
        host.Frames(1);
        Assert.Equal(32f, rig.CameraControl.returnSpeedAmt);
        // Together with the first frame this passes the one-second mark, after which the speed
        // comes from the sights.
        host.RunFor(1.1f);
        Assert.Equal(rig.Sights.rollReturnSpeed, rig.CameraControl.returnSpeedAmt);
    }

    /// <summary>
    /// The angle is first reduced to its remainder by 360 and then clamped: 725 becomes 5, which
    /// lies inside -25 to 85, while -100 is unchanged by the remainder and is then raised to -25.
    /// </summary>
    [Theory]
    [InlineData(370f, -360f, 360f, 10f)]
    [InlineData(-370f, -360f, 360f, -10f)]
    [InlineData(725f, -25f, 85f, 5f)]
    [InlineData(-100f, -25f, 85f, -25f)]
    public void ClampAngle_keeps_the_sign_of_the_remainder(float angle, float min, float max, float expected)
    {
        Assert.Equal(expected, Game.FpsKit.CameraControl.ClampAngle(angle, min, max), 3);
    }
}
