/*
 * Fires NPCAttack at players, combatants and other shootable objects, and checks the damage, its
 * timing and the hit markers. Build sets up the usual duel with spread turned off, so each shot's
 * outcome is fixed; tests with other targets lay out their own scene. Gun damage is checked
 * straight after Fire, while knife damage is checked by running the host up to and past the blow's
 * delay. The damage rules are swapped through a static property, which the test that does so
 * clears again.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Hud;

namespace FrontlineStrike.Game.Tests.FpsKit;

public class NPCAttackTests
{
    private sealed class Scene
    {
        public FakePlayer Player = null!;
        public NPCAttack Gun = null!;
        public readonly List<Transform> Markers = new();
    }

    /// <summary>A shooter 10 m in front of the player, aiming at the player's chest.</summary>
    private static Scene Build(HeadlessHost host, bool companion, bool knife = false, bool zoneOnly = false)
    {
        var s = new Scene();
        host.Build(_ =>
        {
            s.Player = KitScene.Player(new Vector3(0f, 1f, 0f));
            // The shooter stands 1.5 m away with a knife and 10 m away with a gun. A companion
            // joins faction 1, the player's side.
            var shooter = KitScene.Combatant(new Vector3(0f, 1f, knife ? 1.5f : 10f), companion ? 1 : 2, companion);
            var agent = shooter.GetComponent<FakeAgent>()!;
            // With the shooter at y = 1, an eye height of 0.2 puts its eyes at 1.2, level with the
            // aim point set on the next line.
            agent.eye = 0.2f;
            agent.LastVisibleTargetPosition = new Vector3(0f, 1.2f, 0f);
            // Zero inaccuracy makes a single shot enough for an exact check: one hit of 7 leaves
            // the player at 93.
            s.Gun = shooter.SceneObject.AddComponent<NPCAttack>(a => { a.inaccuracy = 0f; a.damage = 7f; a.isKnife = knife; });
            if (zoneOnly)
            {
                // Only the close-range zone stands in the way.
                s.Player.GetComponent<Engine.Physics.CapsuleCollider>()!.Enabled = false;
                // The zone was built inactive, so it has to be switched on here, and the capsule
                // has to be off or it could take the shot as well.
                s.Player.Transform.Find("HitZone")!.SceneObject.SetActive(true);
            }
        });
        // Stores the transform each marker points at, which lets a test check who is shown as the
        // attacker and not just that a marker appeared.
        DI_System.CreateIndicator += t => s.Markers.Add(t);
        host.Frames(1);
        return s;
    }

    [Theory]
    [InlineData(false, 7f, 1)]
    [InlineData(true, 0f, 0)] // an ally's gun hits do nothing to the player and raise no marker
    public void Gun_hits_on_the_players_body(bool companion, float damage, int markers)
    {
        using var host = new HeadlessHost();
        var s = Build(host, companion);

        Assert.True(s.Gun.Fire());

        Assert.Equal(100f - damage, s.Player.hitPoints);
        Assert.Equal(markers, s.Markers.Count);
        if (markers > 0) Assert.Same(s.Gun.Transform, s.Markers[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the close-range zone skips the ally test
    public void The_close_range_zone_hurts_at_once_without_a_marker(bool companion)
    {
        using var host = new HeadlessHost();
        var s = Build(host, companion, zoneOnly: true);

        Assert.True(s.Gun.Fire());

        // No frame runs between Fire and this check, so the damage must have been applied inside
        // the call. The ally row expects the same 93 as the enemy row.
        Assert.Equal(93f, s.Player.hitPoints);
        Assert.Empty(s.Markers);
    }

    [Fact]
    public void A_knife_blow_lands_after_its_delay_even_from_an_ally()
    {
        using var host = new HeadlessHost();
        var s = Build(host, companion: true, knife: true);

        Assert.True(s.Gun.Fire());
        // Stops 0.1 s short of the delay to show that nothing has landed yet. The 0.15 s below
        // then ends 0.05 s past it.
        host.RunFor(NPCAttack.KnifeHitDelay - 0.1f);
        Assert.Equal(100f, s.Player.hitPoints);
        host.RunFor(0.15f);
        Assert.Equal(93f, s.Player.hitPoints);
        Assert.Single(s.Markers);
    }

    [Fact]
    public void Every_knife_blow_lands_after_its_own_delay()
    {
        using var host = new HeadlessHost();
        var s = Build(host, companion: false, knife: true);

        // Health is read on both sides of each delay. For the second blow it must still be 93 just
        // before and 86 just after, so a blow that landed early or twice would show.
        for (int blow = 1; blow <= 3; blow++)
        {
            Assert.True(s.Gun.Fire());
            host.RunFor(NPCAttack.KnifeHitDelay - 0.1f);
            Assert.Equal(100f - 7f * (blow - 1), s.Player.hitPoints);
            host.RunFor(0.15f);
            Assert.Equal(100f - 7f * blow, s.Player.hitPoints);
            host.RunFor(0.5f); // past the knife's own rate before the next swing
        }
        Assert.Equal(3, s.Markers.Count);
    }

    [Fact]
    public void A_combatants_gun_has_its_own_clip_reload_and_rate()
    {
        using var host = new HeadlessHost();
        var s = Build(host, companion: false);
        // Clip size and loaded rounds are set together, so the gun starts with a full clip of
        // three.
        s.Gun.gun.bulletsPerClip = s.Gun.gun.ammo = 3;

        Assert.True(s.Gun.Fire());
        Assert.False(s.Gun.Fire()); // same frame: the rate holds it back
        host.RunFor(0.2f);
        Assert.True(s.Gun.Fire());
        host.RunFor(0.2f);
        Assert.True(s.Gun.Fire());
        // The third shot empties the clip, and the reload begins without a separate call.
        Assert.True(s.Gun.isReloading);
        host.RunFor(0.5f);
        Assert.False(s.Gun.Fire());
        // Together with the 0.5 s already spent, this passes the end of the reload, so the next
        // shot comes from a new clip.
        host.RunFor(s.Gun.reloadTime);
        Assert.True(s.Gun.Fire());
        // Four shots were accepted, giving 100 - 28 = 72. The two refused calls must have cost the
        // player nothing.
        Assert.Equal(100f - 4 * 7f, s.Player.hitPoints);
    }

    [Fact]
    public void Shots_at_another_combatant_go_through_its_damage_with_the_shooter_as_attacker()
    {
        using var host = new HeadlessHost();
        CharacterDamage? victim = null;
        NPCAttack? gun = null;
        host.Build(_ =>
        {
            // The two combatants need different sides: the victim is in faction 1 and the shooter
            // keeps the default 2.
            victim = KitScene.Combatant(new Vector3(0f, 1f, 0f), faction: 1);
            var shooter = KitScene.Combatant(new Vector3(0f, 1f, 10f));
            shooter.GetComponent<FakeAgent>()!.LastVisibleTargetPosition = new Vector3(0f, 1.4f, 0f);
            shooter.GetComponent<FakeAgent>()!.eye = 0.4f;
            gun = shooter.SceneObject.AddComponent<NPCAttack>(a => { a.inaccuracy = 0f; a.damage = 9f; });
        });
        host.Frames(1);
        Transform? attacker = null;
        // The property is static and outlives the test, so the finally block clears it even when
        // an assertion throws.
        CombatRules.Current = new Spy(t => attacker = t);
        try
        {
            Assert.True(gun!.Fire());
            // The full 9 points came off, so the hit was neither scaled as a head shot nor blocked
            // by the spy.
            Assert.Equal(91f, victim!.hitPoints);
            Assert.Same(gun.Transform, attacker);
        }
        finally { CombatRules.Current = null!; }
    }

    private sealed class Shootable : Behaviour, IShotTarget
    {
        /// <summary>
        /// Keeps only the byPlayer flag of each shot, so the list gives both the number of shots
        /// and who fired them.
        /// </summary>
        public readonly List<bool> Shots = new();
        public void OnShot(float damage, FrontlineStrike.Game.Data.WeaponType weaponType, Vector3 point, Vector3 direction, bool byPlayer) => Shots.Add(byPlayer);
    }

    [Fact]
    public void A_shot_on_a_part_of_a_shootable_thing_reaches_the_thing()
    {
        using var host = new HeadlessHost();
        Shootable? box = null;
        NPCAttack? gun = null;
        host.Build(_ =>
        {
            box = new SceneObject("Box").AddComponent<Shootable>();
            box.Transform.Position = new Vector3(0f, 1f, 0f);
            // The collider sits on the child while Shootable sits on the parent, so the shot is
            // delivered only if the target is looked up from the struck part towards its owner.
            new SceneObject("Lid", box.Transform).AddComponent<Engine.Physics.BoxCollider>();
            var shooter = KitScene.Combatant(new Vector3(0f, 1f, 10f));
            shooter.GetComponent<FakeAgent>()!.LastVisibleTargetPosition = new Vector3(0f, 1.2f, 0f);
            shooter.GetComponent<FakeAgent>()!.eye = 0.2f;
            gun = shooter.SceneObject.AddComponent<NPCAttack>(a => a.inaccuracy = 0f);
        });
        host.Frames(1);

        Assert.True(gun!.Fire());
        // One entry of false means exactly one shot arrived and it was not credited to the player.
        Assert.Equal(new[] { false }, box!.Shots);
    }

    /// <summary>
    /// Reports the attacker of each hit, then hands the hit to the base rules. Returning their
    /// answer keeps damage working as usual, which the victim's health check depends on.
    /// </summary>
    private sealed class Spy(Action<Transform?> seen) : KitCombatRules
    {
        public override bool BeforeDamage(CharacterDamage victim, ref DamageInfo hit)
        {
            Assert.False(hit.isPlayer);
            seen(hit.attacker);
            return base.BeforeDamage(victim, ref hit);
        }
    }
}
