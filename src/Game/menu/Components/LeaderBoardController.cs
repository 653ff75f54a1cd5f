/*
 * Builds the ranked rows once and refreshes the player's separate row on demand. OnCreate stores a
 * drawn rank first, because ShowLeaderBoard reads it back from the configuration rather than from
 * the generated list. OnFirstFrame then generates the data, clones the template row for each entry
 * and subscribes ShowLeaderBoard to the screen's OnShow, so later profile changes reach the
 * player's row.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Menu;

/// <summary>
/// The leaderboard: fifty computer players drawn anew at every menu load, ranked by kills with
/// medals for the first three, and the player's own row with a drawn rank below them.
/// </summary>
public class LeaderBoardController : Behaviour
{
    public RectTransform? pnl_ItemShowCase;
    public UILeaderBoardItem? item_LeaderBoard;
    public UILeaderBoardItem? item_Player;
    public Sprite?[] spr_Topers = [];
    public List<LBData> ref_KillsList = new();

    protected override void OnCreate()
    {
        GameConfiguration.SetintegerGameValue(GameConfiguration.gamePlayerKillsRank, LeaderboardRows.DrawPlayerRank());
    }

    protected override void OnFirstFrame()
    {
        var menu = MainMenuController.Instance;
        // Without a menu controller the rows get a null avatar and the name "Player".
        ref_KillsList = LeaderboardRows.Generate(LeaderboardRows.RowCount,
            () => menu?.GetRandomAvatar(), () => menu != null ? menu.GetBotsName() : "Player");
        if (item_LeaderBoard != null && pnl_ItemShowCase != null)
        {
            for (int i = 0; i < ref_KillsList.Count; i++)
            {
                var data = ref_KillsList[i];
                var row = Instantiate(item_LeaderBoard.SceneObject, pnl_ItemShowCase.Transform).GetComponent<UILeaderBoardItem>();
                if (row == null) continue;
                bool medal = LeaderboardRows.HasMedal(data.rank);
                // Ranks start at 1 and the sprites at 0, so rank 1 takes spr_Topers[0]. With only
                // two sprites, rank 3 gives index 2, fails the length test and gets no sprite
                // here.
                if (medal && row.img_Rank != null && data.rank - 1 < spr_Topers.Length) row.img_Rank.sprite = spr_Topers[data.rank - 1];
                row.InitItem(data, medal);
            }
        }
        var screen = GetComponent<UIScreen>();
        if (screen != null) screen.OnShow += ShowLeaderBoard;
        // Fills the row now, since an OnShow raised before the subscription above would have been
        // missed.
        ShowLeaderBoard();
    }

    public void InitScreen() => ShowLeaderBoard();

    /// <summary>Refreshes the player's own row from the profile and shows it.</summary>
    public void ShowLeaderBoard()
    {
        if (item_Player == null) return;
        var player = new LBData
        {
            name = GameConfiguration.GetStringGameKeyValue(GameConfiguration.gamePlayerNameKey),
            level = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerLevel),
            avatar = MainMenuController.Instance?.GetPlayerAvatar(),
            rank = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerKillsRank),
            kills = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameKillsKey),
            deaths = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerDeaths),
        };
        // Passes false for the medal whatever the rank, unlike the generated rows.
        item_Player.InitItem(player, false);
    }
}
