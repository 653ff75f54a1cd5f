/*
 * Tests weapon models on their own and then as a working set in a small scene stepped by a
 * headless host. The model tests query WeaponModels directly, while the others call Rig, which
 * builds a wall, a player, a camera and the weapon set, then runs one frame. A test that needs a
 * certain weapon starts the SelectWeapon sequence and steps the host, because selection and
 * readiness take simulated time. Input comes from TriggerFinger on the player object, which also
 * counts the recoil it receives, so a test can hold fire and confirm that shots really happened.
 */
using System.Numerics;
using FrontlineStrike.Content.Weapons;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Tests.Weapons;

public class WeaponVisualsTests
{
    [Fact]
    public void Every_weapon_key_has_a_model_of_hand_held_size_with_its_muzzle_at_the_front()
    {
        foreach (var key in Enum.GetValues<GameWeapons>())
        {
            var m = WeaponModels.Get(key);
            Assert.Equal(key, m.Key);
            Assert.NotEmpty(m.Parts);
            var size = m.Bounds.Size;
            // The limits are loose sanity bounds that catch a model built at the wrong scale. Z is
            // the barrel axis, so it gets the largest allowance.
            Assert.True(size.X > 0.02f && size.Y > 0.02f && size.Z > 0.04f, $"{key} is too small: {size}");
            Assert.True(size.X < 0.4f && size.Y < 0.5f && size.Z < 1.9f, $"{key} is too big: {size}");
            // The muzzle sits on the model's front face, not somewhere inside it.
            Assert.True(m.Bounds.Encapsulate(m.MuzzlePoint).Size.Length() < size.Length() + 0.05f, $"{key} muzzle is off the model");
            // The check above bounds how far outside the model the muzzle may lie; this one places
            // it along the barrel. A model whose bounds end at Z 0.60 needs its muzzle beyond Z
            // 0.52.
            Assert.True(m.MuzzlePoint.Z > m.Bounds.Max.Z - 0.08f, $"{key} muzzle is not at the front");
            Assert.True(m.MountOffset.Z > 0.1f && m.MountOffset.Y < 0f, $"{key} is not held low in front of the view");
        }
        Assert.NotEmpty(WeaponModels.Get(GameWeapons.heavy_M134_GAU_17).SpinParts);
        // Asking twice must return the same instance, so models are shared and a caller that
        // altered one would alter it for others.
        Assert.Same(WeaponModels.Get(GameWeapons.assault_AK47), WeaponModels.Get(GameWeapons.assault_AK47));
        // A value outside the enum must fall back to the pistol instead of failing.
        Assert.Equal(GameWeapons.pistol_M1911, WeaponModels.Get((GameWeapons)99).Key);
    }

    [Fact]
    public void A_world_model_shares_the_meshes_at_its_scale()
    {
        using var host = new HeadlessHost();
        var obj = WeaponModels.BuildWorldModel(GameWeapons.heavy_IMI_Negev, null, 0.5f);
        var renderers = obj.GetComponentsInChildren<MeshRenderer>();
        Assert.Equal(WeaponModels.Get(GameWeapons.heavy_IMI_Negev).Parts.Count, renderers.Length);
        // Reference equality proves that the world model reuses the mesh and that the scale is not
        // baked into a copy of it.
        Assert.Same(WeaponModels.Get(GameWeapons.heavy_IMI_Negev).Parts[0].Mesh, renderers[0].mesh);
        var muzzle = WeaponModels.MuzzleOf(obj)!;
        // The scale has to reach the muzzle too: a model muzzle at Z 0.8 must end up at Z 0.4
        // here. The comparison rounds to three decimals.
        Assert.Equal(WeaponModels.Get(GameWeapons.heavy_IMI_Negev).MuzzlePoint.Z * 0.5f, muzzle.Position.Z, 3);
    }

    /// <summary>A camera at eye height looking along +Z at a wall, with the full weapon set under it.</summary>
    private static (PlayerWeapons List, Camera View) Rig(HeadlessHost host) => Rig(host, out _);

