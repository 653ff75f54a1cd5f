/*
 * Builds the combatant templates and the drop pickup on a headless host and checks that the
 * results are complete enough to use in play. One test walks the roster arrays for components,
 * sounds and hit zones, one runs a cloned rifleman against a scripted player, and one asks the
 * pickup for four kinds of reward. Objects are made inside the host's build callback and carried
 * out through captured locals, so they can be read only once Build has returned.
 */
using System.Numerics;
using FrontlineStrike.Content.Combatants;
using FrontlineStrike.Engine.Animation;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Navigation;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Hud;

namespace FrontlineStrike.Game.Tests.Ai;

public class CombatantTemplateTests
{
    [Fact]
    public void Every_template_is_a_complete_combatant()
    {
        using var host = new HeadlessHost();
        CombatantSet set = null!;
        host.Build(_ => set = CombatantRoster.Build(new SceneObject("Templates")));
        var all = set.enemies.Concat(set.parachuters).Concat(set.gatlingEnemies).Concat(set.bosses).Concat(set.playerCompanions).ToList();
        Assert.True(set.playerCompanions.Length >= 3);
        foreach (var t in all)
        {
            // A template has to be inactive; the rifleman test below must switch its clone on
            // before it can fight.
            Assert.False(t.ActiveSelf);
            Assert.Equal(Layers.Combatant, t.Layer);
            Assert.NotNull(t.GetComponent<NavMeshAgent>());
            Assert.NotNull(t.GetComponent<NPCAttack>());
            Assert.NotNull(t.GetComponent<TestIndicator>());
            Assert.NotNull(t.GetComponent<CharacterDamage>()!.hbCanvas);
            var ai = t.GetComponent<AI>()!;
            Assert.NotEmpty(ai.footSteps);
            Assert.NotEmpty(ai.tauntSnds);
            Assert.NotEmpty(ai.alertSnds);
            Assert.NotNull(ai.objectWithAnims!.SceneObject.GetComponent<Animator>());
            // Passing true includes inactive children, which matters because the template itself
            // is inactive.
            var zones = t.GetComponentsInChildren<LocationDamage>(true);
            // Needing one head zone also rules out an empty list, on which the All check below
            // would pass without testing anything.
            Assert.Contains(zones, z => z.isHead);
            Assert.All(zones, z => { Assert.Equal(Tags.Flesh, z.SceneObject.Tag); Assert.Equal(Layers.Combatant, z.SceneObject.Layer); });
        }
        // The bound is strict: if the first enemy had 100 hit points, a first boss with 300 would
        // fail and one with 301 would pass.
        Assert.True(set.bosses[0].GetComponent<CharacterDamage>()!.hitPoints > 3 * set.enemies[0].GetComponent<CharacterDamage>()!.hitPoints);
        Assert.All(set.playerCompanions, c => Assert.True(c.GetComponent<AI>()!.isPlayerCampanion));
    }

    [Fact]
    public void A_cloned_rifleman_guards_engages_a_player_in_view_and_misses_at_first()
    {
        using var host = new HeadlessHost();
        SceneObject template = null!;
        ScriptedPlayer player = null!;
        host.Build(_ =>
        {
            AiScene.Ground();
            AiScene.Registry();
            player = AiScene.Player(new Vector3(0, 0, 14));
            template = CombatantTemplates.Build(new SceneObject("Templates"), CombatantRoster.Rifleman);
        });
        AiScene.Game();
        var clone = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        clone.SetActive(true); // as the spawner does
        var ai = clone.GetComponent<AI>()!;
        ai.SetMyReady(null, true, true, false, false, 100f, 6f, null, EnemyType.Simple);
        // The run stops at the first recorded hit, so the health check below judges the opening of
        // the fight and not its later damage. If nothing lands within 20 seconds, this assertion
        // fails.
        Assert.True(host.RunUntil(() => player.Hits.Count > 0, 20f));
        Assert.True(ai.attackTime > 0f);
        Assert.True(player.hitPoints > 50f); // a fair opening: a few hits, not a burst
    }

    [Fact]
    public void The_drop_pickup_has_a_visible_model_for_each_reward_kind()
    {
        using var host = new HeadlessHost();
        SceneObject drop = null!;
        host.Build(_ => drop = DropPickupTemplate.Build(new SceneObject("Templates")));
        var pickup = drop.GetComponent<EnemyDeathWeapon>()!;
        foreach (var kind in new[] { RewardType.Gold, RewardType.MediKit, RewardType.Weapon, RewardType.Grenade })
            Assert.NotNull(pickup.GetReward(new GameReward { rewardType = kind })!.obj_Reward!.GetComponentInChildren<FrontlineStrike.Engine.Rendering.MeshRenderer>(true));
        Assert.Equal(4, pickup.particles.Length);
        Assert.NotEmpty(pickup.availableColors);
    }
}
