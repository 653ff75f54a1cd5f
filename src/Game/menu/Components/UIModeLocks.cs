using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Menu;

/// <summary>
/// Makes a locked mode look locked: its button takes the locked skin and shows its lock badge
/// until the mode's requirement is met in the selected episode. Refreshed whenever the mode
/// screen shows, since the episode may have changed meanwhile.
/// </summary>
public class UIModeLocks : Behaviour
{
    public UIModeSelection? modeSelection;
    public Sprite? spr_Open, spr_Locked;

    protected override void OnCreate()
    {
        if (modeSelection == null) modeSelection = GetComponent<UIModeSelection>();
        // After the mode screen's own handler, which takes up the episode chosen meanwhile.
        var screen = GetComponent<UIScreen>();
        if (screen != null) screen.OnShow += Refresh;
    }

    protected override void OnFirstFrame() => Refresh();

    public void Refresh()
    {
        var selection = modeSelection;
        if (selection == null) return;
        foreach (var mode in selection.gameModes)
        {
            if (mode == null) continue;
            bool locked = !selection.IsUnlocked(mode);
            var skin = locked ? spr_Locked : spr_Open;
            if (skin != null && mode.btn_Mode != null && mode.btn_Mode.targetGraphic is Image face) face.sprite = skin;
            if (mode.obj_Locked != null) mode.obj_Locked.SetActive(locked);
        }
    }

}
