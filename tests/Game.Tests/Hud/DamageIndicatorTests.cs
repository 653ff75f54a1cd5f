/*
 * Drives the damage marker system built by DamageMarkersBuilder through five scenarios, without a
 * level or any shooting. Fight owns the player, the marker system and the helpers that place
 * attackers and raise hits; the theory picks a scenario by its text and steps the host's time
 * between hits and checks. Directions are compared as angles on screen, read back from each
 * marker's rotation, so the tests cover what the player sees. Every scenario starts from a new
 * host and a new Fight.
 */
using System.Numerics;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Hud;

namespace FrontlineStrike.Game.Tests.Hud;

/// <summary>The HUD's damage markers as built for the gameplay HUD, raised by attackers' indicator components.</summary>
public class DamageIndicatorTests
{
    /// <summary>
    /// System and Player are filled in by the callback passed to Build, and one frame runs before
    /// the constructor returns, so a test can raise hits at once.
    /// </summary>
    private sealed class Fight
    {
        public readonly HeadlessHost Host;
        public DI_System System = null!;
        public Transform Player = null!;

        public Fight(HeadlessHost host)
        {
            Host = host;
            host.Build(_ =>
            {
                Player = new SceneObject("Player").Transform;
                System = DamageMarkersBuilder.Build(UIBuilder.Canvas("HUD"), Player, null);
            });
            host.Frames(1);
        }

        /// <summary>A combatant <paramref name="metres"/> away at <paramref name="bearing"/> degrees clockwise from where the player faces.</summary>
        public SceneObject Attacker(float bearing, float metres = 12f)
        {
            var a = new SceneObject("Attacker " + bearing);
            // Yaw 0 looks along +Z and grows towards +X. With the player at yaw 0, a bearing of 90
            // gives sin 1 and cos 0, which puts the attacker 12 m away on +X.
            float yaw = (Player.EulerAngles.Y + bearing) * Mathf.Deg2Rad;
            a.Transform.Position = Player.Position + new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * metres;
            a.AddComponent<TestIndicator>();
            return a;
        }

        public static void Hit(SceneObject attacker) => attacker.GetComponent<TestIndicator>()!.Register();

        public DamageIndicator Marker(SceneObject attacker) => System.Indicators[attacker.Transform];

        /// <summary>
        /// Counted from the objects under the holder and not from Indicators, so a marker object
        /// left behind after its entry went would still show.
        /// </summary>
        public int LiveMarkers => System.holder!.SceneObject.GetComponentsInChildren<DamageIndicator>().Length;

        public void Turn(float degrees) => Player.Rotation = Rotation.Euler(0f, Player.EulerAngles.Y + degrees, 0f);
    }

    /// <summary>Where a marker's arc sits on the ring: degrees clockwise from straight up on screen.</summary>
    private static float OnScreen(DamageIndicator m)
    {
        // The arc lies at the bottom of an unrotated marker, hence the vector (0, -1). Atan2 takes
        // X first, so up is 0 and right is 90; with no rotation the result is 180, an attacker
        // straight behind.
        var d = Vector3.Transform(new Vector3(0f, -1f, 0f), m.Transform.LocalRotation);
        return MathF.Atan2(d.X, d.Y) * Mathf.Rad2Deg;
    }

    /// <summary>
    /// DeltaAngle takes the short way round, so a marker read as -179.9 still matches an attacker
    /// at 180.
    /// </summary>
    private static void AssertPoints(float bearing, DamageIndicator m) =>
        Assert.True(MathF.Abs(Mathf.DeltaAngle(bearing, OnScreen(m))) < 0.5f, $"marker at {OnScreen(m):0.0}°, attacker at {bearing}°");

