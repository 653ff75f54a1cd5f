/*
 * Forwards calls to one GamePlayController and keeps no state beyond that reference, so results
 * and side effects are the controller's own. Because IAiGameplay extends IGameplayHooks, a
 * registered instance serves both GameplayHooks.Current and the cast in AiGameplay.Current.
 * KillReport, for one, uses both routes while handling a single death.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Game.Ai;

/// <summary>The scene's gameplay controller seen through the operations agents and pickups call.</summary>
internal sealed class GamePlayControllerLink : IAiGameplay
{
    private readonly GamePlayController c;

    public GamePlayControllerLink(GamePlayController controller) => c = controller;

    public GamePlayController Controller => c;
    public Level? currentLevel => c.currentLevel;
    public TDMMemberStats? GetBotStats(int i) => c.GetBotStats(i);
    /// <summary>
    /// KillReport passes killer 0 for the player, otherwise the allied bot's NPCAttack id.
    /// </summary>
    public void TDMEnemyKilledByA(int killerID, int killedID) => c.TDMEnemyKilledByA(killerID, killedID);
    /// <summary>
    /// The killer is -1 when nobody is credited, as when a companion dies to a barrel.
    /// </summary>
    public void TDMCampanionKilledByB(int killerID, int killedID) => c.TDMCampanionKilledByB(killerID, killedID);
    public void TeamsBMemberKilled(int killerID, int killedID) => c.TeamsBMemberKilled(killerID, killedID);
    public void TeamsAMemberKilled(int killerID, int killedID) => c.TeamsAMemberKilled(killerID, killedID);
    public void PlayCoinsSFX() => c.PlayCoinsSFX();
    public void PlayPickupSFX() => c.PlayPickupSFX();
    public void PickUpWeapon(int weaponIndex) => c.PickUpWeapon(weaponIndex);
    public void ShowPickupNotice(string text) => c.ShowPickupNotice(text);
    /// <summary>
    /// TriggerPoint sets its isTriggered flag before calling this, so later entries do not report
    /// the failure again.
    /// </summary>
    public void OnGameFail() => c.OnGameFail();
    public void SetWeapons(WeaponBehavior[] w) => c.SetWeapons(w);
    public void TriggerFloatingDamage(SceneObject target, int id) => c.TriggerFloatingDamage(target, id);
    public void SetHeadShotCount() => c.SetHeadShotCount();
    /// <summary>
    /// KillReport calls this for campaign kills, not for team-mode ones.
    /// </summary>
    public void SetEnemiesKilledCount() => c.SetEnemiesKilledCount();
    public void SpawnRandomReward(Vector3 pos) => c.SpawnRandomReward(pos);
    public void PlayerKilledInTDM() => c.PlayerKilledInTDM();
    public void PlayerKilled() => c.PlayerKilled();
    public void ReSpawnPlayer() => c.ReSpawnPlayer();
    public void StartMissionFailed() => c.StartMissionFailed();
    public void ZoomToggle() => c.ZoomToggle();
}
