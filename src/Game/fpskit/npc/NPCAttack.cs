using System.Numerics;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// A combatant's weapon. <see cref="Fire"/> fires one shot from the agent's eye at its last
/// known aim point when clip, reload and cadence allow; the knife variant strikes at close range
/// and hurts the player a moment after the blow.
/// </summary>
public class NPCAttack : Behaviour
{
    /// <summary>Seconds between a knife blow and the player feeling it.</summary>
    public const float KnifeHitDelay = 0.6f;

    /// <summary>Index of the combatant in its team list (the player is 0 of team A).</summary>
    public int id;
    public float damage = 5f;
    /// <summary>Seconds between shots.</summary>
    public float fireRate = 0.12f;
    public int bulletsPerClip = 30;
    public float reloadTime = 2.2f;
    /// <summary>Cone half-angle of the shots in degrees.</summary>
    public float inaccuracy = 2.5f;
    public float range = 150f;
    public float force = 2f;
    public bool isKnife;
    public float knifeRange = 2.5f;
    public int layerMask = Layers.AgentSightMask;
    /// <summary>Where the tracer starts and the flash shows; the eye when not set.</summary>
    public Transform? muzzle;
    public AudioSource? audioSource;
    public AudioClip? fireSnd;
    public AudioClip? reloadSnd;
    public float fireVolume = 0.9f;

    [Runtime] public GunMechanism gun = new();

    /// <summary>Time of the last shot, −∞ before the first.</summary>
    public float lastShotTime = float.NegativeInfinity;

    private INpcAgent? agent;
    private bool wasReloading;

    public INpcAgent? Agent => agent ??= GetComponent<INpcAgent>();

    public int ammo => gun.ammo;
    public bool isReloading => gun.isReloading;

    protected override void OnCreate()
    {
        gun = new GunMechanism
        {
            fireMode = FireMode.Single,
            fireInterval = isKnife ? Math.Max(fireRate, 0.8f) : fireRate,
            reloadTime = reloadTime,
            bulletsPerClip = isKnife ? 0 : bulletsPerClip,
            ammo = isKnife ? 0 : bulletsPerClip,
            infiniteReserve = true,
        };
        if (isKnife) gun.fireMode = FireMode.Melee;
        audioSource ??= GetComponent<AudioSource>();
    }

    // A knifer's blows are carried from the start, so the first one in a fight makes nothing new.
    protected override void OnActivate()
    {
        if (isKnife && (blows is null || !blows.IsRunning)) blows = StartSequence(KnifeBlows());
    }

    protected override void OnFrame()
    {
        gun.Update(Clock.Time);
        if (gun.isReloading && !wasReloading && audioSource != null && reloadSnd is not null)
            audioSource.PlayOneShot(reloadSnd, 0.7f);
        wasReloading = gun.isReloading;
    }

    /// <summary>Fires one shot if the weapon is ready; returns whether a shot left.</summary>
    public bool Fire()
    {
        var brain = Agent;
        if (brain is null || !gun.TryShoot(Clock.Time)) return false;
        lastShotTime = Clock.Time;

        var eye = Transform.Position + Transform.Up * brain.EyeHeight;
        var toAim = brain.LastVisibleTargetPosition - eye;
        var dir = ShotSpread.Scatter(toAim.LengthSquared() > 1e-8f ? toAim : Transform.Forward, isKnife ? 0f : inaccuracy);
        float reach = isKnife ? knifeRange : range;

        if (!isKnife)
        {
            if (muzzle != null) ShotEffects.Current.MuzzleFlash(muzzle);
            if (audioSource != null && fireSnd is not null) audioSource.PlayOneShot(fireSnd, fireVolume);
        }

        var end = eye + dir * reach;
        // The nearest hit past the shooter's own body; a miss across the map tests no crowd beyond what it strikes.
        if (Physics.RaycastExcluding(eye, dir, Transform, out var hit, reach, layerMask))
        {
            end = hit.Point;
            Strike(hit, dir, brain);
        }
        if (!isKnife) ShotEffects.Current.Tracer(muzzle != null ? muzzle.Position : eye, end);
        return true;
    }

    private void Strike(in RaycastHit hit, Vector3 dir, INpcAgent brain)
    {
        var obj = hit.Collider.SceneObject;
        int layer = obj.Layer;
        if (layer == Layers.Player || layer == Layers.PlayerHitZone)
        {
            var player = CombatPlayer.Owning(obj);
            if (!CombatPlayer.Present(player)) return;
            if (layer == Layers.PlayerHitZone)
                player!.ApplyDamage(damage, dir, Transform.Position);
            else if (isKnife)
                KnifeBlow(player!, dir);
            else if (!brain.IsPlayerCompanion)
            {
                player!.ApplyDamage(damage, dir, Transform.Position);
                RegisterIndicator();
            }
            return;
        }

        var target = HitResolver.Resolve(hit.Collider);
        if (target.Flesh)
        {
            var shot = DamageInfo.Of(damage, dir, Transform.Position, Transform, isPlayer: false, isExplosion: false, hit.Rigidbody, force);
            HitResolver.Damage(target, ref shot);
            ShotEffects.Current.Impact(hit.Point, hit.Normal, true);
            return;
        }
        target.Target?.OnShot(damage, WeaponType.none, hit.Point, dir, false);
        ShotEffects.Current.Impact(hit.Point, hit.Normal, false);
    }

    // The blow lands a moment after the swing. One sequence per knifer carries every blow (its
    // swings are further apart than the delay): a sequence and a wait per blow were the night
    // city's allocations in every knife fight.
    private static readonly WaitSeconds KnifeWait = new(KnifeHitDelay);
    private Sequence? blows;
    private ICombatPlayer? blowTarget;
    private Vector3 blowDir;
    private bool blowPending;

    private void KnifeBlow(ICombatPlayer player, Vector3 dir)
    {
        blowTarget = player;
        blowDir = dir;
        blowPending = true;
        if (blows is null || !blows.IsRunning) blows = StartSequence(KnifeBlows());
    }

    private System.Collections.IEnumerator KnifeBlows()
    {
        while (true)
        {
            if (!blowPending)
            {
                yield return null;
                continue;
            }
            var player = blowTarget;
            var dir = blowDir;
            blowPending = false;
            blowTarget = null;
            yield return KnifeWait;
            if (!CombatPlayer.Present(player) || player!.IsDead) continue;
            player.ApplyDamage(damage, dir, Transform.Position);
            RegisterIndicator();
        }
    }

    private void RegisterIndicator()
    {
        var indicator = GetComponent<TestIndicator>();
        if (indicator != null) indicator.Register();
    }
}
