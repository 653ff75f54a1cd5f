using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Effects;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>
/// A breakable reward box of a reward level. Player hits wear it down (a sniper round takes
/// 150, anything else 20); when it breaks it flies apart, the level's reward appears at its
/// spawn point, and the box goes away two seconds later.
/// </summary>
public class LevelRewardItem : Behaviour, IRewardBox, IShotTarget
{
    public const int SniperHitDamage = 150;
    public const int OtherHitDamage = 20;
    public const float RemoveDelay = 2f;

    public SceneObject? box;
    public Transform? spawnPoint;
    public float health = 150f;

    [Runtime] public GameReward? myReward;

    /// <summary>True once the box has broken.</summary>
    public bool IsBroken { get; private set; }

    public void Init(GameReward reward)
    {
        myReward = reward;
        if (box != null) box.SetActive(true);
    }

    /// <summary>What one player hit of a weapon class takes off a box.</summary>
    public static int HitDamage(WeaponType type) => type == WeaponType.sniper ? SniperHitDamage : OtherHitDamage;

    public void OnShot(float damage, WeaponType weaponType, Vector3 point, Vector3 direction, bool byPlayer)
    {
        if (byPlayer) ApplyDamage(HitDamage(weaponType));
    }

    public void ApplyDamage(int val)
    {
        // Pellets of one shotgun blast arrive in the same frame: only the first breaking hit pays.
        if (IsBroken) return;
        health -= val;
        if (health > 0f) return;
        IsBroken = true;
        if (box != null) Fracture.Break(box);
        var at = spawnPoint != null ? spawnPoint.Position : Transform.Position;
        var controller = FindObjectOfType<GamePlayController>();
        if (controller != null && myReward != null) controller.SpawnReward(myReward, at);
        Destroy(SceneObject, RemoveDelay);
        SceneObject.SetActive(false);
    }
}
