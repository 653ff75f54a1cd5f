/*
 * Checks what follows when an agent is hit: how much damage lands, whether the victim turns on its
 * attacker, and how a death is reported. The theories call DamageRules and KillReport directly
 * with plain values, while the facts send real hits through ApplyDamage in a small scene and read
 * the victim's fields or the calls recorded by the game controller. In those scenes the agents are
 * built first, then the game is created and a frame is run, and only then is damage dealt or an id
 * changed.
 */
using System.Numerics;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Tests.Ai;

public class DamageRulesTests
{
    [Theory]
    // hit points before (of 100), by player, attacker faction, ignore friendly fire, explosion, expected
    [InlineData(60f, true, 0, false, false, Retaliation.Player)]
    [InlineData(70f, true, 0, false, false, Retaliation.None)]
    [InlineData(65f, true, 0, false, false, Retaliation.None)]   // exactly 65 %: not below it
    [InlineData(64.9f, true, 0, false, false, Retaliation.Player)]
    [InlineData(60f, true, 0, true, false, Retaliation.None)]
    [InlineData(60f, true, 0, false, true, Retaliation.None)]
    [InlineData(60f, false, 1, false, false, Retaliation.Agent)]
    [InlineData(60f, false, 2, false, false, Retaliation.None)] // same faction as the victim
    public void Retaliation_needs_a_wounded_agent_and_a_known_hostile_attacker(float before, bool byPlayer, int attackerFaction,
        bool ignoreFriendlyFire, bool explosion, Retaliation expected)
    {
        // The hit takes 5, yet the row with exactly 65 expects None although 60 would be left. The
        // threshold is therefore judged on the health before the hit, not after it.
        var hit = DamageInfo.Of(5f, Vector3.UnitZ, Vector3.Zero, null, byPlayer, explosion);
        var victim = new VictimState(before, 100f, 2, false, false, ignoreFriendlyFire, false, false);
        // Player rows pass faction 0. In the agent rows the victim is faction 2, so an attacker of
        // faction 1 is hostile and one of faction 2 is not.
        var attacker = new AttackerState(true, attackerFaction);
        Assert.Equal(expected, DamageRules.Decide(hit, victim, attacker));
        // Each of these three changes must be enough alone to suppress retaliation. They tell most
        // on the rows that otherwise expect Player or Agent.
        Assert.Equal(Retaliation.None, DamageRules.Decide(hit, victim with { Damaged = true }, attacker));
        Assert.Equal(Retaliation.None, DamageRules.Decide(hit, victim with { Hunter = true }, attacker));
        Assert.Equal(Retaliation.None, DamageRules.Decide(hit, victim, attacker with { Known = false }));
    }

    /// <summary>
    /// Both flags are needed: 10 x 32 = 320 for a melee blow from behind, while either flag alone
    /// leaves the 10 as it is.
    /// </summary>
    [Theory]
    [InlineData(true, true, 320f)]
    [InlineData(true, false, 10f)]
    [InlineData(false, true, 10f)]
    public void A_melee_blow_from_behind_lands_32_fold(bool behind, bool melee, float expected) =>
        Assert.Equal(expected, DamageRules.Damage(DamageInfo.Of(10f, Vector3.UnitZ, Vector3.Zero, null, true, false),
            new VictimState(100f, 100f, 2, false, false, false, behind, melee)));

    /// <summary>
    /// Sets up a victim at the origin, a player 10 units behind it and a second agent of the
    /// victim's own faction 3 units to the side. The companion flag is the only thing that differs
    /// between callers.
    /// </summary>
    private static (AI victim, AI ally, ScriptedPlayer player) Fight(HeadlessHost host, bool companion)
    {
        AI victim = null!, ally = null!;
        ScriptedPlayer player = null!;
        host.Build(_ =>
        {
            AiScene.Registry();
            player = AiScene.Player(new Vector3(0, 0, -10));
            victim = AiScene.Agent(Vector3.Zero, 1, configure: a => a.isPlayerCampanion = companion);
            ally = AiScene.Agent(new Vector3(3, 0, 0), 1);
        });
        host.Frames(1);
        return (victim, ally, player);
    }

    [Fact]
    public void The_player_cannot_hurt_a_companion_and_its_own_faction_cannot_anger_it()
    {
        using var host = new HeadlessHost();
        var (victim, ally, player) = Fight(host, companion: true);
        AiScene.Game();
        var body = victim.CharacterDamageComponent!;
        // At 50 the victim is weak enough to retaliate, so its calm below must come from who hit
        // it and not from good health.
        body.hitPoints = 50f;

        // The refusal shows twice: ApplyDamage returns false and the hit points stay at 50.
        Assert.False(body.ApplyDamage(30f, Vector3.UnitZ, player.Transform.Position, player.Transform, true, false));
        Assert.Equal(50f, body.hitPoints);

        // This attacker is another agent of the same faction. The hit may cost health, but it must
        // leave neither a damaged mark nor a target.
        body.ApplyDamage(5f, Vector3.UnitX, ally.Transform.Position, ally.Transform, false, false);
        Assert.False(victim.damaged);
        Assert.Null(victim.target);
    }

