using System.Collections;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// The player's weapons in slot order, on the object that holds them. Draws and puts away
/// weapons, switches by number keys and the wheel, and feeds the current weapon its trigger.
/// </summary>
public partial class PlayerWeapons : Behaviour
{
    /// <summary>Weapon objects in slot order (collected from the children when left empty).</summary>
    public SceneObject[] weaponOrder = [];
    /// <summary>Their weapon components, same order.</summary>
    [Runtime] public WeaponBehavior[] weapons = [];
    /// <summary>Slot of the current weapon.</summary>
    public int currentWeapon;
    /// <summary>Game time the last weapon switch started.</summary>
    public float switchTime = float.NegativeInfinity;
    /// <summary>A grenade is being thrown without switching to the grenade slot.</summary>
    public bool offhandThrowActive;
    /// <summary>Seconds to lower a weapon before the next one is drawn.</summary>
    public float holsterTime = 0.2f;
    /// <summary>The view the shots leave from (the camera).</summary>
    public Transform? aimTransform;
    /// <summary>Aiming or scoped; set by the player's zoom handling.</summary>
    public bool zoomed;

    [Runtime] public IWeaponControls? controls;
    [Runtime] public IRecoilReceiver? recoil;

    private int selectVersion;
    private bool handedOver;

    /// <summary>The weapon in the current slot, or null.</summary>
    public WeaponBehavior? CurrentWeapon =>
        currentWeapon >= 0 && currentWeapon < weapons.Length && weapons[currentWeapon] != null ? weapons[currentWeapon] : null;

    public IRecoilReceiver? Recoil
    {
        get
        {
            if (recoil is null && SearchDue(ref recoilSearchFrame))
                recoil = SceneObject.GetComponentInParent<IRecoilReceiver>() ?? Transform.Root.SceneObject.GetComponentInChildren<IRecoilReceiver>(true);
            return recoil;
        }
    }

    public IWeaponControls? Controls
    {
        get
        {
            if (controls is null && SearchDue(ref controlsSearchFrame))
                controls = Transform.Root.SceneObject.GetComponentInChildren<IWeaponControls>(true);
            return controls;
        }
    }

    private int controlsSearchFrame = int.MinValue, recoilSearchFrame = int.MinValue;

    /// <summary>
    /// A missing input or recoil component is looked for again only now and then: the search
    /// allocates, and a holder without them (a preview, a test rig) would otherwise pay it every frame.
    /// </summary>
    private static bool SearchDue(ref int lastFrame)
    {
        int now = Clock.FrameCount;
        if (lastFrame != int.MinValue && now - lastFrame < 30) return false;
        lastFrame = now;
        return true;
    }

    /// <summary>A switch is drawing a weapon right now.</summary>
    public bool IsSwitching { get; private set; }

    protected override void OnCreate()
    {
        CollectWeapons();
        if (CurrentWeapon == null || !CurrentWeapon.haveWeapon) currentWeapon = FirstUsableSlot(Math.Max(0, currentWeapon));
        for (int i = 0; i < weaponOrder.Length; i++)
            if (weaponOrder[i] != null) weaponOrder[i].SetActive(i == currentWeapon);
        HandOver(GameplayHooks.Current);
    }

    /// <summary>Gives the controller the weapons, once (also called when a controller registers later).</summary>
    internal void HandOver(IGameplayHooks? hooks)
    {
        if (handedOver || hooks is null) return;
        handedOver = true;
        hooks.SetWeapons(weapons);
    }

    private void CollectWeapons()
    {
        if (weaponOrder.Length == 0)
        {
            var found = SceneObject.GetComponentsInChildren<WeaponBehavior>(true);
            weaponOrder = new SceneObject[found.Length];
            for (int i = 0; i < found.Length; i++) weaponOrder[i] = found[i].SceneObject;
        }
        weapons = new WeaponBehavior[weaponOrder.Length];
        for (int i = 0; i < weaponOrder.Length; i++)
        {
            var w = weaponOrder[i] != null ? weaponOrder[i].GetComponent<WeaponBehavior>() : null;
            weapons[i] = w!;
            if (w != null) w.owner = this;
        }
    }

