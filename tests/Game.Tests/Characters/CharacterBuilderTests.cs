/*
 * Builds soldiers, a dog and combat effects in a headless host and checks what the builders leave
 * in the scene. Figures are made in the host.Build callback and examined through their rigs:
 * parts, colliders, meshes and materials. The effects test plays each preset, then waits to see
 * that it has removed itself.
 */
using System.Numerics;
using FrontlineStrike.Content.Characters;
using FrontlineStrike.Content.Effects;
using FrontlineStrike.Engine.Animation.Rigs;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Effects;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Game.Tests.Characters;

public class CharacterBuilderTests
{
    /// <summary>
    /// Looks travel as names, so each shows up readably in the test list; LookFor turns a name into
    /// the look. "Boss" is caught by its last arm, as an unknown name would be.
    /// </summary>
    public static TheoryData<string> Looks => new() { "Rifleman", "Desert", "Urban", "Officer", "Companion", "Bot", "Boss" };

    private static CharacterLook LookFor(string name) => name switch
    {
        "Rifleman" => CharacterLooks.Rifleman(),
        "Desert" => CharacterLooks.DesertTrooper(),
        "Urban" => CharacterLooks.UrbanTrooper(),
        "Officer" => CharacterLooks.Officer(),
        "Companion" => CharacterLooks.Companion(),
        "Bot" => CharacterLooks.TeamBot(Color.Red, 3),
        _ => CharacterLooks.Boss(),
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_look_builds_a_drawn_body_whose_only_colliders_are_its_parts(string look)
    {
        using var host = new HeadlessHost();
        HumanoidRig rig = null!;
        host.Build(_ => rig = SoldierBuilder.Create(LookFor(look)));
        host.Frames(2);
        var colliders = rig.SceneObject.GetComponentsInChildren<Collider>();
        // Equal counts together with a part for each collider mean no stray collider can catch
        // shots and no part goes without one.
        Assert.Equal(rig.Parts.Count, colliders.Length);
        Assert.All(colliders, c => Assert.NotNull(rig.PartOf(c)));
        // Every part is visible: a mesh hangs below each bone.
        Assert.All(rig.Parts, p => Assert.NotEmpty(p.bone!.GetComponentsInChildren<MeshRenderer>()));
        Assert.All(rig.SceneObject.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.mesh is not null && r.material is not null));
        Assert.NotNull(rig.weaponMount);
    }

    [Fact]
    public void Boss_stands_taller_and_broader_than_a_rifleman()
    {
        using var host = new HeadlessHost();
        HumanoidRig boss = null!, rifleman = null!;
        host.Build(_ => { boss = SoldierBuilder.Create(CharacterLooks.Boss()); rifleman = SoldierBuilder.Create(CharacterLooks.Rifleman()); });
        host.Frames(2);
        Assert.True(boss.head!.Position.Y > rifleman.head!.Position.Y + 0.25f);
        // Measured along the world X axis, so the two widths compare only because both figures are
        // built facing the same way.
        float Width(HumanoidRig r) => r.spine!.SceneObject.Transform.Find("TorsoMesh")!.SceneObject.GetComponent<MeshRenderer>()!.WorldBounds.Size.X;
        Assert.True(Width(boss) > Width(rifleman) * 1.4f);
    }

    [Fact]
    public void Camo_looks_share_one_print_and_materials()
    {
        using var host = new HeadlessHost();
        HumanoidRig a = null!, b = null!;
        host.Build(_ => { a = SoldierBuilder.Create(CharacterLooks.Rifleman()); b = SoldierBuilder.Create(CharacterLooks.Rifleman()); });
        var ma = a.spine!.Transform.Find("TorsoMesh")!.SceneObject.GetComponent<MeshRenderer>()!.material!;
        var mb = b.spine!.Transform.Find("TorsoMesh")!.SceneObject.GetComponent<MeshRenderer>()!.material!;
        // The same object, not just an equal one: a change to this material shows on both
        // soldiers.
        Assert.Same(ma, mb);
        Assert.NotNull(ma.texture);
    }

    [Fact]
    public void Dog_builds_with_parts_and_runs()
    {
        using var host = new HeadlessHost();
        QuadrupedRig dog = null!;
        host.Build(_ => dog = DogBuilder.Create(DogLook.Shepherd()));
        host.Frames(1);
        Assert.Equal(dog.Parts.Count, dog.SceneObject.GetComponentsInChildren<Collider>().Length);
        dog.SetState(QuadrupedState.Run);
        // Half a second gives the animator time to move into the run state before its name is
        // read.
        host.RunFor(0.5f);
        Assert.Equal(QuadrupedController.RunState, dog.animator!.CurrentStateName);
    }

    [Fact]
    public void Every_combat_preset_emits_and_cleans_up()
    {
        using var host = new HeadlessHost();
        // Nothing is placed, so the effects played below are what the test puts into the scene.
        host.Build(_ => { });
        var effects = new List<SceneObject>();
        foreach (var preset in CombatEffects.All)
        {
            var e = CombatEffects.Play(preset, Vector3.Zero, Vector3.UnitY);
            // Counted before another frame runs, so a preset has to emit within Play itself. The
            // sum lets one particle system of several stay empty at first.
            Assert.True(e.GetComponentsInChildren<ParticleSystem>().Sum(p => p.ParticleCount) > 0, preset.name);
            effects.Add(e);
        }
        // All effects were started together, so waiting out the longest one, plus a margin, covers
        // the rest.
        host.RunFor(CombatEffects.All.Max(p => p.Duration) + 0.3f);
        // The list still holds the references, so this is true only because SceneObject's own
        // comparison treats a destroyed object as null.
        Assert.All(effects, e => Assert.True(e == null));
    }
}
