using System.Numerics;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// The player: hit points, damage with a red flash, death, aiming, and each frame the crosshair
/// and auto-shoot rule from the view ray. Sits on the player root (tag "Player") beside the body.
/// </summary>
public class FPSPlayer : Behaviour, ICombatPlayer
{
    public float hitPoints = 100f;
    public float maximumHitPoints = 100f;
    public bool invulnerable;
    public SceneObject? weaponObj;
    public MouseLook? mouseLook;
    public PlayerBody? playerBody;
    public InputControl? inputControl;
    public CameraControl? cameraControl;
    public ICrosshair? crosshair;
    /// <summary>Full-screen red image that flashes on damage (optional).</summary>
    public Image? painImage;
    /// <summary>A screen fade cloned for the death fade.</summary>
    public SceneObject? fadeTemplate;
    /// <summary>Layers the view ray tests (everything the player's shots can hit).</summary>
    public int rayMask = Layers.AllButIgnoreRaycast & ~Layers.Mask(Layers.Player) & ~Layers.Mask(Layers.PlayerHitZone);
    public float painFlashFade = 2.5f;
    public float painFlashMax = 0.55f;
    /// <summary>Cries when hurt, one drawn per hit; played on <see cref="voice"/>.</summary>
    public AudioClip[] painSnds = [];
    public AudioSource? voice;
    public float painVolume = 0.6f;
    /// <summary>Seconds a cry holds off the next: a burst of fire is one cry, not one per round.</summary>
    public float painCryGap = 0.6f;
    /// <summary>True when the player was taken out of its starting parent (the camera expects no parent then).</summary>
    public bool detachedFromRoot;

    Transform ICombatPlayer.BodyTransform => playerBody != null ? playerBody.Transform : Transform;
    float ICombatPlayer.CapsuleHeight => playerBody != null ? playerBody.capsuleHeight : 2f;
    bool ICombatPlayer.Crouched => playerBody != null && playerBody.crouched;
    bool ICombatPlayer.Prone => playerBody != null && playerBody.prone;
    bool ICombatPlayer.IsDead => dead;

    [Runtime] public bool zoomed, dead;
    /// <summary>Current strength of the red damage flash, 0..1.</summary>
    [Runtime] public float painFlash;
    [Runtime] public ViewHit lastViewHit;
    /// <summary>What the view ray rested on this frame (null for nothing); the use control orders it.</summary>
    [Runtime] public Collider? viewCollider;
    /// <summary>Where the view ray met <see cref="viewCollider"/>, and that surface's normal (a use on the ground sends the followers there).</summary>
    [Runtime] public Vector3 viewPoint, viewNormal;
    /// <summary>The combatant the crosshair last rested on, while it may still be shown as aimed at.</summary>
    [Runtime] public CharacterDamage? viewTarget;

    public PlayerWeapons? playerWeaponsComponent;

    /// <summary>Raised when the player presses the pause (back) control.</summary>
    public event Action? PauseRequested;

    /// <summary>Raised when the window loses the focus or is minimised while the options say to pause then.</summary>
    public event Action? FocusLost;
    /// <summary>Raised when the player presses the medical kit control.</summary>
    public event Action? MedKitRequested;
    /// <summary>Raised after damage was taken, with the amount.</summary>
    public event Action<float>? Damaged;

    protected override void OnCreate()
    {
        if (playerBody == null) playerBody = GetComponent<PlayerBody>();
        if (inputControl == null) inputControl = GetComponent<InputControl>();
    }

    protected override void OnFirstFrame()
    {
        if (playerWeaponsComponent == null && weaponObj != null)
            playerWeaponsComponent = weaponObj.GetComponent<PlayerWeapons>() ?? weaponObj.GetComponentInChildren<PlayerWeapons>(true);
        var pw = playerWeaponsComponent;
        if (pw != null)
        {
            // The weapons live under the camera, away from the player root, so they are told where the controls are.
            pw.controls = inputControl;
            if (mouseLook != null) pw.recoil = mouseLook;
            if (pw.aimTransform == null && cameraControl != null) pw.aimTransform = cameraControl.Transform;
        }
        if (crosshair == null) crosshair = FindObjectOfType<ICrosshair>();
    }

