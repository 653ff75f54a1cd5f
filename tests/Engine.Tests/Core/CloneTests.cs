/*
 * Checks what instantiating a scene object copies, shares, relinks or leaves at its default. Gun
 * has one field for each case, and the first test fills them all on a template, clones it and
 * compares the two field by field. The other tests cover activation state and how a world pose
 * combines with a parent.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Engine.Tests.Core;

public class CloneTests
{
    /// <summary>
    /// The marker interface makes the cloner copy the record and follow the links inside it.
    /// </summary>
    public sealed class Stats : IConfigRecord { public int hp; public SceneObject? icon; }
    /// <summary>
    /// Has no marker, so template and clone end up holding the same instance.
    /// </summary>
    public sealed class Shared { public int uses; }
    public struct Anchor : IConfigRecord { public SceneObject? at; public float height; }

    private sealed class Gun : Behaviour
    {
        public Transform? muzzle;
        public SceneObject? outside;
        public Gun? self;
        public Stats stats = new();
        public List<Transform> points = new();
        public Transform[] array = Array.Empty<Transform>();
        public List<Stats> squad = new();
        public List<int> counts = new();
        public Shared shared = new();
        public Anchor anchor;
        /// <summary>
        /// A private field is copied only because of this attribute; shotsFired below has none and
        /// starts at 0 in the clone.
        /// </summary>
        [Config] private float damage;
        public float Damage { get => damage; set => damage = value; }
        private int shotsFired;
        public int ShotsFired { get => shotsFired; set => shotsFired = value; }
        /// <summary>
        /// Public but marked as runtime state, so it is not copied. The clone's count comes from
        /// its own OnCreate alone.
        /// </summary>
        [Runtime] public int createdCount;
        protected internal override void OnCreate() => createdCount++;
    }

    [Fact]
    public void Clone_copies_configuration_and_points_internal_links_at_the_clones()
    {
        using var host = new HeadlessHost();
        var world = new SceneObject("World");
        var template = new SceneObject("Rifle") { Tag = "Weapon" };
        template.Layer = 9;
        var muzzle = new SceneObject("Muzzle", template.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0, 0, 1);
        var gun = template.AddComponent<Gun>();
        gun.muzzle = muzzle.Transform;
        gun.outside = world;
        gun.self = gun;
        gun.stats = new Stats { hp = 7, icon = muzzle };
        // One link inside the template and one outside it: the first must move to the clone's
        // muzzle, the second must stay on the world object.
        gun.points = new List<Transform> { muzzle.Transform, world.Transform };
        gun.array = new[] { muzzle.Transform };
        // The first entry is the same record as gun.stats, so the clone has to keep that identity
        // and not make two copies.
        gun.squad = new List<Stats> { gun.stats, new Stats { hp = 3 } };
        gun.counts = new List<int> { 4, 5 };
        gun.anchor = new Anchor { at = muzzle, height = 2 };
        gun.Damage = 12f;
        gun.ShotsFired = 99;

        var clone = SceneObject.Instantiate(template, new Vector3(5, 0, 0), Rotation.Euler(0, 90, 0));
        var g = clone.GetComponent<Gun>()!;

        Assert.Equal("Rifle", clone.Name);
        Assert.Equal(("Weapon", 9), (clone.Tag, clone.Layer));
        Assert.NotSame(gun, g);
        Assert.Same(clone.Transform.Find("Muzzle"), g.muzzle);
        Assert.Same(world, g.outside);
        Assert.Same(g, g.self);
        Assert.NotSame(gun.stats, g.stats);
        Assert.Equal(7, g.stats.hp);
        Assert.Same(g.muzzle!.SceneObject, g.stats.icon);
        // The list itself is new, but its entries are compared by link: own muzzle first, then the
        // untouched world transform.
        Assert.Equal(new[] { g.muzzle, world.Transform }, g.points);
        Assert.NotSame(gun.points, g.points);
        Assert.Same(g.muzzle, g.array[0]);
        // A record met twice is copied once; unmarked records are shared; marked structs follow links.
        Assert.Same(g.stats, g.squad[0]);
        Assert.Equal(3, g.squad[1].hp);
        Assert.NotSame(gun.squad[1], g.squad[1]);
        Assert.Equal(new[] { 4, 5 }, g.counts);
        Assert.NotSame(gun.counts, g.counts);
        Assert.Same(gun.shared, g.shared);
        Assert.Equal((g.muzzle.SceneObject, 2f), (g.anchor.at, g.anchor.height));
        Assert.Equal(12f, g.Damage);
        Assert.Equal(0, g.ShotsFired);
        // 1 means that the hook ran once on the clone and that the template's count did not carry
        // over.
        Assert.Equal(1, g.createdCount);

        // The muzzle sits one metre ahead of the turned clone: along +X.
        var p = g.muzzle.Position;
        // The clone stands at x = 5, and a yaw of 90 turns the muzzle's local (0, 0, 1) into (1,
        // 0, 0), giving 6.
        Assert.Equal(6f, p.X, 3);
        Assert.Equal(0f, p.Z, 3);
    }

    [Fact]
    public void Clone_of_an_inactive_template_stays_inactive_until_activated()
    {
        using var host = new HeadlessHost();
        var template = new SceneObject("Hidden");
        template.AddComponent<Gun>();
        template.SetActive(false);
        var clone = SceneObject.Instantiate(template, template.Transform.Parent);
        Assert.False(clone.ActiveSelf);
        // No creation hook runs while the clone is inactive; the first activation below runs it
        // once.
        Assert.Equal(0, clone.GetComponent<Gun>()!.createdCount);
        clone.SetActive(true);
        Assert.Equal(1, clone.GetComponent<Gun>()!.createdCount);
    }

    [Fact]
    public void Clone_under_a_parent_keeps_the_local_pose_then_applies_the_world_pose()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var template = new SceneObject("Box");
        var clone = SceneObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity, parent.Transform);
        Assert.Same(parent.Transform, clone.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), clone.Transform.Position);
        // The position passed in is a world position, so under a parent at x = 10 the local x
        // becomes 1 - 10 = -9.
        Assert.Equal(new Vector3(-9, 2, 3), clone.Transform.LocalPosition);
    }
}
