/*
 * Plays the firing range headless, mostly through pushed key and mouse events, and checks weapons,
 * dummies, profile counts, the scope and the aim assist. Each test calls Open first, which loads
 * the scene and gathers the player, weapons, hooks and one post into a Session. Aim then turns the
 * view through the kit's look, and is called again each frame while the player walks or shoots. A
 * pushed key stays down until its up event is pushed, so the tests release what they press. The
 * profile counts live in GameConfiguration, where the range changes them while it is open.
 */
using System.Numerics;
using FrontlineStrike.Content.Range;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Tests.Range;

/// <summary>The firing range played headless by a scripted player using the keys, the mouse and the kit's look.</summary>
public class RangeSceneTests
{
    private sealed record Session(FPSPlayer Player, PlayerWeapons Weapons, RangeHooks Hooks, DummyPost Post);

    /// <summary>
    /// Loads the range, lets two frames pass and picks the post with the lowest Z among those
    /// without a slideTo, so that the dummy the tests walk and aim at is not on a sliding post. The
    /// scene must hold at least one such post, or the Session carries a null one.
    /// </summary>
    private static Session Open(HeadlessHost host)
    {
        RangeScene.Register();
        host.Load(RangeScene.Name);
        host.Frames(2);
        var player = SceneObject.FindWithTag(Tags.Player)!.GetComponent<FPSPlayer>()!;
        var hooks = Component.FindObjectOfType<RangeHooks>()!;
        DummyPost? nearest = null;
        foreach (var p in Component.FindObjectsOfType<DummyPost>())
            if (p.slideTo is null && (nearest == null || p.Transform.Position.Z < nearest.Transform.Position.Z)) nearest = p;
        return new Session(player, player.playerWeaponsComponent!, hooks, nearest!);
    }

    /// <summary>Turns the view onto <paramref name="target"/> the way a mouse would, by yaw and pitch deltas.</summary>
    private static void Aim(FPSPlayer player, Vector3 target)
    {
        var look = player.mouseLook!;
        var eye = player.cameraControl!.Transform.Position;
        var d = target - eye;
        // Yaw is 0 along +Z and 90 along +X, and pitch is positive upward: a target 3 m above the
        // eye and 4 m away gives about 36.9 degrees.
        float yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        float pitch = MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * 180f / MathF.PI;
        look.pitchRecoil = look.yawRecoil = 0f; // the player has let the kick settle
        // DeltaAngle takes the short way round, so going from 350 to 10 degrees turns by 20 and
        // not by -340. Pitch does not wrap and needs only the difference.
        look.Turn(Mathf.DeltaAngle(look.yaw, yaw), pitch - look.pitch);
        look.Apply();
    }

    [Fact]
    public void A_scripted_player_walks_to_a_dummy_and_drops_it_with_the_rifle_by_head_shots()
    {
        using var host = new HeadlessHost();
        var s = Open(host);
        Prefs(out int killsBefore, out int headsBefore);
        var dummy = s.Post.current!;
        var head = dummy.Transform.Find("Head")!;

        InputScript.Press(host, Key.Alpha1); // the knife, then back to the rifle
        host.RunFor(0.6f);
        Assert.Equal(GameWeapons.none, s.Weapons.CurrentWeapon!.weaponKey);
        InputScript.Press(host, Key.Alpha3);
        host.RunFor(0.6f);
        Assert.Equal(GameWeapons.assault_M4, s.Weapons.CurrentWeapon!.weaponKey);

        Input.Push(InputEvent.Down(Key.W));
        bool arrived = host.RunUntil(() =>
        {
            // The point lies over the dummy but at the player's own eye height, which keeps the
            // view level during the walk. Aiming each frame corrects the course.
            Aim(s.Player, dummy.Transform.Position.Flat() + s.Player.cameraControl!.Transform.Position.Y * Vector3.UnitY);
            // Only the distance along the ground counts. If 6 m is not reached in 15 seconds
            // RunUntil returns false, and the assertion fails after W is released.
            return Vector3.Distance(s.Player.Transform.Position.Flat(), dummy.Transform.Position.Flat()) < 6f;
        }, 15f);
        Input.Push(InputEvent.Up(Key.W));
        Assert.True(arrived, "the player reached the dummy");
        host.RunFor(0.4f);

        // Aimed single shots at the head until it falls.
        Input.Push(InputEvent.Down(Key.Mouse1));
        // The condition also does the playing: each frame it aims at the head again, since the
        // kick moves the view, and works the trigger.
        bool down = host.RunUntil(() =>
        {
            if (dummy.Dead) return true;
            Aim(s.Player, head.Position);
            // Each shot is a press of its own: down on frame 24, up on 26, down again on 36.
            if (Clock.FrameCount % 12 == 0) Input.Push(InputEvent.Down(Key.Mouse0));
            else if (Clock.FrameCount % 12 == 2) Input.Push(InputEvent.Up(Key.Mouse0));
            return false;
        }, 8f);
        Input.Push(InputEvent.Up(Key.Mouse1));
        // The dummy can die between a press and its release, which ends the loop with the trigger
        // still down.
        Input.Push(InputEvent.Up(Key.Mouse0));

        Assert.True(down, "the dummy fell");
        Assert.True(s.Hooks.headShots >= 1);
        Assert.True(s.Hooks.hits >= 2);
        Assert.True(s.Weapons.CurrentWeapon!.ammo < 30);
        Prefs(out int kills, out int heads);
        // The profile must gain exactly the head shots that the hooks counted, while the kills
        // need only not go down.
        Assert.Equal(headsBefore + s.Hooks.headShots, heads);
        Assert.True(kills >= killsBefore);

        // A fresh dummy goes up on the same post.
        host.RunFor(s.Post.respawnDelay + 0.5f);
        // One fall and a different object show that the post put up a new dummy and did not revive
        // the old one.
        Assert.Equal(1, s.Post.falls);
        Assert.NotNull(s.Post.current);
        Assert.False(s.Post.current!.Dead);
        Assert.NotSame(dummy, s.Post.current);
    }

