using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Menu;

/// <summary>One level of the level list: its number, its stars, a lock until the level before it is cleared.</summary>
public class UILevelItem : Behaviour
{
    public SceneObject? selected;
    public Button? btn_Level;
    public Text? txt_LevelIndex;
    public SceneObject? pnl_Locked;
    public Image[] stars = [];

    [Runtime] public int index;
    [Runtime] public UIModeSelection? controller;

    protected override void OnCreate()
    {
        if (btn_Level != null) btn_Level.onClick += OnTap;
    }

    public void InitStats(int i, UIModeSelection c)
    {
        index = i;
        controller = c;
        if (txt_LevelIndex != null) txt_LevelIndex.text = NumberText.Of(i);
        CheckStatus();
    }

    /// <summary>Locked beyond the next level to play; gold stars on cleared levels, plain ones on the next.</summary>
    public void CheckStatus()
    {
        int cleared = 0;
        var mode = controller != null ? controller.currentMode : null;
        if (mode != null)
            cleared = UIModeSelection.ClearedLevels(mode, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedEnvironment));

        bool locked = index > cleared + 1;
        if (pnl_Locked != null) pnl_Locked.SetActive(locked);
        // Hidden, not just covered: while the screen fades the lock tile turns see-through.
        if (txt_LevelIndex != null) txt_LevelIndex.SceneObject.SetActive(!locked);
        if (btn_Level != null) btn_Level.interactable = !locked;
        if (locked && selected != null) selected.SetActive(false);
        var sprite = index <= cleared ? controller?.gStar : controller?.nStar;
        foreach (var star in stars)
        {
            if (star == null) continue;
            star.SceneObject.SetActive(!locked);
            if (!locked) star.sprite = sprite;
        }
    }

    /// <summary>True when the entry shows gold stars (its level is cleared).</summary>
    public bool IsCleared => stars.Length > 0 && stars[0] != null && stars[0].SceneObject.ActiveSelf &&
        controller?.gStar != null && stars[0].sprite == controller.gStar;

    public bool IsLocked => pnl_Locked != null && pnl_Locked.ActiveSelf;

    public void SetSelected(bool on)
    {
        if (selected != null) selected.SetActive(on);
    }

    private void OnTap()
    {
        if (controller != null) controller.OnLevel(index);
        GameConfiguration.PlayButtonSound();
    }
}
