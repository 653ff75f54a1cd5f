using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.FpsKit;

public partial class PlayerWeapons
{
    /// <summary>The knife shown for a quick knife attack (a child of the holder, kept off); optional.</summary>
    public SceneObject? quickKnifeModel;
    /// <summary>Where the quick knife's stab reaches, from its rest pose, and how far it is turned in.</summary>
    public Vector3 quickKnifeThrust = new(-0.05f, 0.06f, 0.28f);
    public float quickKnifeTwist = -25f;

    private WeaponBehavior? quickHeld;
    private float quickStart, quickStrikeAt, quickEnd;
    private bool quickStruck;
    private Vector3 quickRest;
    private Quaternion quickRestRotation;
    private bool quickRestTaken;

    /// <summary>A quick knife attack is under way (the gun in hand is lowered and does not fire).</summary>
    public bool QuickKnifeActive => quickHeld != null;

    /// <summary>
    /// The melee key: a drawn knife swings as its trigger would; any other weapon stays in hand,
    /// lowered, while the knife stabs once, whether or not the mission hands the knife out.
    /// False when nothing was started (a switch, a throw or a stab already under way).
    /// </summary>
    public bool QuickKnife()
    {
        var held = CurrentWeapon;
        if (held == null || IsSwitching || offhandThrowActive || QuickKnifeActive) return false;
        if (held.IsMelee)
        {
            if (held.meleeActive || !held.IsReady) return false;
            held.Fire();
            return held.meleeActive;
        }
        var stats = KnifeStats;
        float now = Clock.Time;
        held.gun.CancelReload();
        // The held gun counts as in a melee attack: its trigger is off and a stab in the back lands hard.
        held.meleeActive = true;
        quickHeld = held;
        quickStart = now;
        quickStrikeAt = now + stats.meleeSwingDelay;
        quickEnd = now + stats.fireInterval;
        quickStruck = false;
        WeaponDraw.Attach(held).LowerTo(0.55f, stats.meleeSwingDelay);
        if (quickKnifeModel != null)
        {
            if (!quickRestTaken)
            {
                quickRest = quickKnifeModel.Transform.LocalPosition;
                quickRestRotation = quickKnifeModel.Transform.LocalRotation;
                quickRestTaken = true;
            }
            quickKnifeModel.SetActive(true);
            PoseQuickKnife(0f);
        }
        return true;
    }

    /// <summary>The knife in the weapon list (its stats and sounds), whether carried or not; null when the list has none.</summary>
    private WeaponBehavior? Knife
    {
        get
        {
            int slot = GetSlot(GameWeapons.none);
            return slot >= 0 ? weapons[slot] : null;
        }
    }

    private WeaponStats KnifeStats => Knife?.Stats ?? knifeFallback;
    private readonly WeaponStats knifeFallback = WeaponTable.Knife();

    private void StepQuickKnife()
    {
        var held = quickHeld;
        if (held == null) return;
        float now = Clock.Time;
        if (!quickStruck && now >= quickStrikeAt)
        {
            quickStruck = true;
            var knife = Knife;
            var aim = aimTransform != null ? aimTransform : Transform;
            bool landed = knife != null ? knife.Strike(aim) : false;
            if (landed && knife!.fireSnd is not null && held.audioSource != null) held.audioSource.PlayOneShot(knife.fireSnd, knife.fireVolume);
            var s = KnifeStats;
            Recoil?.AddRecoil(s.recoilPitch, s.recoilYaw);
        }
        float span = MathF.Max(1e-3f, quickEnd - quickStart);
        PoseQuickKnife((now - quickStart) / span);
        if (now >= quickEnd) EndQuickKnife(raise: true);
    }

    /// <summary>Stops a quick knife attack at once (a weapon switch, a fresh life).</summary>
    private void EndQuickKnife(bool raise)
    {
        var held = quickHeld;
        quickHeld = null;
        if (quickKnifeModel != null) quickKnifeModel.SetActive(false);
        if (held == null) return;
        held.meleeActive = false;
        if (raise && held.SceneObject.ActiveSelf) WeaponDraw.Attach(held).Restore(0.15f);
    }

    // Out from low right, a thrust at the strike, and back: a quick jab that reads as a stab.
    private void PoseQuickKnife(float t)
    {
        if (quickKnifeModel == null) return;
        var s = KnifeStats;
        float strike = s.fireInterval > 0f ? Mathf.Clamp01(s.meleeSwingDelay / s.fireInterval) : 0.3f;
        float reach = t < strike ? Mathf.SmoothStep(0f, 1f, t / strike) : 1f - Mathf.SmoothStep(0f, 1f, (t - strike) / (1f - strike));
        var t0 = quickKnifeModel.Transform;
        t0.LocalPosition = quickRest + quickKnifeThrust * reach;
        t0.LocalRotation = quickRestRotation * Rotation.Euler(-10f * reach, quickKnifeTwist * reach, 0f);
    }
}
