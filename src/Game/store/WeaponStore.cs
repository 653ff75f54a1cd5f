using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Hud;
using FrontlineStrike.Game.Menu;

namespace FrontlineStrike.Game.Store;

/// <summary>
/// The weapon store: the catalogue as a list with the owned weapons first, the weapon on display
/// with its name, text, stat bars and model on the stand, equip, buy, and next, which goes on
/// into the mission chosen on the mode screen (or the team lobby). Purchases are in the other part.
/// </summary>
public partial class WeaponStore : Behaviour
{
    public const string EquipLabel = "EQUIP";
    public const string EquippedLabel = "EQUIPPED";

    public Color clr_Selected = new(1f, 0.65f, 0.14f);
    public Color clr_Normal = Color.White;
    public SceneObject? itemWeapon;
    public Transform? pnl_WeaponShowCase;
    public Text? txt_WeaponName, txt_WeaponDis;
    public Image? img_WeaponDamage, img_WeaponClip, img_WeaponRange, img_WeaponAccuracy;
    public Button? btn_SelectWeapon, btn_Buy;

    /// <summary>Goes on from the store (shown only on the way into a mission).</summary>
    public Button? btn_Next;
    /// <summary>What the weapon on display is for (optional).</summary>
    public Text? txt_WeaponClass;
    /// <summary>The balance shown in the store (optional).</summary>
    public Text? txt_Balance;
    /// <summary>The drag area that turns the model on display (optional).</summary>
    public MyRotationTouchpad? touchpad;

    [Runtime] public Weapon[] weapons = [];
    [Runtime] public List<Weapon> weaponsAccordingToAvailablity = new();
    [Runtime] public List<WeaponItem> ref_Weapons = new();
    [Runtime] public WeaponItem? currentWeaponItem;
    [Runtime] public Weapon? currentWeaponAttributes;
    [Runtime] public float time = StatBars.Smoothing;

    private UIScreen? screen;

    protected override void OnCreate()
    {
        if (btn_SelectWeapon != null) btn_SelectWeapon.onClick += OnSelectWeapon;
        if (btn_Buy != null) btn_Buy.onClick += PurchaseByGold;
        if (btn_Next != null) btn_Next.onClick += OnNext;
        screen = GetComponent<UIScreen>();
        if (screen != null) screen.OnShow += OnScreenShown;
    }

    protected override void OnFirstFrame()
    {
        var menu = MainMenuController.Instance;
        weapons = menu != null ? menu.gameWeapons : [];
        Arrange();
        BuildList();
        if (ref_Weapons.Count > 0) InitWeapon(ref_Weapons[0]);
        RefreshBalance();
    }

    protected override void OnFrame()
    {
        var w = currentWeaponAttributes;
        if (w == null) return;
        StatBars.Ease(img_WeaponDamage, w.weaponDamage, time);
        StatBars.Ease(img_WeaponClip, w.weaponClipSize, time);
        StatBars.Ease(img_WeaponRange, w.weaponRange, time);
        StatBars.Ease(img_WeaponAccuracy, w.weaponAccuracy, time);
    }

    /// <summary>The equipped weapon's index, checked against the catalogue.</summary>
    public int EquippedIndex => EquippedChoice.WeaponIndex(weapons.Length);

    // Owned as stored first, then the rest, each in catalogue order. A free weapon not yet stored
    // as owned lands in the second group on its first visit, since the entries mark it later.
    private void Arrange()
    {
        weaponsAccordingToAvailablity.Clear();
        foreach (var w in weapons)
            if (w != null && StoreWallet.Owns(GameConfiguration.WeaponOwnershipKey(w))) weaponsAccordingToAvailablity.Add(w);
        foreach (var w in weapons)
            if (w != null && !StoreWallet.Owns(GameConfiguration.WeaponOwnershipKey(w))) weaponsAccordingToAvailablity.Add(w);
    }

    private void BuildList()
    {
        if (itemWeapon == null || pnl_WeaponShowCase == null) return;
        foreach (var w in weaponsAccordingToAvailablity)
        {
            var clone = Instantiate(itemWeapon, pnl_WeaponShowCase);
            clone.SetActive(true);
            var item = clone.GetComponent<WeaponItem>();
            if (item == null) continue;
            ref_Weapons.Add(item);
            item.InitWeapon(w, this);
        }
    }

