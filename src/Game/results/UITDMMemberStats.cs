using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Game.Results;

/// <summary>
/// One member's row on the team result screen: flag, name, gold, kills, assists, deaths and the
/// kill/death ratio. The player's row (the first) pays its gold into the balance.
/// </summary>
public class UITDMMemberStats : Behaviour
{
    /// <summary>Gold per kill.</summary>
    public const int GoldPerKill = 25;
    /// <summary>Assists credited per kill or death.</summary>
    public const double AssistsPerFight = 0.25;

    public Image? img_Flag;
    public Text? txt_name, txt_Gold, txt_Kills, txt_Assist, txt_Deaths, txt_Ratio;
    /// <summary>The row's visible panel.</summary>
    public SceneObject? pnlItem;
    /// <summary>The row's slide-in (an <see cref="IEntranceDelay"/>), whose delay staggers the rows.</summary>
    public Behaviour? uiController;
    /// <summary>Marks the player's own row; may be left empty.</summary>
    public SceneObject? obj_PlayerMark;

    /// <summary>Gold the row showed, and paid when it is the player's.</summary>
    [Runtime] public int gold;

    public static int Gold(int kills) => kills * GoldPerKill;

    /// <summary>(kills + deaths) × 0.25, truncated toward zero.</summary>
    public static int Assists(int kills, int deaths) => (int)((kills + (double)deaths) * AssistsPerFight);

    /// <summary>
    /// Kills over deaths to two decimals; with no deaths the kills themselves, as a player
    /// counts a flawless match (a ratio over nothing is no number to show).
    /// </summary>
    public static string RatioText(int kills, int deaths)
    {
        float ratio = deaths > 0 ? kills / (float)deaths : kills;
        return NumberText.Of(Math.Round((double)ratio, 2, MidpointRounding.AwayFromZero));
    }

    /// <summary>Fills the row; <paramref name="wait"/> delays its entrance; row 0 is the player's and pays.</summary>
    public void Init(TDMMemberStats stats, float wait, int i, bool pay = true)
    {
        if (stats == null) return;
        if (img_Flag != null) img_Flag.sprite = stats.flag;
        if (txt_name != null) txt_name.text = stats.name;
        if (txt_Kills != null) txt_Kills.text = NumberText.Of(stats.kills);
        if (txt_Deaths != null) txt_Deaths.text = NumberText.Of(stats.deaths);
        gold = Gold(stats.kills);
        if (txt_Gold != null) txt_Gold.text = NumberText.Of(gold);
        if (txt_Assist != null) txt_Assist.text = NumberText.Of(Assists(stats.kills, stats.deaths));
        if (txt_Ratio != null) txt_Ratio.text = RatioText(stats.kills, stats.deaths);
        if (uiController is IEntranceDelay delay) delay.EntranceDelay = wait;
        if (obj_PlayerMark != null) obj_PlayerMark.SetActive(i == 0);
        if (i == 0 && pay) GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameGoldKey, gold);
        if (pnlItem != null) pnlItem.SetActive(true);
    }
}
