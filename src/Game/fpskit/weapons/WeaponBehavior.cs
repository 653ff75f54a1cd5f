using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// One of the player's weapons: identity and model, and the state of its clip, trigger, zoom,
/// grenade count or knife swing. The weapon list drives the current one each frame.
/// </summary>
public partial class WeaponBehavior : Behaviour
{
    public GameWeapons weaponKey;
    public WeaponType weaponType;
    public string weaponName = "";
    /// <summary>The player carries it and may select it.</summary>
    public bool haveWeapon;
    /// <summary>The visible model (hidden while the scope is up).</summary>
    public SceneObject? weaponMesh;
    /// <summary>Where shots and the muzzle flash leave the barrel.</summary>
    public Transform? muzzle;
    /// <summary>Handling; taken from the weapon table by key when not set.</summary>
    public WeaponStats? stats;

    public float readyTime = 0.5f;
    public float meleeSwingDelay;
    /// <summary>Game time until which a throw or swing is still being released.</summary>
    public float releaseTimer = float.NegativeInfinity;
    public bool useFirstPersonZoomInThirdPerson;
    /// <summary>Game time of the last shot.</summary>
    public float shootStartTime = float.NegativeInfinity;
    public bool silent;
    /// <summary>Field of view while zoomed; 0 for weapons without a zoom.</summary>
    public float zoomFov;
    /// <summary>Layers the shots hit.</summary>
    public int layerMask = Layers.AllButIgnoreRaycast & ~(1 << Layers.Player) & ~(1 << Layers.PlayerHitZone);

    public AudioSource? audioSource;
    public AudioClip? fireSnd;
    public AudioClip? reloadSnd;
    public AudioClip? emptySnd;
    public AudioClip? drawSnd;
    public float fireVolume = 1f;

    /// <summary>The grenade thrown by the grenade weapon; a plain sphere when not set.</summary>
    public SceneObject? grenadeTemplate;

    /// <summary>Game time of the last press refused because the weapon fires only through its scope.</summary>
    [Runtime] public float scopeAskedTime = float.NegativeInfinity;

    [Runtime] public GunMechanism gun = new();
    /// <summary>The owning weapon list.</summary>
    [Runtime] public PlayerWeapons? owner;

    /// <summary>A knife swing is under way.</summary>
    public bool meleeActive;

    private bool initialised;
    private bool wasReloading;

    public int ammo { get => gun.ammo; set => gun.ammo = value; }
    public int bulletsPerClip { get => gun.bulletsPerClip; set => gun.bulletsPerClip = value; }
    public int reserveAmmo { get => gun.reserveAmmo; set => gun.reserveAmmo = value; }
    public bool isReloading => gun.isReloading;

    public bool IsGrenade => weaponKey == GameWeapons.misc_Grenades;
    public bool IsMelee => Stats.fireMode == FireMode.Melee;
    public WeaponStats Stats => stats ??= WeaponTable.For(weaponKey);

    /// <summary>Sets the class and the name, nothing else.</summary>
    public void SetClassAndName(WeaponType type, string name)
    {
        weaponType = type;
        weaponName = name ?? "";
    }

    protected override void OnCreate()
    {
        InitFromStats();
        audioSource ??= GetComponent<AudioSource>();
    }

    protected override void OnActivate() => Activate();

    /// <summary>The activation step: the grenade weapon takes its count from the profile.</summary>
    public void Activate()
    {
        InitFromStats();
        if (IsGrenade) gun.ammo = Math.Max(0, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGrenade));
    }

    /// <summary>Full clip and the issued reserve (a fresh life).</summary>
    public void Refill()
    {
        var s = Stats;
        gun.CancelReload();
        gun.ammo = s.bulletsPerClip;
        gun.reserveAmmo = s.reserveAmmo;
        if (IsGrenade) Activate();
    }

    private void InitFromStats()
    {
        if (initialised) return;
        initialised = true;
        var s = Stats;
        gun = new GunMechanism(s);
        if (s.fireMode == FireMode.Thrown) gun.autoReload = false;
        readyTime = s.readyTime;
        meleeSwingDelay = s.meleeSwingDelay;
        silent = s.silent;
        zoomFov = s.zoomFov;
        if (weaponType == WeaponType.none) weaponType = ClassOf(weaponKey);
        if (string.IsNullOrEmpty(weaponName)) weaponName = Weapon.DeriveName(weaponKey);
    }

    /// <summary>The class named by a weapon key's prefix.</summary>
    public static WeaponType ClassOf(GameWeapons key)
    {
        var name = key.ToString();
        int cut = name.IndexOf('_');
        return cut > 0 && Enum.TryParse<WeaponType>(name[..cut], out var t) ? t : WeaponType.none;
    }

    /// <summary>Whether the weapon is drawn and may fire now.</summary>
    public bool IsReady => owner == null || Clock.Time >= owner.switchTime + readyTime;

    /// <summary>One press of the trigger: a shot, a burst, a throw or a swing when the weapon is ready.</summary>
    public void Fire() => Trigger(held: true, pressed: true);

    /// <summary>Starts a reload when the clip is not full and rounds are left.</summary>
    public bool Reload()
    {
        if (!gun.Reload(Clock.Time)) return false;
        meleeActive = false;
        Play(reloadSnd, 0.8f);
        wasReloading = true;
        return true;
    }

    /// <summary>Feeds one frame of trigger input (the weapon list calls this for the current weapon).</summary>
    public void Trigger(bool held, bool pressed)
    {
        if (!IsReady || meleeActive) return;
        if (Stats.firesOnlyZoomed && !Zoomed)
        {
            // Nothing leaves the barrel; the HUD says why.
            if (pressed) scopeAskedTime = Clock.Time;
            return;
        }
        bool emptyBefore = gun.UsesAmmo && gun.ammo <= 0 && !gun.isReloading;
        int shots = gun.Pull(Clock.Time, Clock.DeltaTime, held, pressed);
        if (shots == 0)
        {
            if (pressed && emptyBefore && !gun.HasReserve) Play(emptySnd, 0.8f);
            return;
        }
        for (int i = 0; i < shots; i++) Discharge();
    }

    protected override void OnFrame()
    {
        gun.Update(Clock.Time);
        // The clip ran dry and the gun reloaded itself.
        if (gun.isReloading && !wasReloading) Play(reloadSnd, 0.8f);
        wasReloading = gun.isReloading;
    }

    private void Discharge()
    {
        shootStartTime = Clock.Time;
        switch (Stats.fireMode)
        {
            case FireMode.Thrown:
                ThrowGrenade();
                break;
            case FireMode.Melee:
                StartSequence(Swing());
                break;
            default:
                ShootRays();
                break;
        }
    }

    private void Play(AudioClip? clip, float volume)
    {
        if (clip is not null && audioSource != null) audioSource.PlayOneShot(clip, volume);
    }
}
