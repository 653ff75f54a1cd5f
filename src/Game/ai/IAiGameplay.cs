using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Ai;

/// <summary>
/// The gameplay controller's operations that agents, kill reports, pickups and trigger points
/// call. The controller implements it beside the kit's hooks and registers once through
/// <see cref="GameplayHooks.Register"/>; agents find it in <see cref="AiGameplay.Current"/>.
/// </summary>
public interface IAiGameplay : IGameplayHooks
{
    /// <summary>Member <paramref name="i"/> of team A, or null when out of range.</summary>
    TDMMemberStats? GetBotStats(int i);
    void TDMEnemyKilledByA(int killerID, int killedID);
    void TDMCampanionKilledByB(int killerID, int killedID);
    void TeamsBMemberKilled(int killerID, int killedID);
    void TeamsAMemberKilled(int killerID, int killedID);
    void PlayCoinsSFX();
    void PlayPickupSFX();
    /// <summary>A weapon pickup of the catalogue weapon at <paramref name="weaponIndex"/>.</summary>
    void PickUpWeapon(int weaponIndex);
    /// <summary>Says on the HUD what the player just picked up.</summary>
    void ShowPickupNotice(string text);
    void OnGameFail();
    /// <summary>The level being played, or null outside the campaign.</summary>
    Level? currentLevel { get; }
}

/// <summary>The registered controller as agents see it.</summary>
public static class AiGameplay
{
    /// <summary>The current world's registered controller when it plays the game's rules, else null.</summary>
    public static IAiGameplay? Current => GameplayHooks.Current as IAiGameplay;
}
