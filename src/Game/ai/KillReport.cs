using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Ai;

/// <summary>Who is told what when a combatant dies, by mode and killer.</summary>
public static class KillReport
{
    /// <summary>Killer index used when a team-mode kill has no player or agent behind it.</summary>
    public const int UnknownKiller = -1;

    /// <summary>
    /// The report for one death. In the team modes the killer decides the losing side: the player
    /// or a team-A bot kills a team-B member, anyone else a team-A member. A kill with no known
    /// killer (a barrel, a fall) counts as a loss of the victim's own side.
    /// </summary>
    public static KillReportKind Decide(bool isTdm, int modeIndex, bool byPlayer, bool killerIsAgent,
        bool killerIsCompanion, bool victimIsCompanion)
    {
        bool teamsUp = modeIndex == ModeIndex.TeamsUp;
        if (isTdm || teamsUp)
        {
            bool allyKilled;
            if (byPlayer) return isTdm ? KillReportKind.DeathmatchByPlayer : KillReportKind.TeamsUpByPlayer;
            if (killerIsAgent) allyKilled = !killerIsCompanion;
            else allyKilled = victimIsCompanion;
            if (isTdm) return allyKilled ? KillReportKind.DeathmatchByEnemy : KillReportKind.DeathmatchByAlly;
            return allyKilled ? KillReportKind.TeamsUpByEnemy : KillReportKind.TeamsUpByAlly;
        }
        return victimIsCompanion ? KillReportKind.None : KillReportKind.Campaign;
    }

    /// <summary>Carries out the report for <paramref name="victim"/> killed by <paramref name="hit"/>.</summary>
    public static void Apply(CharacterDamage victim, in DamageInfo hit)
    {
        var victimAi = victim.GetComponent<AI>();
        var killerAi = hit.attacker != null && !hit.isPlayer ? hit.attacker.SceneObject.GetComponentInParent<AI>() : null;
        // A stray shot between two soldiers of one side credits nobody: the victim's side loses a member.
        if (killerAi != null && victimAi != null && killerAi.isPlayerCampanion == victimAi.isPlayerCampanion) killerAi = null;
        int modeIndex = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameModeKey);
        var kind = Decide(GameConfiguration.isTDM, modeIndex, hit.isPlayer, killerAi != null,
            killerAi != null && killerAi.isPlayerCampanion, victimAi != null && victimAi.isPlayerCampanion);

        int killedID = IdOf(victim.SceneObject);
        int killerID = hit.isPlayer ? 0 : killerAi != null ? IdOf(killerAi.SceneObject) : UnknownKiller;
        var game = AiGameplay.Current;
        var hooks = GameplayHooks.Current;
        var pos = victim.Transform.Position;

        switch (kind)
        {
            case KillReportKind.Campaign:
                hooks?.SpawnRandomReward(pos);
                hooks?.SetEnemiesKilledCount();
                PayKill(victim);
                break;
            case KillReportKind.DeathmatchByPlayer:
                game?.TDMEnemyKilledByA(0, killedID);
                PayKill(victim);
                hooks?.SpawnRandomReward(pos);
                break;
            case KillReportKind.DeathmatchByAlly:
                game?.TDMEnemyKilledByA(killerID, killedID);
                break;
            case KillReportKind.DeathmatchByEnemy:
                if (victimAi != null && victimAi.campanionAttributes.canvas != null)
                    victimAi.campanionAttributes.canvas.SetActive(false);
                game?.TDMCampanionKilledByB(killerID, killedID);
                break;
            case KillReportKind.TeamsUpByPlayer:
                game?.TeamsBMemberKilled(0, killedID);
                PayKill(victim);
                hooks?.SpawnRandomReward(pos);
                break;
            case KillReportKind.TeamsUpByAlly:
                game?.TeamsBMemberKilled(killerID, killedID);
                break;
            case KillReportKind.TeamsUpByEnemy:
                game?.TeamsAMemberKilled(killerID, killedID);
                break;
        }
    }

    private static void PayKill(CharacterDamage victim)
    {
        victim.ShowCoinsExplosion();
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameKillsKey, 1);
    }

    private static int IdOf(SceneObject obj)
    {
        var attack = obj.GetComponent<NPCAttack>();
        return attack != null ? attack.id : UnknownKiller;
    }
}
