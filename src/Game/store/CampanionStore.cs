using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Hud;
using FrontlineStrike.Game.Menu;

namespace FrontlineStrike.Game.Store;

/// <summary>
/// The companion store: the available companions as a list, the one on display with its name,
/// stat bars and model on the stand, equip (the companion that joins the next mission) and buy.
/// </summary>
public class CampanionStore : Behaviour
{
    public Campanion[] campanions = [];
    public SceneObject? itemCampanion;
    public Transform? pnl_CampanionShowCase;
    /// <summary>A model brought up again goes back to where it stood, unturned.</summary>
    public bool resetTransform = true;
    public Text? txt_CampanionName;
    public Image? img_CampanionHealth, img_CampanionDamage, img_CampanionFireRate, img_CampanionAccuracy;
    public Button? btn_Equip, btn_Buy;

    /// <summary>The balance shown in the store (optional).</summary>
    public Text? txt_Balance;
    /// <summary>The drag area that turns the model on display (optional).</summary>
    public MyRotationTouchpad? touchpad;

    [Runtime] public List<ItemCampanion> ref_Campanions = new();
    [Runtime] public ItemCampanion? currentCampanionItem;
    [Runtime] public Campanion? currentCampanionAttributes;
    [Runtime] public float time = StatBars.Smoothing;

    private readonly StorePopup popup = new();
    private UIScreen? screen;

    protected override void OnCreate()
    {
        if (btn_Equip != null) btn_Equip.onClick += OnEquipCampanion;
        if (btn_Buy != null) btn_Buy.onClick += PurchaseByGold;
        screen = GetComponent<UIScreen>();
        if (screen != null) screen.OnShow += RefreshBalance;
    }

    protected override void OnFirstFrame()
    {
        if (itemCampanion != null && pnl_CampanionShowCase != null)
            foreach (var c in campanions)
            {
                if (c == null || !c.isAvailable) continue;
                var clone = Instantiate(itemCampanion, pnl_CampanionShowCase);
                clone.SetActive(true);
                var item = clone.GetComponent<ItemCampanion>();
                if (item == null) continue;
                ref_Campanions.Add(item);
                item.InitCampanion(c, this);
            }
        if (ref_Campanions.Count > 0) InitCampanion(ref_Campanions[0]);
        RefreshBalance();
    }

    protected override void OnFrame()
    {
        var c = currentCampanionAttributes;
        if (c == null) return;
        StatBars.Ease(img_CampanionHealth, c.campanionHealth, time);
        StatBars.Ease(img_CampanionDamage, c.campanionDamage, time);
        StatBars.Ease(img_CampanionFireRate, c.campanionFireRate, time);
        StatBars.Ease(img_CampanionAccuracy, c.campanionAccuracy, time);
    }

    /// <summary>The equipped companion's index, checked against the catalogue as the gameplay scene checks it.</summary>
    public int EquippedIndex => EquippedChoice.CompanionIndex(campanions.Length);

    /// <summary>Shows the companion of entry <paramref name="c"/>; a model already up keeps its pose.</summary>
    public void InitCampanion(ItemCampanion c)
    {
        currentCampanionItem = c;
        currentCampanionAttributes = c.campanionAttributes;
        InitCampanionStats();
        var model = currentCampanionAttributes?.model;
        // The stand hides its models while the screen is away, so "up" is the model's own switch.
        if (model == null || !model.ActiveSelf) SetCampanionModel();
        SetCampanionSelectedPanel();
    }

    public void InitCampanionStats()
    {
        var c = currentCampanionAttributes;
        if (c == null) return;
        WeaponStore.SetShown(btn_Buy, false);
        if (txt_CampanionName != null) txt_CampanionName.text = c.name;
        bool owned = IsOwned(c);
        if (owned)
        {
            bool equipped = EquippedIndex == c.index;
            WeaponStore.SetLabel(btn_Equip, equipped ? WeaponStore.EquippedLabel : WeaponStore.EquipLabel);
            if (btn_Equip != null) btn_Equip.interactable = !equipped;
        }
        else
        {
            WeaponStore.SetLabel(btn_Equip, "");
            if (btn_Equip != null) btn_Equip.interactable = true;
        }
        WeaponStore.SetLabel(btn_Buy, NumberText.Of(c.purchasingAttributes.weaponPrice));
        WeaponStore.SetShown(btn_Buy, !owned);
        WeaponStore.SetShown(btn_Equip, owned);
    }

    /// <summary>Hides every companion's model (listed or not), then brings up the one on display.</summary>
    public void SetCampanionModel()
    {
        foreach (var c in campanions)
            if (c?.model != null) c.model.SetActive(false);
        var current = currentCampanionAttributes;
        if (current?.model == null) return;
        if (resetTransform)
        {
            current.model.Transform.LocalPosition = current.startpoint;
            current.model.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }
        current.model.SetActive(true);
        if (touchpad != null) touchpad.SetRotateableObject(current.model);
    }

    public void SetCampanionSelectedPanel()
    {
        foreach (var item in ref_Campanions) item.SetSelectedPanel(false);
        if (currentCampanionItem != null) currentCampanionItem.SetSelectedPanel(true);
    }

    public void OnEquipCampanion()
    {
        var c = currentCampanionAttributes;
        if (c == null) return;
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameSelectedCampanion, c.index);
        InitCampanionStats();
        GameConfiguration.PlayButtonSound();
    }

    /// <summary>Buys the companion on display from the balance.</summary>
    public void PurchaseByGold()
    {
        var c = currentCampanionAttributes;
        // Not twice: not while the store's popup is up, not for a companion already owned.
        if (c == null || popup.IsUp || IsOwned(c)) return;
        if (!StoreWallet.TryBuy(GameConfiguration.gameGoldKey, GameConfiguration.CampanionOwnershipKey(c), c.purchasingAttributes.weaponPrice))
        {
            ShowPopup(WeaponStore.GoldWord);
            return;
        }
        if (currentCampanionItem != null)
        {
            InitCampanion(currentCampanionItem);
            currentCampanionItem.SetLockedPanel(false);
        }
        MainMenuController.Instance?.InitCashAndCoins();
        RefreshBalance();
        ShowCongratsPopup(StorePopup.PurchasedText(c.name));
    }

    public void ShowPopup(string str) =>
        popup.Show(screen, StorePopup.Sorry, StorePopup.RefusalText(str, "Campanion"), StorePopup.CancelLabel);

    public void ShowCongratsPopup(string str) =>
        popup.Show(screen, StorePopup.Congratulations, str, StorePopup.OkLabel);

    public static bool IsOwned(Campanion c) => !c.isCampanionPurchaseable || StoreWallet.Owns(GameConfiguration.CampanionOwnershipKey(c));

    private void RefreshBalance()
    {
        if (txt_Balance != null) txt_Balance.text = NumberText.Of(StoreWallet.Balance);
    }
}
