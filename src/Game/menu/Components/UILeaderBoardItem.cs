using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Menu;

/// <summary>One leaderboard row.</summary>
public class UILeaderBoardItem : Behaviour
{
    public Text? txt_Rank, txt_Name, txt_Level, txt_Kills, txt_Deaths, txt_Score;
    public Image? img_Rank;
    public Image? img_Avatar;

    /// <summary>Fills the row; <paramref name="val"/> shows or hides the medal.</summary>
    public void InitItem(LBData data, bool val)
    {
        if (txt_Rank != null) txt_Rank.text = NumberText.Of(data.rank);
        if (txt_Name != null) txt_Name.text = data.name;
        if (txt_Level != null) txt_Level.text = "Lv." + NumberText.Of(data.level);
        if (txt_Kills != null) txt_Kills.text = NumberText.Of(data.kills);
        if (txt_Deaths != null) txt_Deaths.text = NumberText.Of(data.deaths);
        if (txt_Score != null) txt_Score.text = NumberText.Of(LeaderboardRows.Score(data.kills));
        if (img_Avatar != null) img_Avatar.sprite = data.avatar;
        if (img_Rank != null) img_Rank.SceneObject.SetActive(val);
        // The rank number sits where the medal would; it gives way to the medal.
        if (txt_Rank != null && img_Rank != null && txt_Rank.SceneObject != img_Rank.SceneObject) txt_Rank.SceneObject.SetActive(!val);
        SceneObject.SetActive(true);
    }
}
