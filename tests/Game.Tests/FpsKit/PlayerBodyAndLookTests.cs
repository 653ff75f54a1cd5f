/*
 * Runs the full player fixture in a headless host and checks how the body and the view respond to
 * input over time. Body tests press keys, let simulated time pass and read the capsule and root
 * position; view tests call the look component directly. Most tests first let the player settle on
 * the ground. Settings tests write the stored value before the code that reads it runs.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Tests.FpsKit;

public class PlayerBodyAndLookTests
{
    [Theory]
    [InlineData(Key.C, 1.2f)]
    [InlineData(Key.Z, 0.7f)]
    public void Stances_shrink_the_capsule_smoothly_and_keep_the_feet_down(Key key, float height)
    {
        using var host = new HeadlessHost();
        var rig = PlayerFixture.Build(host);
        host.RunFor(0.5f);
        InputScript.Press(host, key);
        float mid = rig.Body.capsuleHeight;
        // For a crouch the height must lie between 1.21 and 1.99 here, which rules out both an
        // instant change and no change.
        Assert.InRange(mid, height + 0.01f, 1.99f); // on its way, not snapped
        host.RunFor(1f);
        Assert.Equal(height, rig.Body.capsuleHeight, 3);
        // The root sits at the capsule's centre, so the feet are half a height below it. A
        // crouched player of 1.2 m should have its root near 0.6, and a prone one of 0.7 m near
        // 0.35.
        var feet = rig.Root.Transform.Position.Y - height * 0.5f;
        Assert.InRange(feet, -0.05f, 0.05f);
        Assert.Equal(key == Key.C, rig.Body.crouched);
        Assert.Equal(key == Key.Z, rig.Body.prone);
    }

    [Fact]
    public void Under_a_low_ceiling_the_player_stays_crouched_and_stands_once_clear()
    {
        using var host = new HeadlessHost();
        var rig = PlayerFixture.Build(host);
        host.RunFor(0.3f);
        InputScript.Press(host, Key.C);
        host.RunFor(1f);
        // The roof is centred at 1.9 and 0.6 thick, so its underside is at 1.6: room for the 1.2 m
        // crouch but not for the 2 m stance. It is added after the crouch so that it does not
        // overlap a standing player.
        PlayerFixture.Box("Low roof", new Vector3(0f, 1.9f, 0f), new Vector3(6f, 0.6f, 6f));
        host.Frames(1);
        InputScript.Press(host, Key.C);
        host.RunFor(0.5f);
        Assert.True(rig.Body.crouched);
        Assert.Equal(1.2f, rig.Body.capsuleHeight, 3);

        Input.Push(InputEvent.Down(Key.W));
        host.RunFor(2f); // walk out from under it
        Input.Push(InputEvent.Up(Key.W));
        // The refused press under the roof is not remembered. Had the player stood up by itself on
        // leaving, this press would crouch it again and the check below would fail.
        InputScript.Press(host, Key.C);
        host.RunFor(1f);
        Assert.False(rig.Body.crouched);
        Assert.Equal(2f, rig.Body.capsuleHeight, 3);
    }

    [Fact]
    public void A_jump_rises_to_about_its_height_lands_and_stops_without_sliding()
    {
        using var host = new HeadlessHost();
        var rig = PlayerFixture.Build(host);
        host.RunFor(0.3f);
        float ground = rig.Root.Transform.Position.Y;
        InputScript.Press(host, Key.Space);
        Assert.True(rig.Body.jumping);
        float top = ground;
        // The condition also samples the height at each step, because the peak is gone by the time
        // the player lands.
        host.RunUntil(() => { top = MathF.Max(top, rig.Root.Transform.Position.Y); return rig.Body.Grounded && !rig.Body.jumping; }, 3f);
        Assert.InRange(top - ground, rig.Body.jumpHeight - 0.15f, rig.Body.jumpHeight + 0.1f);
        Assert.Equal(0f, rig.Body.fallingDistance);

        Input.Push(InputEvent.Down(Key.W));
        host.RunFor(1f);
        Input.Push(InputEvent.Up(Key.W));
        // Gives the key release one frame to take effect before the position is noted; what
        // follows measures only the slide, at most 0.1 m in half a second.
        host.Frames(1);
        float z = rig.Root.Transform.Position.Z;
        host.RunFor(0.5f);
        Assert.InRange(rig.Root.Transform.Position.Z - z, 0f, 0.1f);
    }

    [Fact]
    public void Long_falls_are_measured_from_the_top_and_hurt()
    {
        using var host = new HeadlessHost();
        var rig = PlayerFixture.Build(host);
        // A standing player's root rests at about 1, so starting at 12 gives a drop of about 11 m,
        // inside the 10 to 11.5 checked below.
        rig.Body.Teleport(new Vector3(20f, 12f, 0f), 0f);
        float seen = 0f;
        // Tracks the largest value because fallingDistance does not last: the jump test expects it
        // to be 0 after landing.
        host.RunUntil(() => { seen = MathF.Max(seen, rig.Body.fallingDistance); return rig.Body.Grounded; }, 5f);
        Assert.InRange(seen, 10f, 11.5f);
        Assert.InRange(rig.Player.hitPoints, 100f - 55f, 100f - 35f);
    }

    [Theory]
    [InlineData(null, LookSensitivity.DefaultSlider)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(7f, 1f)]
    [InlineData(-2f, 0f)]
    public void Sensitivity_maps_the_stored_slider_and_defaults_when_never_set(float? stored, float slider)
    {
        using var host = new HeadlessHost();
        // The null row writes nothing, which is the only way to reach the default. A stored 0 is a
        // real setting and must stay 0.
        if (stored is float s) GameConfiguration.SetFloatGameValue(GameConfiguration.gameSensitivityKey, s);
        // The slider runs in a straight line from Min to Max after being limited to 0 to 1, so a
        // stored 7 gives Max and -2 gives Min.
        Assert.Equal(LookSensitivity.Min + (LookSensitivity.Max - LookSensitivity.Min) * slider, LookSensitivity.Stored(), 4);
    }

    [Fact]
    public void Pitch_is_clamped_and_recoil_kicks_then_recovers()
    {
        using var host = new HeadlessHost();
        var rig = PlayerFixture.Build(host);
        // Both turns overshoot by far, so only the limits of 85 and -85 can explain the results.
        // The yaw of 30 is used again at the end of the test.
        rig.Look.Turn(30f, 500f);
        Assert.Equal(85f, rig.Look.pitch);
        rig.Look.Turn(0f, -1000f);
        Assert.Equal(-85f, rig.Look.pitch);
        // With the aimed pitch at zero, ViewPitch shows the recoil alone. After one frame more
        // than 2 of the 3 must be there, and within a second it has to fade.
        rig.Look.pitch = 0f;
        rig.Look.AddRecoil(3f, 1f);
        host.Frames(1);
        Assert.True(rig.Look.ViewPitch > 2f);
        host.RunFor(1f);
        Assert.True(MathF.Abs(rig.Look.pitchRecoil) < 0.01f);
        Assert.Equal(rig.Look.yaw, rig.Root.Transform.EulerAngles.Y, 2); // yaw turns the body
    }

    [Fact]
    public void Aim_assist_switches_its_setting_on_when_it_starts()
    {
        using var host = new HeadlessHost();
        // Stored as 0 before the rig is built, so the 1 read afterwards can only come from
        // start-up.
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameAimAsistKey, 0);
        PlayerFixture.Build(host);
        Assert.Equal(1, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameAimAsistKey));
    }
}
