using System.Collections;
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.FpsKit;

public partial class WeaponBehavior
{
    /// <summary>Speed of a thrown grenade along the view, plus a lift so it flies in an arc.</summary>
    public float throwSpeed = 14f;
    public float throwLift = 3.5f;

    /// <summary>Zoomed or aiming through the sights (tightens the spread).</summary>
    public bool Zoomed => owner != null && owner.zoomed;

    private Transform AimTransform => owner != null && owner.aimTransform != null ? owner.aimTransform : Transform;

    private Transform? ShooterRoot => owner != null ? owner.Transform.Root : null;

    private void ShootRays()
    {
        var s = Stats;
        var aim = AimTransform;
        var origin = aim.Position;
        float spread = Zoomed ? s.spread * s.zoomSpreadFactor : s.spread;
        int pellets = Math.Max(1, s.pellets);
        var from = muzzle != null ? muzzle.Position : origin;
        for (int p = 0; p < pellets; p++)
        {
            var dir = ShotSpread.Scatter(aim.Forward, spread);
            var end = origin + dir * s.range;
            if (CastShot(origin, dir, s.range, out var hit))
            {
                end = hit.Point;
                HitWith(hit, dir, s.damage, s.force);
            }
            ShotEffects.Current.Tracer(from, end);
        }
        if (muzzle != null) ShotEffects.Current.MuzzleFlash(muzzle);
        if (!silent || fireSnd is not null) Play(fireSnd, fireVolume);
        owner?.Recoil?.AddRecoil(s.recoilPitch * (Zoomed ? 0.5f : 1f), Rand.Range(-s.recoilYaw, s.recoilYaw));
    }

    private static readonly RaycastHit[] ShotHits = new RaycastHit[32];

    /// <summary>Nearest hit along the ray that is not part of the player.</summary>
    private bool CastShot(Vector3 origin, Vector3 dir, float range, out RaycastHit found)
    {
        // One shared buffer: a shot must not allocate, and shots never overlap.
        int count = Physics.RaycastNonAlloc(origin, dir, ShotHits, range, layerMask);
        var hits = ShotHits;
        var root = ShooterRoot;
        for (int i = 0; i < count; i++)
        {
            if (root != null && hits[i].Transform.IsChildOf(root)) continue;
            found = hits[i];
            return true;
        }
        found = default;
        return false;
    }

    private void HitWith(in RaycastHit hit, Vector3 dir, float damage, float force)
    {
        var shooter = ShooterRoot ?? Transform;
        var shot = DamageInfo.Of(damage, dir, shooter.Position, shooter, isPlayer: true, isExplosion: false, hit.Rigidbody, force);
        var target = HitResolver.Resolve(hit.Collider);
        if (target.Flesh)
        {
            HitResolver.Damage(target, ref shot);
            ShotEffects.Current.Impact(hit.Point, hit.Normal, true);
            return;
        }
        target.Target?.OnShot(damage, weaponType, hit.Point, dir, true);
        var rb = hit.Rigidbody;
        if (rb != null && !rb.isKinematic) rb.AddForce(dir * force, ForceMode.Impulse);
        ShotEffects.Current.Impact(hit.Point, hit.Normal, false);
    }

    private IEnumerator Swing()
    {
        meleeActive = true;
        releaseTimer = Clock.Time + Stats.fireInterval;
        if (meleeSwingDelay > 0f) yield return new WaitSeconds(meleeSwingDelay);
        var s = Stats;
        if (Strike(AimTransform)) Play(fireSnd, fireVolume);
        owner?.Recoil?.AddRecoil(s.recoilPitch, s.recoilYaw);
        float rest = s.fireInterval - meleeSwingDelay;
        if (rest > 0f) yield return new WaitSeconds(rest);
        meleeActive = false;
    }

    /// <summary>One blow of this weapon along <paramref name="aim"/>'s forward, at its reach; true when it hit something.</summary>
    internal bool Strike(Transform aim)
    {
        var s = Stats;
        if (!CastShot(aim.Position, aim.Forward, s.range, out var hit)) return false;
        HitWith(hit, aim.Forward, s.damage, s.force);
        return true;
    }

    /// <summary>An off-hand throw: takes one grenade off the count and throws it, whatever the trigger cadence.</summary>
    public void ThrowNow()
    {
        if (gun.ammo <= 0) return;
        gun.ammo--;
        shootStartTime = Clock.Time;
        ThrowGrenade();
    }

    /// <summary>Throws one grenade from the view (the count has already been taken off) and stores what is left.</summary>
    private void ThrowGrenade()
    {
        var aim = AimTransform;
        var start = aim.Position + aim.Forward * 0.6f - aim.Up * 0.15f;
        var velocity = aim.Forward * throwSpeed + Vector3.UnitY * throwLift;
        Grenade.Launch(grenadeTemplate, start, velocity, Stats.damage, ShooterRoot);
        releaseTimer = Clock.Time + 0.4f;
        Play(fireSnd, fireVolume);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameGrenade, Math.Max(0, gun.ammo));
    }
}
