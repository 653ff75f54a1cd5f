using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Store;

/// <summary>One entry of the companion store's list: icon, name, highlight and lock (with the price).</summary>
public class ItemCampanion : Behaviour
{
    public Image? img_Campanion;
    public Text? txt_Campanion;
    public Button? btn_Campanion;
    public SceneObject? selected;
    public SceneObject? locked;
    /// <summary>The price, shown on the lock marker (optional).</summary>
    public Text? txt_Price;

    [Runtime] public Campanion? campanionAttributes;
    [Runtime] public CampanionStore? manager;

    protected override void OnCreate()
    {
        if (btn_Campanion != null) btn_Campanion.onClick += OnCampanion;
    }

    /// <summary>Fills the entry, records where the model stands, marks a free companion owned, highlights the equipped one.</summary>
    public void InitCampanion(Campanion c, CampanionStore m)
    {
        campanionAttributes = c;
        manager = m;
        SceneObject.Name = c.name;
        if (txt_Campanion != null) txt_Campanion.text = c.name;
        if (img_Campanion != null) img_Campanion.sprite = c.spr_Campanion;
        if (txt_Price != null) txt_Price.text = NumberText.Of(c.purchasingAttributes.weaponPrice);
        if (c.model != null) c.startpoint = c.model.Transform.LocalPosition;
        string key = GameConfiguration.CampanionOwnershipKey(c);
        if (!c.isCampanionPurchaseable) GameConfiguration.SetintegerGameValue(key, 1);
        SetSelectedPanel(m.EquippedIndex == c.index);
        SetLockedPanel(!StoreWallet.Owns(key));
    }

    public void SetSelectedPanel(bool val)
    {
        if (selected != null) selected.SetActive(val);
    }

    public void SetLockedPanel(bool val)
    {
        if (locked != null) locked.SetActive(val);
    }

    public bool IsLocked => locked != null && locked.ActiveSelf;

    public void OnCampanion()
    {
        GameConfiguration.PlayButtonSound();
        if (manager != null) manager.InitCampanion(this);
    }
}
