/*
 * Measures how far a grenade blast turns the player's camera, in a running mission without a
 * window. Open starts the mission and quiets the scene, Blast sets off a grenade at a chosen
 * distance, and Peak steps the host while recording the largest turn. One test compares three
 * distances with the view at rest, the other freezes time in the middle of a shake.
 */
using System.Numerics;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Game.Tests.FpsKit;

/// <summary>A grenade goes off at a distance from the player standing on the desert map; the view kicks and shakes by how near it was.</summary>
public class BlastShakeTests
{
    /// <summary>
    /// Starts a mission and lets 1.5 s pass before the player is fetched. The player is made
    /// invulnerable so that a blast at 3 m cannot end the run, and the AIs are switched off so that
    /// their fire does not disturb the view.
    /// </summary>
    private static (FPSPlayer Player, Transform Camera) Open(HeadlessHost host)
    {
        GameplayScenes.Register();
        GameplayLaunch.Start(0, 1, 1);
        host.RunFor(1.5f);
        var fps = GamePlayController.Instance!.player!.GetComponent<FPSPlayer>()!;
        fps.invulnerable = true;
        foreach (var ai in Component.FindObjectsOfType<FrontlineStrike.Game.Ai.AI>()) ai.SceneObject.SetActive(false);
        return (fps, fps.cameraControl!.Transform);
    }

    private static Grenade Blast(FPSPlayer fps, float metres)
    {
        // The tiny forward offset keeps Normalize from dividing by zero when the camera looks
        // straight up or down and its flattened direction has no length.
        var ahead = Vector3.Normalize(fps.cameraControl!.Transform.Forward.Flat() + new Vector3(0f, 0f, 1e-4f));
        var g = Grenade.Launch(null, fps.Transform.Position + ahead * metres, Vector3.Zero, 0f, null);
        g.Explode();
        return g;
    }

    /// <summary>How far the camera is turned from its calm place under the look pivot, degrees.</summary>
    private static float Off(Transform camera) => Rotation.Angle(camera.LocalRotation, Quaternion.Identity);

    /// <summary>
    /// Samples after every frame, because a shake swings back through zero and a single reading at
    /// the end could miss it. The frame count is cut down to a whole number, so a span shorter than
    /// one step returns 0.
    /// </summary>
    private static float Peak(HeadlessHost host, Transform camera, float seconds)
    {
        float peak = 0f;
        for (int i = 0; i < (int)(seconds / HeadlessHost.DefaultStep); i++) { host.Frames(1); peak = MathF.Max(peak, Off(camera)); }
        return peak;
    }

    [Fact]
    public void A_near_blast_shakes_the_view_hard_a_farther_one_less_and_a_far_one_not_at_all_and_each_settles()
    {
        using var host = new HeadlessHost();
        var (fps, camera) = Open(host);
        float calm = Peak(host, camera, 0.5f);
        Assert.True(calm < 0.2f, $"the view moves by {calm:0.00}° standing still");

        var peaks = new List<float>();
        foreach (float metres in new[] { 3f, 14f, 40f })
        {
            Blast(fps, metres);
            peaks.Add(Peak(host, camera, 0.5f));
            // This second window runs from 0.5 s to 1.1 s after the blast, so the next distance
            // starts from a calm view.
            Assert.True(Peak(host, camera, 0.6f) < calm + 0.1f, $"the view had not settled a second after a blast at {metres} m");
        }
        Assert.True(peaks[0] > 2f, $"a blast at 3 m turned the view by only {peaks[0]:0.00}°");
        // Both limits depend on measurements: with a near peak of 4°, the blast at 14 m must stay
        // at or below 2.8°.
        Assert.InRange(peaks[1], calm + 0.3f, peaks[0] * 0.7f);
        Assert.True(peaks[2] < calm + 0.05f, $"a blast at 40 m turned the view by {peaks[2]:0.00}°");
    }

    [Fact]
    public void The_view_holds_still_while_paused_and_a_blast_then_shakes_nothing()
    {
        using var host = new HeadlessHost();
        var (fps, camera) = Open(host);
        Blast(fps, 3f);
        // Four frames put the pause in the middle of the shake, so a frozen offset is held rather
        // than a view at rest.
        host.Frames(4);
        InputScript.Press(host, Key.Escape);
        host.Frames(1);
        Assert.Equal(0f, Clock.TimeScale);
        var held = camera.LocalRotation;
        host.Frames(30);
        Assert.Equal(held, camera.LocalRotation);
        // A blast reported while paused (nothing explodes then, but nothing may shake either).
        BlastReports.Current.Report(camera.Position + camera.Forward * 2f, 7f);
        host.Frames(30);
        Assert.Equal(held, camera.LocalRotation);

        InputScript.Press(host, Key.Escape);
        host.RunFor(1.5f);
        Assert.True(Off(camera) < 0.2f, "the view did not settle after the pause");
    }
}
