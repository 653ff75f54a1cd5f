/*
 * Fills the profile screen from values stored in GameConfiguration and writes the player's edits
 * back there. On the first frame it hooks up the name field, marks the saved avatar, fills the
 * texts through InitScreen and then builds the list of regions. Later edits take the opposite
 * path: the avatar or name is stored first, then InitStats is called on the main menu.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Menu;

/// <summary>The profile screen: statistics, the editable name, the avatar and the region.</summary>
public class UIProfileScreen : Behaviour
{
    /// <summary>One per avatar, in catalogue order; each object also carries the highlight image.</summary>
    public UIPulse?[] icons = [];
    public Text? txt_Headshots, txt_Kills, txt_TotalTDMMatches, txt_TotalTDMWins, txt_TotalTDMLost, txt_TotalVsMatches, txt_TotalVsWins, txt_TotalVsLost;
    public InputField? playerName;
    public Image? img_Region;
    public UIItemRegion? itemRegion;
    public Transform? pnl_Regions;

    private UIScreen? screen;

    protected override void OnFirstFrame()
    {
        screen = GetComponent<UIScreen>();
        if (playerName != null) playerName.onEndEdit += OnNameEdited;
        ApplyIcon(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerIcon));
        InitScreen();
        var flags = MainMenuController.Instance?.countryFlags ?? [];
        // Comes last because it leaves the method: with no template or parent, only the region
        // list is missing.
        if (itemRegion == null || pnl_Regions == null) return;
        for (int i = 0; i < flags.Length; i++)
        {
            var entry = Instantiate(itemRegion.SceneObject, pnl_Regions).GetComponent<UIItemRegion>();
            entry?.Init(flags[i], i);
            entry?.SceneObject.SetActive(true);
        }
    }

    /// <summary>
    /// Can be called again to reread the stored values; it leaves the avatar mark and region list
    /// alone. It ends by raising the screen's OnShow, so an OnShow handler must not call it, or the
    /// two would call each other without end.
    /// </summary>
    public void InitScreen()
    {
        SetStat(txt_Kills, GameConfiguration.gameKillsKey);
        SetStat(txt_Headshots, GameConfiguration.gameHeadShotsKey);
        SetStat(txt_TotalTDMMatches, GameConfiguration.gameTotalTDMMatches);
        SetStat(txt_TotalTDMWins, GameConfiguration.gameTotalTDMWins);
        SetStat(txt_TotalTDMLost, GameConfiguration.gameTotalTDMLost);
        SetStat(txt_TotalVsMatches, GameConfiguration.gameTotalVsMatches);
        SetStat(txt_TotalVsWins, GameConfiguration.gameTotalVsWins);
        SetStat(txt_TotalVsLost, GameConfiguration.gameTotalVsLost);
        string name = GameConfiguration.GetStringGameKeyValue(GameConfiguration.gamePlayerNameKey);
        if (playerName != null)
        {
            playerName.SetTextWithoutNotify(name);
            // The hint repeats the stored name, so clearing the field still shows it.
            if (playerName.placeholder is Text hint) hint.text = name;
        }
        if (img_Region != null) img_Region.sprite = MainMenuController.Instance?.GetPlayerFlag();
        screen?.RaiseOnShow();
    }

    /// <summary>Chooses avatar i; an index outside the list chooses none and stores nothing.</summary>
    public void OnIconChange(int i)
    {
        if (i < 0 || i >= icons.Length) return;
        // Stored before InitStats runs, so a read of the setting there gets the new avatar.
        GameConfiguration.SetintegerGameValue(GameConfiguration.gamePlayerIcon, i);
        ApplyIcon(i);
        MainMenuController.Instance?.InitStats();
        GameConfiguration.PlayButtonSound();
    }

    private void ApplyIcon(int chosen)
    {
        // Empty slots are skipped but keep their index. With four icons, chosen 2 enables only
        // icons[2], while chosen 7 matches no slot and turns every mark off.
        for (int k = 0; k < icons.Length; k++)
        {
            var icon = icons[k];
            if (icon == null) continue;
            bool on = k == chosen;
            icon.Enabled = on;
            var img = icon.GetComponent<Image>();
            if (img != null) img.Enabled = on;
        }
    }

    // The name is stored as typed: an empty name stays empty.
    private void OnNameEdited(string text)
    {
        GameConfiguration.SetStringGameKeyValue(GameConfiguration.gamePlayerNameKey, text ?? "");
        MainMenuController.Instance?.InitStats();
    }

    private static void SetStat(Text? t, string key)
    {
        if (t != null) t.text = NumberText.Of(GameConfiguration.GetGameIntegerGameValue(key));
    }
}
