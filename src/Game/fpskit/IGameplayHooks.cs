using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// The gameplay controller as the kit sees it: the fixed points where the kit calls the game.
/// The controller implements it and registers itself with <see cref="GameplayHooks.Register"/>.
/// </summary>
public interface IGameplayHooks
{
    /// <summary>The weapon list hands over its weapons in slot order when it is created.</summary>
    void SetWeapons(WeaponBehavior[] w);

    /// <summary>A player shot hit a combatant (id 0 for the player's weapons).</summary>
    void TriggerFloatingDamage(SceneObject target, int id);

    /// <summary>A player shot landed on a head hit zone.</summary>
    void SetHeadShotCount();

    /// <summary>One counted campaign kill.</summary>
    void SetEnemiesKilledCount();

    /// <summary>A random drop where a combatant died.</summary>
    void SpawnRandomReward(Vector3 pos);

    /// <summary>The player died in a team deathmatch.</summary>
    void PlayerKilledInTDM();

    /// <summary>The player died in a teams-up round.</summary>
    void PlayerKilled();

    /// <summary>The fade-out after a team deathmatch death has ended.</summary>
    void ReSpawnPlayer();

    /// <summary>Starts the mission-failed sequence (player death in a campaign mode).</summary>
    void StartMissionFailed();

    /// <summary>The zoom control was used, or a reload dropped the scope.</summary>
    void ZoomToggle();
}
