using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Game.Results;

/// <summary>
/// The result screen of a team match: the result word, both scores and one row per member of
/// each team, the rows entering one after another. The player's row pays its gold once.
/// </summary>
public class TDMCompleteScreen : Behaviour, ITeamResultScreen
{
    /// <summary>Seconds between two rows' entrances.</summary>
    public const float RowStagger = 0.2f;

    public SceneObject? item_MemberStats;
    public Text? txt_TeamAScore, txt_TeamBScore, txt_Result;
    public Transform? pnlStatsTeamA, pnlStatsTeamB;
    public SceneObject? pnl_Screen;
    public Button? btn_Next;
    /// <summary>Colours of the result word: won, drawn, lost.</summary>
    public Color clr_Victory = Color.FromHex("#4CC35A"), clr_Drawn = Color.FromHex("#F5A623"), clr_Defeated = Color.FromHex("#E2473B");

    [Runtime] public List<TDMMemberStats> stats_TeamA = new(), stats_TeamB = new();
    [Runtime] public List<UITDMMemberStats> rows = new();

    // One match pays once, however often the screen is filled.
    private bool paid;
    private bool bound;

    protected override void OnFirstFrame() => BindNext();

    private void BindNext()
    {
        if (bound || btn_Next == null) return;
        bound = true;
        btn_Next.onClick += OnNext;
    }

    /// <summary>Back to the menu, which opens on the mode selection the match was chosen on.</summary>
    public void OnNext()
    {
        GameConfiguration.SetintegerGameValue(GameConfiguration.fromGameplayKey, 1);
        GamePlayController.Instance?.OnHome();
    }

    public void InitScreen(List<TDMMemberStats> a, List<TDMMemberStats> b, string str, int aScore, int bScore)
    {
        BindNext();
        if (txt_TeamAScore != null) txt_TeamAScore.text = NumberText.Of(aScore);
        if (txt_TeamBScore != null) txt_TeamBScore.text = NumberText.Of(bScore);
        stats_TeamA = a ?? new List<TDMMemberStats>();
        stats_TeamB = b ?? new List<TDMMemberStats>();
        if (txt_Result != null)
        {
            txt_Result.text = str;
            txt_Result.color = str == GamePlayController.StatusVictory ? clr_Victory : str == GamePlayController.StatusDrawn ? clr_Drawn : clr_Defeated;
        }
        float wait = 0f;
        int i = 0;
        foreach (var m in stats_TeamA)
        {
            wait += RowStagger;
            AddRow(pnlStatsTeamA, m, wait, i);
            i++;
        }
        foreach (var m in stats_TeamB)
        {
            wait += RowStagger;
            AddRow(pnlStatsTeamB, m, wait, i);
        }
        paid = true;
        if (pnl_Screen != null) pnl_Screen.SetActive(true);
    }

    private void AddRow(Transform? panel, TDMMemberStats m, float wait, int i)
    {
        if (item_MemberStats == null || panel == null || m == null) return;
        var obj = Instantiate(item_MemberStats, panel);
        // Filled before it shows, so its entrance starts with its own delay.
        var row = obj.GetComponent<UITDMMemberStats>();
        if (row != null)
        {
            row.Init(m, wait, i, pay: !paid);
            rows.Add(row);
        }
        obj.SetActive(true);
    }
}
