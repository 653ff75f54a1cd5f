using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Game.Hud;

/// <summary>
/// The held weapon's name and rounds by the fire button: the clip large, the reserve beside it,
/// the clip red when it runs low, and a prompt under the crosshair when it is empty (reload,
/// reloading, or no rounds left). Texts are written only when what they say changes.
/// </summary>
public class AmmoReadout : Behaviour
{
    public PlayerWeapons? weapons;
    /// <summary>The plate holding the texts; hidden while no weapon is drawn.</summary>
    public SceneObject? pnl_Readout;
    public Text? txt_WeaponName, txt_Clip, txt_Reserve;
    public SceneObject? pnl_Prompt;
    public Text? txt_Prompt;
    /// <summary>The on-screen reload button, which beats while the prompt asks for a reload.</summary>
    public ButtonPulse? reloadPulse;
    public Color clr_Normal = Color.White;
    public Color clr_Low = Color.FromHex("#FF4A3D");
    public Color clr_Reloading = Color.FromHex("#F5A623");
    /// <summary>Share of a full clip at and below which the count turns red.</summary>
    public float lowShare = 0.25f;

    public const string ReloadText = "RELOAD";
    public const string ReloadingText = "RELOADING...";
    public const string NoAmmoText = "NO AMMO";

    /// <summary>What the prompt says.</summary>
    public enum Prompt { None, Reload, Reloading, NoAmmo }

    private static readonly string[] Counts = new string[1000];

    private WeaponBehavior? shownWeapon;
    private int shownClip = int.MinValue, shownReserve = int.MinValue;
    private bool shownLow;
    private Prompt shownPrompt = (Prompt)(-1);

    /// <summary>The prompt as of the last frame.</summary>
    public Prompt ShownPrompt => shownPrompt;

    /// <summary>Whether a clip of <paramref name="ammo"/> out of <paramref name="clip"/> reads as low.</summary>
    public static bool IsLow(int ammo, int clip, float share) => ammo <= Math.Max(1, (int)MathF.Round(clip * share));

    /// <summary>The prompt for a weapon's state.</summary>
    public static Prompt PromptFor(WeaponBehavior w)
    {
        if (w.IsMelee || w.IsGrenade) return Prompt.None;
        if (w.isReloading) return Prompt.Reloading;
        if (w.ammo > 0) return Prompt.None;
        return w.gun.HasReserve ? Prompt.Reload : Prompt.NoAmmo;
    }

    protected override void OnLateFrame()
    {
        var w = weapons != null ? weapons.CurrentWeapon : null;
        if (w != null && !w.haveWeapon) w = null;
        if (pnl_Readout != null && pnl_Readout.ActiveSelf != (w != null)) pnl_Readout.SetActive(w != null);
        if (w == null)
        {
            SetPrompt(Prompt.None);
            shownWeapon = null;
            return;
        }

        if (!ReferenceEquals(w, shownWeapon))
        {
            shownWeapon = w;
            shownClip = shownReserve = int.MinValue;
            if (txt_WeaponName != null) txt_WeaponName.text = NameOf(w);
        }

        bool counts = !w.IsMelee;
        int clip = counts ? w.ammo : -1;
        int reserve = counts && !w.IsGrenade ? w.reserveAmmo : -1;
        bool low = counts && !w.IsGrenade && IsLow(w.ammo, w.bulletsPerClip, lowShare);
        if (clip != shownClip && txt_Clip != null) txt_Clip.text = clip >= 0 ? Count(clip) : "";
        if (reserve != shownReserve && txt_Reserve != null) txt_Reserve.text = reserve >= 0 ? "/ " + Count(reserve) : "";
        if (low != shownLow || clip != shownClip)
        {
            if (txt_Clip != null) txt_Clip.color = low ? clr_Low : clr_Normal;
            shownLow = low;
        }
        shownClip = clip;
        shownReserve = reserve;
        SetPrompt(PromptFor(w));
    }

    /// <summary>The weapon's name as the HUD writes it.</summary>
    public static string NameOf(WeaponBehavior w)
    {
        var name = w.weaponName.Trim();
        if (name.Length == 0) name = w.IsMelee ? "Knife" : w.weaponKey.ToString();
        return name.ToUpperInvariant();
    }

    private void SetPrompt(Prompt prompt)
    {
        if (prompt == shownPrompt) return;
        shownPrompt = prompt;
        if (pnl_Prompt != null) pnl_Prompt.SetActive(prompt != Prompt.None);
        if (txt_Prompt != null && prompt != Prompt.None)
        {
            txt_Prompt.text = prompt switch { Prompt.Reload => ReloadText, Prompt.Reloading => ReloadingText, _ => NoAmmoText };
            txt_Prompt.color = prompt == Prompt.Reloading ? clr_Reloading : clr_Low;
        }
        if (reloadPulse != null)
        {
            if (prompt == Prompt.Reload) reloadPulse.Play();
            else if (reloadPulse.IsPlaying) reloadPulse.Stop();
        }
    }

    // Counts are rewritten on every shot, so their strings are made once.
    private static string Count(int n)
    {
        if (n < 0 || n >= Counts.Length) return NumberText.Of(n);
        return Counts[n] ??= NumberText.Of(n);
    }
}
