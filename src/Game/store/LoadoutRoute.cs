using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;

namespace FrontlineStrike.Game.Store;

/// <summary>
/// The mode screen's way into the weapon store before a mission: it notes whether the chosen mode
/// is a team deathmatch (the store's next then leads to the team lobby) and opens the store.
/// </summary>
public class LoadoutRoute : Behaviour
{
    public Button? btn_Loadout;
    public UIModeSelection? modes;

    protected override void OnCreate()
    {
        if (btn_Loadout != null) btn_Loadout.onClick += OnLoadout;
    }

    // A locked mode shows no play button; the way into its mission through the store closes with it.
    protected override void OnLateFrame()
    {
        if (btn_Loadout == null || modes?.btn_Play == null) return;
        bool open = modes.btn_Play.SceneObject.ActiveSelf;
        if (btn_Loadout.SceneObject.ActiveSelf != open) btn_Loadout.SceneObject.SetActive(open);
    }

    public void OnLoadout()
    {
        var mode = modes != null ? modes.currentMode : null;
        GameConfiguration.isTDM = mode != null && mode.mode == GameModes.TDM;
        UIManager.Instance?.GoToScreen(UIScreenType.WeaponSelection);
        GameConfiguration.PlayButtonSound();
    }
}