    protected override void OnFrame()
    {
        var input = inputControl;
        if (input == null) return;
        input.Refresh();
        if (input.pausePress) PauseRequested?.Invoke();
        if (input.focusLost && GameOptions.PauseOnFocusLoss.Value) FocusLost?.Invoke();
        if (dead)
        {
            input.fireHold = false;
            zoomed = false;
        }
        else
        {
            if (input.medKitPress) MedKitRequested?.Invoke();
            bool sprinting = playerBody != null && playerBody.sprinting;
            var pw = playerWeaponsComponent;
            zoomed = input.zoomHold && !sprinting && (pw == null || pw.CurrentWeapon != null);
            if (pw != null) pw.zoomed = zoomed;
            ViewRule(input);
            if (input.usePress) UseCommand.Use(viewCollider, viewPoint, viewNormal);
        }
        FadeFlash();
    }

    /// <summary>Takes damage unless dead or invulnerable; flashes the screen red; dies at zero.</summary>
    public void ApplyDamage(float damage, Vector3 attackDir = default, Vector3 attackerPos = default)
    {
        if (dead || invulnerable || !float.IsFinite(damage) || damage <= 0f) return;
        hitPoints = MathF.Max(0f, hitPoints - damage);
        painFlash = MathF.Min(1f, painFlash + 0.35f + damage / MathF.Max(1f, maximumHitPoints));
        CryOut();
        Damaged?.Invoke(damage);
        if (hitPoints <= 0f) Die();
    }

    /// <summary>Restores hit points up to the maximum; the dead stay dead.</summary>
    public void HealPlayer(float amount)
    {
        if (dead || !float.IsFinite(amount) || amount <= 0f) return;
        hitPoints = MathF.Min(maximumHitPoints, hitPoints + amount);
    }

    public void Die()
    {
        if (dead) return;
        dead = true;
        hitPoints = 0f;
        zoomed = false;
        if (inputControl != null) { inputControl.fireHold = false; inputControl.ReleaseVirtual(); }
        PlayerDeath.Handle(this, fadeTemplate);
    }

    /// <summary>Brings the player back at full health (team deathmatch respawn).</summary>
    public void Revive(Vector3 position, float yaw)
    {
        dead = false;
        hitPoints = maximumHitPoints;
        painFlash = 0f;
        if (playerBody != null) playerBody.Teleport(position, yaw);
        if (mouseLook != null) { mouseLook.yaw = yaw; mouseLook.pitch = 0f; mouseLook.Apply(); }
    }

    private void ViewRule(InputControl input)
    {
        bool autoShoot = AutoShoot.SettingOn;
        if (cameraControl != null && cameraControl.thirdPersonActive)
        {
            AutoShoot.ApplyThirdPerson(autoShoot, crosshair, input);
            viewTarget = null;
            ThirdPersonUseRay();
            return;
        }
        var view = cameraControl != null ? cameraControl.Transform : mouseLook != null ? mouseLook.Transform : null;
        viewCollider = null;
        if (view == null) return;
        var aim = playerWeaponsComponent != null ? playerWeaponsComponent.aimTransform : null;
        var dir = aim != null ? aim.Forward : view.Forward;
        bool hit = Physics.Raycast(view.Position, dir, out var info, AutoShoot.ViewRayLength, rayMask);
        viewCollider = hit ? info.Collider : null;
        if (hit) { viewPoint = info.Point; viewNormal = info.Normal; }
        lastViewHit = AutoShoot.Track(AutoShoot.Classify(hit, viewCollider), viewCollider, ref viewTarget);
        AutoShoot.Apply(lastViewHit, autoShoot, crosshair, input, AutoShoot.FiresOnPresses(playerWeaponsComponent?.CurrentWeapon));
    }

    // The third-person camera sits behind the body, so orders follow the camera's own ray there.
    private void ThirdPersonUseRay()
    {
        viewCollider = null;
        if (cameraControl == null) return;
        var cam = cameraControl.Transform;
        if (!Physics.Raycast(cam.Position, cam.Forward, out var info, AutoShoot.ViewRayLength, rayMask)) return;
        viewCollider = info.Collider;
        viewPoint = info.Point;
        viewNormal = info.Normal;
    }

    private float lastCryTime = float.NegativeInfinity;

    private void CryOut()
    {
        if (painSnds.Length == 0 || voice == null || Clock.Time < lastCryTime + painCryGap) return;
        var clip = painSnds[Rand.Range(0, painSnds.Length)];
        if (clip is null) return;
        lastCryTime = Clock.Time;
        voice.pitch = Rand.Range(0.96f, 1.04f);
        voice.PlayOneShot(clip, painVolume);
    }

    private void FadeFlash()
    {
        painFlash = MathF.Max(0f, painFlash - Clock.DeltaTime * painFlashFade);
        if (painImage != null)
        {
            var c = painImage.color;
            painImage.color = c with { A = painFlash * painFlashMax };
        }
    }
}
