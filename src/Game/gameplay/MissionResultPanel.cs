/*
 * Both outcomes go through one shared method and differ only in the title; it sets text only and
 * never shows or hides the card.
 */
using System.Globalization;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>A plain result card (title and the mission's numbers) for scenes without the full result screen.</summary>
public class MissionResultPanel : Behaviour, IMissionResultScreen
{
    public Text? txt_Title;
    public Text? txt_Stats;

    public void InitStatsMissionComplete(int kills, int headShot, int time) => Show("MISSION COMPLETE", kills, headShot, time);

    public void InitStatsMissionFailed(int kills, int headShot, int time) => Show("MISSION FAILED", kills, headShot, time);

    private void Show(string title, int kills, int headShot, int time)
    {
        // Either text may be unassigned; the other is still filled.
        if (txt_Title != null) txt_Title.text = title;
        // The time argument prints after "Reward": 5, 2, 300 gives "Kills 5    Head shots 2
        // Reward 300".
        if (txt_Stats != null)
            txt_Stats.text = string.Format(CultureInfo.InvariantCulture, "Kills {0}    Head shots {1}    Reward {2}", kills, headShot, time);
    }
}