    private static (PlayerWeapons List, Camera View) Rig(HeadlessHost host, out TriggerFinger finger)
    {
        // These are filled inside the build callback, where the compiler can't follow the
        // assignment, hence the nullable types and the null-forgiving operators on return.
        PlayerWeapons? list = null;
        TriggerFinger? input = null;
        Camera? view = null;
        host.Build(_ =>
        {
            var wall = new SceneObject("Wall");
            // The box is 1 deep and centred on Z 12, so its near face lies at Z 11.5, where the
            // allocation test places its impacts.
            wall.Transform.Position = new Vector3(0f, 1.6f, 12f);
            wall.AddComponent<BoxCollider>(b => b.size = new Vector3(20f, 20f, 1f));
            var player = new SceneObject("Player") { Layer = Layers.Player };
            input = player.AddComponent<TriggerFinger>();
            var cam = new SceneObject("Main Camera", player.Transform) { Tag = Camera.MainCameraTag };
            cam.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
            // This is the unzoomed view that the zoom test expects to get back exactly.
            view = cam.AddComponent<Camera>(c => c.fieldOfView = 65f);
            var holder = new SceneObject("Weapons", cam.Transform);
            list = PlayerWeaponsBuilder.Build(holder);
        });
        host.Frames(1);
        finger = input!;
        return (list!, view!);
    }

    [Fact]
    public void The_builder_makes_one_weapon_per_key_in_slot_order_with_model_muzzle_and_sound()
    {
        using var host = new HeadlessHost();
        var (list, _) = Rig(host);
        // Enum.GetValues returns the keys sorted by value, so this loop also fixes that slot i
        // holds the i-th key, both in the arrays and through GetSlot.
        var keys = Enum.GetValues<GameWeapons>();
        Assert.Equal(keys.Length, list.weapons.Length);
        Assert.Equal(keys.Length, list.weaponOrder.Length);
        for (int i = 0; i < keys.Length; i++)
        {
            var w = list.weapons[i];
            Assert.Equal(keys[i], w.weaponKey);
            Assert.Same(list.weaponOrder[i], w.SceneObject);
            Assert.Equal(i, list.GetSlot(keys[i]));
            Assert.True(w.haveWeapon);
            Assert.NotNull(w.weaponMesh);
            Assert.NotNull(w.muzzle);
            Assert.True(w.muzzle!.IsChildOf(w.weaponMesh!.Transform));
            Assert.NotNull(w.fireSnd);
        }
        Assert.Equal(GameWeapons.pistol_M1911, list.CurrentWeapon!.weaponKey);
        Assert.NotNull(list.weapons[list.GetSlot(GameWeapons.misc_Grenades)].grenadeTemplate);
        // The allocation test casts the current effects to this type, so it depends on the rig
        // leaving them installed.
        Assert.IsType<PooledShotEffects>(ShotEffects.Current);
    }

    [Fact]
    public void Firing_with_the_effects_installed_allocates_nothing_once_warm()
    {
        using var host = new HeadlessHost();
        var (list, _) = Rig(host, out var finger);
        var effects = (PooledShotEffects)ShotEffects.Current;
        var rifle = list.weapons[list.GetSlot(GameWeapons.assault_M4)];
        list.StartSequence(list.SelectWeapon(list.GetSlot(GameWeapons.assault_M4), true, false));
        // Waits out the weapon's ready time, plus a margin, so that the bursts start with a rifle
        // able to fire.
        host.RunFor(rifle.readyTime + 0.1f);
        void Burst(int frames)
        {
            for (int f = 0; f < frames; f++)
            {
                // Refilling the clip on each frame keeps a reload from interrupting the burst.
                rifle.gun.ammo = rifle.bulletsPerClip;
                finger.FireHold = true;
                effects.Impact(new Vector3(0f, 1.6f, 11.5f), -Vector3.UnitZ, f % 2 == 0);
                // With 120 frames this falls on frames 0, 20, 40, 60, 80 and 100, so a burst holds
                // six explosions.
                if (f % 20 == 0) effects.Explosion(new Vector3(0f, 0f, 8f), 7f);
                host.Frames(1);
            }
        }
        // The first burst absorbs one-time costs such as JIT compilation and buffer growth; the
        // identical second one is measured.
        Burst(120);
        int kicks = finger.Kicks;
        // The counter covers this thread alone, so tests running in parallel on other threads
        // don't disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Burst(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Guards against an empty pass: a rifle that stopped firing would also allocate nothing.
        Assert.True(finger.Kicks - kicks >= 20, "the rifle did not keep firing");
        Assert.True(effects.LiveTracers > 0);
    }