    /// <summary>Shows the weapon of entry <paramref name="w"/>: detail panel, model, highlight.</summary>
    public void InitWeapon(WeaponItem w)
    {
        currentWeaponItem = w;
        currentWeaponAttributes = w.weaponAttributes;
        InitWeaponStats();
        SetWeaponModel();
        SetWeaponsSelectedPanel();
    }

    public void InitWeaponStats()
    {
        var w = currentWeaponAttributes;
        if (w == null) return;
        SetShown(btn_Buy, false);
        SetShown(btn_SelectWeapon, false);
        if (txt_WeaponName != null) txt_WeaponName.text = w.WeaponName;
        if (txt_WeaponDis != null) txt_WeaponDis.text = w.weaponDis;
        if (txt_WeaponClass != null) txt_WeaponClass.text = WeaponUse.Of(w.type);
        if (IsOwned(w))
        {
            bool equipped = EquippedIndex == w.weaponIndex;
            SetLabel(btn_SelectWeapon, equipped ? EquippedLabel : EquipLabel);
            if (btn_SelectWeapon != null) btn_SelectWeapon.interactable = !equipped;
            SetShown(btn_SelectWeapon, true);
        }
        else
        {
            SetLabel(btn_SelectWeapon, "");
            if (btn_SelectWeapon != null) btn_SelectWeapon.interactable = true;
            SetShown(btn_Buy, true);
        }
        SetLabel(btn_Buy, NumberText.Of(w.purchasingAttributes.weaponPrice));
    }

    /// <summary>Hides every catalogue model, then shows the one on display and hands it to the drag area.</summary>
    public void SetWeaponModel()
    {
        foreach (var w in weapons)
            if (w?.weaponObj != null) w.weaponObj.SetActive(false);
        var shown = currentWeaponAttributes?.weaponObj;
        if (shown == null) return;
        shown.SetActive(true);
        if (touchpad != null) touchpad.SetRotateableObject(shown);
    }

    public void SetWeaponsSelectedPanel()
    {
        foreach (var item in ref_Weapons) item.SetSelectedPanel(false);
        if (currentWeaponItem != null) currentWeaponItem.SetSelectedPanel(true);
    }

    public void InitWeaponsItems()
    {
        foreach (var item in ref_Weapons)
            if (item.weaponAttributes != null) item.InitWeapon(item.weaponAttributes, this);
    }

    /// <summary>Owned when it is not for sale or stored as owned.</summary>
    public static bool IsOwned(Weapon w) => !w.isWeaponPurchaseable || StoreWallet.Owns(GameConfiguration.WeaponOwnershipKey(w));

    /// <summary>
    /// Leaves the store: into the team lobby when a team deathmatch is on its way, otherwise into
    /// the mission chosen on the mode screen, which starts it as its play button does.
    /// </summary>
    public void OnNext()
    {
        if (GameConfiguration.isTDM)
        {
            UIManager.Instance?.GoToScreen(UIScreenType.OpenentSelection);
            FindObjectOfType<TDMTeams>(true)?.Init();
        }
        else
        {
            var modes = FindObjectOfType<UIModeSelection>(true);
            if (modes != null && modes.currentMode != null) modes.OnPlay();
            else UIManager.Instance?.GoToScreen(UIScreenType.Loading);
        }
        GameConfiguration.PlayButtonSound();
    }

    private void OnScreenShown()
    {
        RefreshBalance();
        // Next is the way into a mission: there only when the store was opened from the mode screen.
        var history = UIManager.Instance?.historyStack;
        SetShown(btn_Next, history != null && history.Count > 0 && history.Peek() == UIScreenType.ModeSelection);
    }

    private void RefreshBalance()
    {
        if (txt_Balance != null) txt_Balance.text = NumberText.Of(StoreWallet.Balance);
    }

    internal static void SetShown(Component? c, bool shown)
    {
        if (c != null) c.SceneObject.SetActive(shown);
    }

    internal static void SetLabel(Component? button, string label)
    {
        var text = button != null ? button.GetComponentInChildren<Text>(true) : null;
        if (text != null) text.text = label;
    }
}