    /// <summary>
    /// These texts are also the case labels of the switch below. Change both together, or the
    /// scenario ends in the ArgumentException.
    /// </summary>
    public static TheoryData<string> Cases => new()
    {
        "three hits by one attacker make one marker, gone a second and a fade after the last",
        "two attackers make two markers, each pointing to its own",
        "a 90 degree turn of the player turns every marker in the same frame",
        "a dead attacker's marker keeps pointing where it died",
        "a refresh during the fade-out fades back in from where it was",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Damage_markers(string scenario)
    {
        using var host = new HeadlessHost();
        var f = new Fight(host);
        switch (scenario)
        {
            case "three hits by one attacker make one marker, gone a second and a fade after the last":
            {
                var a = f.Attacker(30f);
                for (int i = 0; i < 3; i++) { Fight.Hit(a); host.RunFor(0.4f); }
                Assert.Equal(1, f.LiveMarkers);
                Assert.Single(f.System.Indicators);
                // Last hit 0.4 s ago on a marker already in full view: 1 s of hold and 0.5 s of fade are left.
                host.RunFor(1.0f);
                Assert.Equal(1, f.LiveMarkers);
                // The checks fall 1.4 s and 1.6 s after the last hit, on either side of the 1.5 s
                // that hold and fade take together. Counted from the first hit the marker would
                // have been gone long before, so this also proves that later hits renew it.
                host.RunFor(0.2f);
                Assert.Equal(0, f.LiveMarkers);
                Assert.Empty(f.System.Indicators);
                break;
            }
            case "two attackers make two markers, each pointing to its own":
            {
                var left = f.Attacker(-90f);
                var behind = f.Attacker(180f);
                Fight.Hit(left);
                Fight.Hit(behind);
                // A second hit from the left must renew that marker: three hits, still two
                // markers.
                Fight.Hit(left);
                host.Frames(2);
                Assert.Equal(2, f.LiveMarkers);
                AssertPoints(-90f, f.Marker(left));
                AssertPoints(180f, f.Marker(behind));
                break;
            }
            case "a 90 degree turn of the player turns every marker in the same frame":
            {
                var ahead = f.Attacker(0f);
                var right = f.Attacker(45f);
                Fight.Hit(ahead);
                Fight.Hit(right);
                host.Frames(2);
                AssertPoints(0f, f.Marker(ahead));
                // The attackers stay where they are, so turning the player by 90 takes 90 off each
                // bearing: 0 becomes -90 and 45 becomes -45. A single frame is allowed for it.
                f.Turn(90f);
                host.Frames(1);
                AssertPoints(-90f, f.Marker(ahead));
                AssertPoints(-45f, f.Marker(right));
                break;
            }
            case "a dead attacker's marker keeps pointing where it died":
            {
                var a = f.Attacker(90f);
                Fight.Hit(a);
                host.Frames(2);
                // Taken before the attacker is destroyed, as the lookup goes through the
                // attacker's transform.
                var marker = f.Marker(a);
                var diedAt = a.Transform.Position;
                SceneObject.Destroy(a);
                host.Frames(2);
                Assert.True(marker != null, "the marker went with its attacker");
                AssertPoints(90f, marker);
                Assert.Equal(diedAt, marker.LastTargetPosition);
                // It points to the spot, not the way it pointed: turned towards it, it is ahead.
                f.Turn(90f);
                host.Frames(1);
                AssertPoints(0f, marker);
                // Longer than a marker's whole life of 0.25 s fade-in, 1 s hold and 0.5 s
                // fade-out, 1.75 s in all.
                host.RunFor(1.8f);
                Assert.True(marker == null, "the marker outlived its fade");
                break;
            }
            case "a refresh during the fade-out fades back in from where it was":
            {
                var a = f.Attacker(-30f);
                Fight.Hit(a);
                var marker = f.Marker(a);
                // Fade-in, hold and half of the 0.5 s fade-out, which leaves the alpha near 0.5.
                host.RunFor(0.25f + 1f + 0.25f);
                float faded = marker.CanvasGroup.alpha;
                Assert.InRange(faded, 0.3f, 0.7f);
                Fight.Hit(a);
                Assert.Same(marker, f.Marker(a));
                host.Frames(1);
                // One frame may raise the alpha only a little. A restart from 0 would fall below
                // this range and a jump to 1 would lie above it.
                Assert.InRange(marker.CanvasGroup.alpha, faded + 0.01f, faded + 0.15f);
                host.RunFor(0.2f);
                Assert.Equal(1f, marker.CanvasGroup.alpha);
                Assert.Equal(1, f.LiveMarkers);
                break;
            }
            default:
                throw new ArgumentException(scenario);
        }
    }
}