    [Fact]
    public void Zoom_narrows_the_view_to_the_scope_and_eases_back_to_the_same_view()
    {
        using var host = new HeadlessHost();
        var (list, view) = Rig(host);
        var zoom = list.GetComponent<WeaponZoom>()!;
        int sniper = list.GetSlot(GameWeapons.sniper_Blaser_R93);
        list.StartSequence(list.SelectWeapon(sniper, true, false));
        host.Frames(2);

        list.zoomed = true;
        host.Frames(3);
        Assert.InRange(view.fieldOfView, list.weapons[sniper].zoomFov + 0.01f, 64.99f); // eases, does not jump
        Assert.True(zoom.LookScale < 1f);
        host.RunFor(1f);
        // Exact equality means the easing must land on its target within the second, not merely
        // creep towards it.
        Assert.Equal(list.weapons[sniper].zoomFov, view.fieldOfView);

        list.zoomed = false;
        host.RunFor(1f);
        Assert.Equal(65f, view.fieldOfView);
        Assert.Equal(1f, zoom.LookScale);

        // A weapon without a scope leaves the view alone even when zoomed.
        list.StartSequence(list.SelectWeapon(list.GetSlot(GameWeapons.assault_AK47), true, false));
        list.zoomed = true;
        host.RunFor(0.5f);
        Assert.Equal(65f, view.fieldOfView);
    }

    [Fact]
    public void The_rotary_barrels_turn_only_while_the_gun_spins()
    {
        using var host = new HeadlessHost();
        var (list, _) = Rig(host);
        int slot = list.GetSlot(GameWeapons.heavy_M134_GAU_17);
        list.StartSequence(list.SelectWeapon(slot, true, false));
        host.Frames(2);
        var gun = list.weapons[slot];
        var barrels = gun.weaponMesh!.Transform.Find(WeaponModels.BarrelsName)!;
        var rest = barrels.LocalRotation;
        // Time passes with no trigger held, so any turning here would come from the model and not
        // from firing.
        host.RunFor(gun.readyTime + 0.1f);
        Assert.Equal(rest, barrels.LocalRotation);
        // The second argument is true on the first frame only, which mimics a press followed by a
        // hold.
        for (int f = 0; f < 30; f++) { gun.Trigger(true, f == 0); host.Frames(1); }
        Assert.True(gun.gun.spin > 0f);
        Assert.NotEqual(rest, barrels.LocalRotation);
    }
}

/// <summary>The player's input and view kick, as far as the weapons read them.</summary>
public sealed class TriggerFinger : Behaviour, IWeaponControls, IRecoilReceiver
{
    /// <summary>
    /// Fire is the one control a test can change. The others stay neutral, so input never starts a
    /// reload, a zoom or a weapon change during a measurement.
    /// </summary>
    public bool FireHold { get; set; }
    public bool FirePress => false;
    public bool ZoomHold => false;
    public bool ReloadPress => false;
    public bool GrenadePress => false;
    public bool MeleePress => false;
    public int SelectWeaponPress => 0;
    public int WeaponScroll => 0;
    public int Kicks { get; private set; }
    /// <summary>
    /// Counts calls and ignores the angles, which makes Kicks a measure of recoil events.
    /// </summary>
    public void AddRecoil(float pitch, float yaw) => Kicks++;
}