    /// <summary>Slot of the weapon with <paramref name="key"/>, −1 if none.</summary>
    public int GetSlot(GameWeapons key)
    {
        for (int i = 0; i < weapons.Length; i++)
            if (weapons[i] != null && weapons[i].weaponKey == key) return i;
        return -1;
    }

    /// <summary>
    /// Puts the current weapon away and draws the one in <paramref name="slot"/>. With
    /// <paramref name="instant"/> there is no animation; with <paramref name="force"/> a weapon
    /// the player does not carry is drawn too. A newer selection supersedes a running one.
    /// </summary>
    public IEnumerator SelectWeapon(int slot, bool instant, bool force)
    {
        if (slot < 0 || slot >= weapons.Length || weapons[slot] == null) yield break;
        var next = weapons[slot];
        if (!force && !next.haveWeapon) yield break;
        int version = ++selectVersion;
        EndQuickKnife(raise: false);
        IsSwitching = true;
        switchTime = Clock.Time;

        var old = CurrentWeapon;
        if (old != null && old != next && old.SceneObject.ActiveSelf)
        {
            old.gun.CancelReload();
            old.meleeActive = false;
            if (!instant && holsterTime > 0f)
            {
                var lower = WeaponDraw.Attach(old);
                lower.Lower(holsterTime);
                yield return new WaitSeconds(holsterTime);
                if (version != selectVersion) yield break;
            }
            old.SceneObject.SetActive(false);
        }

        currentWeapon = slot;
        switchTime = Clock.Time;
        zoomed = false;
        if (!next.SceneObject.ActiveSelf) next.SceneObject.SetActive(true);
        else next.Activate();
        var draw = WeaponDraw.Attach(next);
        if (instant) draw.Snap();
        else
        {
            draw.Raise(next.readyTime);
            if (next.drawSnd is not null && next.audioSource != null) next.audioSource.PlayOneShot(next.drawSnd, 0.7f);
            yield return new WaitSeconds(next.readyTime);
        }
        if (version == selectVersion) IsSwitching = false;
    }

    /// <summary>A fresh start for the current weapon: every weapon refilled, the current one drawn at once.</summary>
    public void ReinitCurrentWeapon()
    {
        EndQuickKnife(raise: false);
        for (int i = 0; i < weapons.Length; i++) weapons[i]?.Refill();
        if (CurrentWeapon == null || !CurrentWeapon.haveWeapon) currentWeapon = FirstUsableSlot(0);
        for (int i = 0; i < weaponOrder.Length; i++)
            if (weaponOrder[i] != null) weaponOrder[i].SetActive(i == currentWeapon);
        var w = CurrentWeapon;
        if (w != null) WeaponDraw.Attach(w).Snap();
        switchTime = float.NegativeInfinity;
        IsSwitching = false;
        zoomed = false;
        ++selectVersion;
    }

    /// <summary>The first slot from <paramref name="start"/> on (wrapping) whose weapon the player carries; <paramref name="start"/> when none.</summary>
    public int FirstUsableSlot(int start)
    {
        for (int k = 0; k < weapons.Length; k++)
        {
            int i = (start + k) % weapons.Length;
            if (weapons[i] != null && weapons[i].haveWeapon && !weapons[i].IsGrenade) return i;
        }
        return start;
    }

    /// <summary>The next carried slot after the current one in <paramref name="step"/>'s direction, or −1.</summary>
    public int NextUsableSlot(int step)
    {
        int n = weapons.Length;
        if (n == 0 || step == 0) return -1;
        for (int k = 1; k < n; k++)
        {
            int i = ((currentWeapon + step * k) % n + n) % n;
            if (weapons[i] != null && weapons[i].haveWeapon) return i;
        }
        return -1;
    }
}
