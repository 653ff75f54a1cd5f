using System.Numerics;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Game.Ai;

/// <summary>
/// The gameplay controller's operations that agents, kill reports, pickups and trigger points
/// call. The controller implements it beside the kit's hooks and registers once through
/// <see cref="GameplayHooks.Register"/>.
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
    private static GamePlayControllerLink? link;

    public static IAiGameplay? Current
    {
        get
        {
            var hooks = GameplayHooks.Current;
            if (hooks is IAiGameplay game) return game;
            if (hooks is not GamePlayController controller) return null;
            if (link is null || !ReferenceEquals(link.Controller, controller)) link = new GamePlayControllerLink(controller);
            return link;
        }
    }
}
