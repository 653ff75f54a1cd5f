/*
 * Fires one aimed shot on a real level and checks the mark it leaves on the crosshair: the request
 * raised, the sound started, the image shown and its colour. The test first makes the shot
 * repeatable by holding one target still, taking the spread out of the weapon and steering the
 * view with AimAt. It then starts listening, presses the trigger for a frame and compares what
 * came in with the row's expected kind. A row expecting null must give no request, no marker sound
 * and no image.
 */
using System.Numerics;
using FrontlineStrike.Content.Audio;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Hud;

namespace FrontlineStrike.Game.Tests.Hud;

/// <summary>The player fires one shot at a soldier standing in front of it on the desert map; the crosshair says what the shot did.</summary>
public class HitMarkerTests
{
    public enum Aim { Torso, Head, Ground }

    /// <summary>
    /// Hit points choose between wounding and killing. At 100 the torso gives Body and the head
    /// gives Head; at 1 both give Kill, so a kill outranks a head shot.
    /// </summary>
    public static TheoryData<int, Aim, float, HitMarkerKind?> Cases => new()
    {
        { ModeIndex.Assault, Aim.Torso, 100f, HitMarkerKind.Body },
        { ModeIndex.Assault, Aim.Head, 100f, HitMarkerKind.Head },
        { ModeIndex.Assault, Aim.Torso, 1f, HitMarkerKind.Kill },
        { ModeIndex.Assault, Aim.Head, 1f, HitMarkerKind.Kill },
        { ModeIndex.Assault, Aim.Ground, 100f, null },
        // The player's shots do nothing to a companion, so they mark nothing.
        { ModeIndex.Companion, Aim.Torso, 100f, null },
    };

    [Theory, MemberData(nameof(Cases))]
    public void A_shot_marks_the_crosshair_by_what_it_hit(int mode, Aim aim, float hitPoints, HitMarkerKind? expected)
    {
        using var host = new HeadlessHost();
        GameplayScenes.Register();
        GameplayLaunch.Start(0, mode, 1);
        host.RunFor(3f);
        var fps = GamePlayController.Instance!.player!.GetComponent<FPSPlayer>()!;
        fps.invulnerable = true;
        // The comparison picks a companion in Companion mode and an enemy in the other modes.
        var target = Component.FindObjectsOfType<AI>().First(a => a.isPlayerCampanion == (mode == ModeIndex.Companion));
        foreach (var other in Component.FindObjectsOfType<AI>()) if (other != target) other.SceneObject.SetActive(false);
        var cam = fps.cameraControl!.Transform;
        // The height is dropped before normalising, so the soldier stands a full 6 m away even if
        // the camera looks up or down.
        var ahead = Vector3.Normalize(new Vector3(cam.Forward.X, 0f, cam.Forward.Z));
        // The warp goes through the agent, so it comes before the agent is switched off.
        Assert.True(target.agent!.Warp(fps.Transform.Position + ahead * 6f));
        // Held still: a standing target, so the one shot goes where it is aimed.
        target.Enabled = false;
        target.agent.Enabled = false;
        // Its back to the player, so its own gun is not in the way.
        target.Transform.Rotation = Rotation.LookRotation(ahead);
        target.GetComponent<CharacterDamage>()!.hitPoints = hitPoints;
        var weapon = fps.playerWeaponsComponent!.CurrentWeapon!;
        var still = WeaponTable.For(weapon.weaponKey);
        still.spread = 0f;
        weapon.stats = still;

        host.Frames(3);
        var marks = new List<HitMarkerKind>();
        HitMarkerRequests.Current.Requested += marks.Add;
        var marker = Component.FindObjectOfType<HitMarker>()!;
        // The ground point lies 3 m ahead, half the way to the soldier, and 1 m below the player's
        // position, so the shot ends in the floor before it reaches him.
        Vector3 point = aim switch
        {
            Aim.Head => Support.ViewAim.Head(target),
            Aim.Torso => Support.ViewAim.Torso(target),
            _ => fps.Transform.Position + ahead * 3f - Vector3.UnitY,
        };
        // The aim is worked out anew each frame from where the camera then is, so the view has
        // settled on the point when the trigger goes down.
        for (int i = 0; i < 20; i++) { AimAt(fps, point); host.Frames(1); }
        var device = (NullAudioDevice)AudioSystem.Device;
        // Noted before the shot, so the difference afterwards is the number of sounds started by
        // then.
        int startsBefore = device.StartCount;
        Input.Push(InputEvent.Down(Key.Mouse0));
        host.Frames(1);
        Input.Push(InputEvent.Up(Key.Mouse0));
        host.Frames(1);

        var bank = SoundBank.Shared;
        // Takes just the sounds started since the count was noted, then drops those that are not
        // marker sounds, such as the gun's own.
        var sounds = device.RecentStarts().TakeLast(device.StartCount - startsBefore)
            .Where(c => c == bank.HitMarker || c == bank.HeadShotMarker || c == bank.KillMarker).ToArray();
        if (expected is { } kind)
        {
            // Exactly one request and one sound: a killing head shot must not also report the
            // head.
            Assert.Equal([kind], marks);
            Assert.Equal([kind switch { HitMarkerKind.Kill => bank.KillMarker, HitMarkerKind.Head => bank.HeadShotMarker, _ => bank.HitMarker }], sounds);
            Assert.True(marker.Showing);
            // Body and Head share img_Hit and differ in colour only, while Kill has an image of
            // its own.
            var shown = kind == HitMarkerKind.Kill ? marker.img_Kill! : marker.img_Hit!;
            var hidden = kind == HitMarkerKind.Kill ? marker.img_Hit! : marker.img_Kill!;
            Assert.True(shown.Enabled && !hidden.Enabled);
            var colour = kind switch { HitMarkerKind.Kill => marker.clr_Kill, HitMarkerKind.Head => marker.clr_Head, _ => marker.clr_Body };
            // Alpha is set to 1 on both sides, as the mark may already be fading and only its hue
            // matters here.
            Assert.Equal(colour with { A = 1f }, shown.color with { A = 1f });
            host.RunFor(0.6f);
            Assert.False(shown.Enabled, "the mark stayed up");
        }
        else
        {
            Assert.Empty(marks);
            Assert.Empty(sounds);
            Assert.False(marker.img_Hit!.Enabled || marker.img_Kill!.Enabled);
        }
    }

    /// <summary>
    /// Turns the view so that the camera looks straight at the point. Yaw is measured from +Z
    /// towards +X and pitch upwards from level: a point 1 m ahead and 1 m lower gives yaw 0 and
    /// pitch -45. Turn adds to the present angles, so the differences are passed, and recoil is
    /// cleared first so that it does not push the view off the point.
    /// </summary>
    private static void AimAt(FPSPlayer player, Vector3 target)
    {
        var look = player.mouseLook!;
        var d = target - player.cameraControl!.Transform.Position;
        float yaw = MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg;
        float pitch = MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * Mathf.Rad2Deg;
        look.pitchRecoil = look.yawRecoil = 0f;
        look.Turn(Mathf.DeltaAngle(look.yaw, yaw), pitch - look.pitch);
        look.Apply();
    }
}