    [Fact]
    public void Leaving_the_range_puts_the_profile_counts_back()
    {
        using var host = new HeadlessHost();
        // Set before the range opens, to a number unlike the range's own 9. The count then goes 2,
        // 9, 8 after the throw, and 2 again on leaving.
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameGrenade, 2);
        var s = Open(host);
        Assert.Equal(9, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGrenade));

        InputScript.Press(host, Key.G); // an off-hand throw writes the count back
        host.RunFor(0.5f);
        Assert.Equal(8, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGrenade));
        // Kept in a local because the post's current dummy is replaced after a fall.
        var dummy = s.Post.current!;
        s.Post.current!.Transform.Find("Head")!.SceneObject.GetComponent<LocationDamage>()!
            .ApplyDamage(500f, Vector3.UnitZ, Vector3.Zero, s.Player.Transform, true, false);
        Assert.True(dummy.Dead);
        s.Player.ApplyDamage(1000f); // a grenade of one's own at one's feet
        Assert.Equal(1, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerDeaths));

        // Building another scene leaves the range, and the frame after it lets that take effect
        // before the counts are read.
        host.Build(_ => { }, "Elsewhere");
        host.Frames(1);
        // Grenades return to the 2 set above; kills, head shots and deaths return to 0, although
        // the death had been counted as 1.
        Assert.Equal(2, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGrenade));
        Prefs(out int kills, out int heads);
        Assert.Equal(0, kills);
        Assert.Equal(0, heads);
        Assert.Equal(0, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerDeaths));
    }

    /// <summary>
    /// Only presses and waits, so the callers check for themselves which weapon came up.
    /// </summary>
    private static void Draw(HeadlessHost host, Key key)
    {
        InputScript.Press(host, key);
        host.RunFor(1.2f); // long enough for the slowest draw
    }

    [Theory]
    // reserve before the reload, then clip and reserve after three rounds fired and R pressed
    [InlineData(210, 30, 207)] // the reserve as issued: the clip is topped up
    [InlineData(2, 29, 0)]     // fewer rounds left than the clip lacks
    public void R_reloads_the_rifle_from_its_reserve(int reserve, int clipAfter, int reserveAfter)
    {
        using var host = new HeadlessHost();
        var s = Open(host);
        Draw(host, Key.Alpha3);
        var rifle = s.Weapons.CurrentWeapon!;
        Assert.Equal(GameWeapons.assault_M4, rifle.weaponKey);
        Assert.Equal((30, 210), (rifle.ammo, rifle.reserveAmmo)); // a weapon starts with a full clip
        // Replaced only after the issued 210 has been checked, so both cases start from the same
        // full clip.
        rifle.reserveAmmo = reserve;

        for (int i = 0; i < 3; i++)
        {
            // The trigger is down for a single frame and then rests 0.2 s, so each pass fires one
            // round and three passes take the clip from 30 to 27.
            Input.Push(InputEvent.Down(Key.Mouse0));
            host.Frames(1);
            Input.Push(InputEvent.Up(Key.Mouse0));
            host.RunFor(0.2f);
        }
        Assert.Equal(27, rifle.ammo);
        Input.Push(InputEvent.Down(Key.R));
        host.Frames(1);
        Input.Push(InputEvent.Up(Key.R));
        Assert.True(rifle.isReloading);
        host.RunFor(2.2f); // the M4 reloads in 2.1 s

        Assert.False(rifle.isReloading);
        // The clip lacks three rounds. A reserve of 210 gives 3 and keeps 207; a reserve of 2
        // gives both, so the clip ends at 27 + 2 = 29.
        Assert.Equal((clipAfter, reserveAfter), (rifle.ammo, rifle.reserveAmmo));
    }

    [Fact]
    public void The_sniper_scope_narrows_the_view_and_the_look_speed_and_the_aim_assist_still_pulls()
    {
        using var host = new HeadlessHost();
        var s = Open(host);
        Draw(host, Key.Alpha6);
        Assert.Equal(GameWeapons.sniper_Barrett_M82, s.Weapons.CurrentWeapon!.weaponKey);
        var look = s.Player.mouseLook!;
        var zoom = s.Weapons.GetComponent<WeaponZoom>()!;

        // Sends ten equal mouse moves, one a frame, and returns the yaw they produced. The same
        // input open and scoped makes the two results comparable, and DeltaAngle keeps a turn
        // across 360 degrees right.
        float Turned()
        {
            float before = look.yaw;
            for (int i = 0; i < 10; i++) { Input.Push(InputEvent.Delta(20f, 0f)); host.Frames(1); }
            return Mathf.DeltaAngle(before, look.yaw);
        }
        // Off the dummies, so the assist neither slows nor pulls.
        Aim(s.Player, s.Player.Transform.Position + new Vector3(-30f, 12f, 10f));
        float open = Turned();
        Input.Push(InputEvent.Down(Key.Mouse1));
        // Gives the zoom time to finish, as the field of view and the look speed are both measured
        // at full scope.
        host.RunFor(1f);
        Assert.Equal(s.Weapons.CurrentWeapon!.zoomFov, s.Player.cameraControl!.GetComponent<Camera>()!.fieldOfView, 1);
        float scoped = Turned();
        // If the mouse moved nothing, both turns would be 0 and the next comparison would hold
        // without proving anything.
        Assert.True(open > 1f);
        // An open turn of 10 degrees with a LookScale of 0.25 would have to become 2.5 degrees in
        // the scope.
        Assert.Equal(open * zoom.LookScale, scoped, 1);

        // Scoped, a little beside a dummy's chest: the view is drawn onto it.
        var chest = s.Post.current!.Transform.Position + new Vector3(0f, 1.2f, 0f);
        Aim(s.Player, chest + new Vector3(0.25f, 0f, 0f));
        var assist = look.GetComponent<AimAssist>()!;
        host.Frames(1);
        Assert.True(assist.hasTarget, "the assist found the dummy through the scope");
        // Fixed once, so that both measurements refer to the same point even if the assist's own
        // target point moves.
        var goal = assist.targetPoint;
        // The gap between two unit directions: 0 when the view is dead on, and close to the angle
        // in radians when it is small.
        float Off() => Vector3.Distance(Vector3.Normalize(goal - look.Transform.Position), look.Transform.Forward);
        float before = Off();
        host.RunFor(0.5f);
        // No mouse input is sent in this half second, so the assist alone must close over 30% of
        // the gap, for example from 0.02 to below 0.014.
        Assert.True(Off() < before * 0.7f, $"pulled from {before} to {Off()}");
        Input.Push(InputEvent.Up(Key.Mouse1));
    }

    [Fact]
    public void A_grenade_thrown_at_a_dummy_drops_it()
    {
        using var host = new HeadlessHost();
        var s = Open(host);
        var dummy = s.Post.current!;
        Draw(host, Key.Alpha9);
        Assert.Equal(GameWeapons.misc_Grenades, s.Weapons.CurrentWeapon!.weaponKey);

        Input.Push(InputEvent.Down(Key.W));
        host.RunUntil(() =>
        {
            Aim(s.Player, dummy.Transform.Position.Flat() + s.Player.cameraControl!.Transform.Position.Y * Vector3.UnitY);
            return Vector3.Distance(s.Player.Transform.Position.Flat(), dummy.Transform.Position.Flat()) < 7f;
        }, 15f);
        Input.Push(InputEvent.Up(Key.W));
        // Lets the player come to rest, so that the aim taken next still holds at the throw.
        host.RunFor(0.5f);
        Aim(s.Player, dummy.Transform.Position); // at its feet: the throw itself adds the lift
        Input.Push(InputEvent.Down(Key.Mouse0));
        host.Frames(2);
        Input.Push(InputEvent.Up(Key.Mouse0));
        // Returns as soon as the dummy dies; the 5 seconds are only the upper limit for flight and
        // blast.
        Assert.True(host.RunUntil(() => dummy.Dead, 5f), "the blast dropped the dummy");
        // The range issues 9 grenades, so 8 means that this throw used exactly one.
        Assert.Equal(8, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGrenade));
    }

    /// <summary>
    /// Reads both counts from the profile at the moment of the call, so a test can compare them
    /// before and after an action.
    /// </summary>
    private static void Prefs(out int kills, out int heads)
    {
        kills = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameKillsKey);
        heads = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameHeadShotsKey);
    }
}
