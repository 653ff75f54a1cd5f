using System.Collections;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>One kill feed entry: the killer's flag and name, the victim's flag and name, shown for a few seconds.</summary>
public class KillInfoItem : Behaviour
{
    /// <summary>Seconds an entry stays up.</summary>
    public const float ShowSeconds = 3f;

    public Image? img_FlagKiller;
    public Text? txt_NameKiller;
    public Image? img_FlagKilled;
    public Text? txt_NameKilled;
    /// <summary>The visible entry; the object carrying this component stays in the feed.</summary>
    public SceneObject? pnl_Item;

    private static readonly WaitSeconds showWait = new(ShowSeconds);
    private Sequence? hide;

    /// <summary>Shows "killer → victim"; a null killer (a fall, a blast nobody set off) shows the victim alone.</summary>
    public void Init(TDMMemberStats? killer, TDMMemberStats killed)
    {
        if (img_FlagKiller != null) { img_FlagKiller.sprite = killer?.flag; img_FlagKiller.Enabled = killer != null; }
        if (txt_NameKiller != null) txt_NameKiller.text = killer?.name ?? "";
        if (img_FlagKilled != null) img_FlagKilled.sprite = killed?.flag;
        if (txt_NameKilled != null) txt_NameKilled.text = killed?.name ?? "";
        if (pnl_Item != null) pnl_Item.SetActive(true);
        // A reused entry starts its time afresh.
        StopSequence(hide);
        hide = StartSequence(HideLater());
    }

    /// <summary>True while the entry shows.</summary>
    public bool Showing => pnl_Item != null && pnl_Item.ActiveSelf;

    private IEnumerator HideLater()
    {
        yield return showWait;
        if (pnl_Item != null) pnl_Item.SetActive(false);
        hide = null;
    }
}
