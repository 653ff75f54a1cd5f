/*
 * Saves four counts of the stored profile when created, replaces the grenade count for practice,
 * and writes the four back on destruction or on quitting, whichever comes first. RangeScene adds
 * it before it builds the player and the weapons.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Range;

/// <summary>
/// Practice must not pay into the profile: the range hands out grenades and puts back the
/// player's grenade, kill, head-shot and death counts when it closes.
/// </summary>
public sealed class RangeProfileGuard : Behaviour
{
    public int practiceGrenades = 9;

    private int grenades, kills, headShots, deaths;
    private bool restored;

    /// <summary>
    /// The grenade count must be read before it is overwritten, or Restore would write the practice
    /// number back.
    /// </summary>
    protected override void OnCreate()
    {
        grenades = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGrenade);
        kills = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameKillsKey);
        headShots = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameHeadShotsKey);
        deaths = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerDeaths);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameGrenade, practiceGrenades);
    }

    protected override void OnDestroyed() => Restore();

    protected override void OnApplicationQuit() => Restore();

    private void Restore()
    {
        // Destruction and quitting can both lead here; the flag lets only the first write, so
        // later changes to the profile are not undone.
        if (restored) return;
        restored = true;
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameGrenade, grenades);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameKillsKey, kills);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameHeadShotsKey, headShots);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gamePlayerDeaths, deaths);
    }
}