    [Fact]
    public void A_wounded_friendly_agent_hit_by_the_player_turns_on_it_once()
    {
        using var host = new HeadlessHost();
        var (victim, _, player) = Fight(host, companion: false);
        AiScene.Game();
        var body = victim.CharacterDamageComponent!;
        // The victim has to be wounded before the shot, because a healthier agent lets a hit from
        // the player pass.
        body.hitPoints = 60f;

        Assert.True(body.ApplyDamage(5f, Vector3.UnitZ, player.Transform.Position, player.Transform, true, false));
        Assert.Equal(55f, body.hitPoints);
        Assert.True(victim.playerAttacked);
        // Only one hit is dealt here; that a victim already marked Damaged does not retaliate
        // again is checked on DamageRules.Decide above.
        Assert.True(victim.damaged);
        Assert.Same(player.Transform, victim.target);
        Assert.Equal(0.5f, victim.targetEyeHeight);
        // Exact equality holds because no frame runs between the hit and this read, so the clock
        // has not moved.
        Assert.Equal(FrontlineStrike.Engine.Core.Clock.Time, victim.attackedTime);
    }

    /// <summary>
    /// The flag with mode 4 gives the deathmatch kinds, mode 5 without it the teams-up kinds, and
    /// modes 1 and 3 the campaign ones. A companion killed by a hostile agent is reported as an
    /// enemy's kill in the first two, but gives no report in the campaign.
    /// </summary>
    [Theory]
    // TDM, stored mode, by player, killer agent, killer companion, victim companion, expected
    [InlineData(false, 1, true, false, false, false, KillReportKind.Campaign)]
    [InlineData(false, 3, false, true, true, false, KillReportKind.Campaign)]
    [InlineData(false, 3, false, true, false, true, KillReportKind.None)]
    [InlineData(true, 4, true, false, false, false, KillReportKind.DeathmatchByPlayer)]
    [InlineData(true, 4, false, true, true, false, KillReportKind.DeathmatchByAlly)]
    [InlineData(true, 4, false, true, false, true, KillReportKind.DeathmatchByEnemy)]
    [InlineData(false, 5, true, false, false, false, KillReportKind.TeamsUpByPlayer)]
    [InlineData(false, 5, false, true, true, false, KillReportKind.TeamsUpByAlly)]
    [InlineData(false, 5, false, true, false, true, KillReportKind.TeamsUpByEnemy)]
    [InlineData(false, 5, false, false, false, true, KillReportKind.TeamsUpByEnemy)] // no known killer: the victim's side loses
    public void Kill_reports_follow_mode_and_killer(bool tdm, int mode, bool byPlayer, bool killerAgent, bool killerCompanion,
        bool victimCompanion, KillReportKind expected) =>
        Assert.Equal(expected, KillReport.Decide(tdm, mode, byPlayer, killerAgent, killerCompanion, victimCompanion));

    [Fact]
    public void A_deathmatch_kill_of_a_team_a_bot_hides_its_name_tag_and_tells_the_controller()
    {
        using var host = new HeadlessHost();
        // This setting is static and outlives the host, so each test that depends on it sets it
        // first; a value left by another test could otherwise pick the wrong report.
        GameConfiguration.isTDM = true;
        AI victim = null!, killer = null!;
        FrontlineStrike.Engine.Core.SceneObject tag = null!;
        host.Build(_ =>
        {
            tag = new FrontlineStrike.Engine.Core.SceneObject("NameTag");
            AiScene.Registry();
            AiScene.Player(new Vector3(0, 0, -10));
            victim = AiScene.Agent(Vector3.Zero, 1, configure: a => { a.isPlayerCampanion = true; a.campanionAttributes.canvas = tag; });
            killer = AiScene.Agent(new Vector3(0, 0, 5), 2);
        });
        var game = AiScene.Game();
        host.Frames(1);
        // The two ids differ so that the recorded call shows their order: the killer's 7 comes
        // first, then the victim's 3.
        victim.NPCAttackComponent!.id = 3;
        killer.NPCAttackComponent!.id = 7;
        // The killer is passed only as a transform with the player flag off, so its id has to be
        // found from that transform.
        victim.CharacterDamageComponent!.ApplyDamage(500f, Vector3.UnitZ, killer.Transform.Position, killer.Transform, false, false);
        // Comparing the whole list also fails on an extra call or a repeated one.
        Assert.Equal(new[] { "TDMCampanionKilledByB 7 3" }, game.Calls);
        Assert.False(tag.ActiveSelf);
    }

    [Fact]
    public void A_campaign_kill_drops_a_reward_counts_and_adds_a_stored_kill()
    {
        using var host = new HeadlessHost();
        GameConfiguration.isTDM = false;
        AI victim = null!;
        ScriptedPlayer player = null!;
        host.Build(_ =>
        {
            AiScene.Registry();
            player = AiScene.Player(new Vector3(0, 0, -10));
            victim = AiScene.Agent(Vector3.Zero, 2);
        });
        var game = AiScene.Game();
        host.Frames(1);
        // The stored count may already be above zero, so it is read before the kill and only the
        // increase is checked.
        int kills = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameKillsKey);
        victim.CharacterDamageComponent!.ApplyDamage(500f, Vector3.UnitZ, player.Transform.Position, player.Transform, true, false);
        Assert.Equal(new[] { "SpawnRandomReward", "SetEnemiesKilledCount" }, game.Calls);
        Assert.Equal(kills + 1, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameKillsKey));
        // A dead agent is left disabled, the same state that makes other agents drop it as a
        // target.
        Assert.False(victim.Enabled);
    }
}
