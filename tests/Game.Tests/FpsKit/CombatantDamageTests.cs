/*
 * Follows a hit on a combatant from a body zone to its consequences: scaled damage, counters, the
 * health bar, the death and the corpse. KitScene builds the combatants and its Hooks record the
 * calls made to the game, while the persistent counts are read back through GameConfiguration. A
 * combatant starts with 100 hit points, and the scene has to be built before damage is applied.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Tests.FpsKit;

public class CombatantDamageTests
{
    /// <summary>
    /// Reads a counter from the game configuration, so the tests see the stored total and not just
    /// the hook that announced it.
    /// </summary>
    private static int Stored(string key) => GameConfiguration.GetGameIntegerGameValue(key);

    /// <summary>
    /// The head doubles the damage, so 20 leaves 60 of 100 hit points whoever fired. The floating
    /// damage number depends on the shooter and not on the zone, hence one for a player's torso hit
    /// as well.
    /// </summary>
    [Theory]
    // zone, player's shot, damage taken from 20, head shots counted
    [InlineData("Head", true, 40f, 1)]
    [InlineData("Head", false, 40f, 0)] // a combatant's shot on a head is no head shot of the player
    [InlineData("Torso", true, 20f, 0)]
    public void Hit_zones_scale_the_damage_and_player_head_shots_are_counted(string zone, bool byPlayer, float taken, int headShots)
    {
        using var host = new HeadlessHost();
        CharacterDamage? enemy = null;
        host.Build(_ => enemy = KitScene.Combatant(Vector3.Zero));
        var hooks = KitScene.Hooks();

        KitScene.Zone(enemy!, zone).ApplyDamage(20f, Vector3.UnitZ, Vector3.Zero, null, byPlayer, false);

        Assert.Equal(100f - taken, enemy!.hitPoints, 3);
        Assert.Equal(headShots, Stored(GameConfiguration.gameHeadShotsKey));
        Assert.Equal(headShots, hooks.Count("SetHeadShotCount"));
        Assert.Equal(byPlayer ? 1 : 0, hooks.Count("TriggerFloatingDamage 0"));
    }

    [Fact]
    public void Limbs_take_less_and_the_health_bar_shows_after_a_player_hit()
    {
        using var host = new HeadlessHost();
        CharacterDamage? enemy = null;
        var bar = default(SceneObject);
        host.Build(_ =>
        {
            enemy = KitScene.Combatant(Vector3.Zero);
            bar = new SceneObject("Bar", enemy.Transform);
            // The bar is attached while the scene is being built; by the time Build returns it has
            // been hidden, and it stays so until the player hits.
            enemy.hbCanvas = bar;
        });
        Assert.False(bar!.ActiveSelf);
        // The limb multiplier works out at 0.6 here: 50 damage takes 30 and leaves 70.
        var arm = new SceneObject("Arm", enemy!.Transform).AddComponent<LocationDamage>(l => l.damageMultiplier = LocationDamage.LimbMultiplier);

        arm.ApplyDamage(50f, Vector3.UnitZ, Vector3.Zero, null, true, false);

        Assert.Equal(70f, enemy.hitPoints, 3);
        Assert.True(bar.ActiveSelf);
    }

    [Theory]
    // mode index, team deathmatch flag, victim is a companion, killed by the player, kills counted, level kill reported
    [InlineData(1, false, false, false, 1, true)]  // campaign: every enemy death counts, whoever killed it
    [InlineData(1, false, false, true, 1, true)]
    [InlineData(4, false, true, false, 0, false)]  // a companion's death counts nothing
    [InlineData(2, true, false, true, 1, false)]   // team modes: only the player's kills are counted here
    [InlineData(2, true, false, false, 0, false)]
    [InlineData(5, false, false, true, 1, false)]
    public void Kills_are_counted_by_mode_and_victim(int mode, bool tdm, bool companion, bool byPlayer, int kills, bool levelKill)
    {
        using var host = new HeadlessHost();
        CharacterDamage? victim = null;
        // The registry is created before the combatant. Faction 1 goes with companions and faction
        // 2 with enemies.
        host.Build(_ => { KitScene.Registry(); victim = KitScene.Combatant(Vector3.Zero, companion ? 1 : 2, companion); });
        var hooks = KitScene.Hooks();
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameModeKey, mode);
        // This flag is static and would outlive the host, so the finally block clears it even when
        // an assertion fails.
        GameConfiguration.isTDM = tdm;
        try
        {
            // Counts the death event itself, which must come exactly once in every mode, whether
            // or not the mode counts the kill.
            int died = 0;
            victim!.onDie += _ => died++;
            // Companions ignore the player's shots, so a companion dies by another's hand here.
            victim.ApplyDamage(500f, Vector3.UnitZ, Vector3.Zero, null, byPlayer && !companion, false);

            Assert.Equal(1, died);
            Assert.Equal(kills, Stored(GameConfiguration.gameKillsKey));
            Assert.Equal(levelKill ? 1 : 0, hooks.Count("SetEnemiesKilledCount"));
            // The random reward follows the kill count, whereas the level's kill hook is called
            // for enemy deaths in mode 1 alone.
            Assert.Equal(kills, hooks.Count("SpawnRandomReward"));

            // The dead ignore further hits: nothing is counted twice.
            victim.ApplyDamage(500f, Vector3.UnitZ, Vector3.Zero, null, true, false);
            Assert.Equal(kills, Stored(GameConfiguration.gameKillsKey));
        }
        finally { GameConfiguration.isTDM = false; }
    }

    /// <summary>
    /// ApplyDamage returns false to report that the hit was refused. At the head's double rate 80
    /// would have been 160, enough to kill, so the untouched 100 shows that the shot was dropped
    /// before any scaling mattered.
    /// </summary>
    [Fact]
    public void The_player_cannot_hurt_a_companion()
    {
        using var host = new HeadlessHost();
        CharacterDamage? ally = null;
        host.Build(_ => ally = KitScene.Combatant(Vector3.Zero, faction: 1, companion: true));
        KitScene.Hooks();

        Assert.False(KitScene.Zone(ally!, "Head").ApplyDamage(80f, Vector3.UnitZ, Vector3.Zero, null, true, false));

        Assert.Equal(100f, ally!.hitPoints);
        Assert.Equal(0, Stored(GameConfiguration.gameHeadShotsKey));
    }

    [Fact]
    public void A_dead_combatant_leaves_the_registry_falls_drops_its_weapon_and_is_gone_after_its_corpse_time()
    {
        using var host = new HeadlessHost();
        NPCRegistry? registry = null;
        CharacterDamage? enemy = null;
        SceneObject? gun = null;
        host.Build(_ =>
        {
            registry = KitScene.Registry();
            enemy = KitScene.Combatant(new Vector3(0f, 1f, 0f));
            gun = new SceneObject("Gun", enemy.Transform);
            enemy.weaponModel = gun;
        });
        // The agent is fetched before the death, so that its removal from the registry and its
        // disabled state can be checked afterwards.
        var agent = enemy!.GetComponent<FakeAgent>()!;
        Assert.Contains(agent, registry!.Npcs);

        enemy.ApplyDamage(150f, Vector3.UnitZ, Vector3.Zero, null, false, false);

        Assert.DoesNotContain(agent, registry.Npcs);
        Assert.False(agent.Enabled);
        Assert.Null(gun!.Transform.Parent); // dropped
        host.RunFor(1f);
        // The dot product is 1 for an upright body and 0 for a flat one, so 0.2 allows a slight
        // tilt.
        Assert.True(Vector3.Dot(enemy.Transform.Up, Vector3.UnitY) < 0.2f); // lying down
        Assert.True(enemy != null);
        // Waits for the corpse time and the sinking, plus a margin of 0.2 s on top of the second
        // already spent.
        host.RunFor(enemy.corpseTime + CorpseFall.SinkTime + 0.2f);
        // Nothing here sets the variable to null. The comparison holds because a destroyed
        // component compares equal to null, and the dropped gun goes the same way.
        Assert.True(enemy == null);
        Assert.True(gun == null);
    }
}
