using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Range;

/// <summary>
/// The range's stand-in for the gameplay controller: counts hits, head shots and knock-downs
/// for the readouts, and shows the hit marker and the head-shot banner.
/// </summary>
public sealed class RangeHooks : Behaviour, IGameplayHooks
{
    public RangeHud? hud;

    [Runtime] public int hits, headShots, kills;

    protected override void OnCreate() => GameplayHooks.Register(this);

    protected override void OnDestroyed() => GameplayHooks.Unregister(this);

    public void SetWeapons(WeaponBehavior[] w) { }

    public void TriggerFloatingDamage(SceneObject target, int id)
    {
        hits++;
        hud?.ShowHitMarker();
    }

    public void SetHeadShotCount()
    {
        headShots++;
        hud?.ShowHeadShot();
    }

    public void SetEnemiesKilledCount() => kills++;

    public void SpawnRandomReward(Vector3 pos) { }
    public void PlayerKilledInTDM() { }
    public void PlayerKilled() { }
    public void ReSpawnPlayer() { }
    public void StartMissionFailed() { }
    public void ZoomToggle() { }
}
