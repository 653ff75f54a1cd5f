using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>
/// The line under the title of the pause, victory and game-over cards: mode, level and the
/// counts so far, written when the card shows so an empty card never greets the player.
/// </summary>
public class MissionSummary : Behaviour
{
    public GamePlayController? controller;
    public Text? txt_Summary;

    protected override void OnActivate()
    {
        var c = controller;
        if (c == null || txt_Summary == null) return;
        string mode = ModeNames.Of(c.currentModeIndex);
        if (c.currentLevel == null) { txt_Summary.text = mode; return; }
        bool boxes = c.currentLevel != null && c.currentLevel.type == LevelType.Reward;
        txt_Summary.text = mode + "  -  Level " + NumberText.Of(c.currentLevelIndex) + "\n" +
            (boxes ? "Boxes: " : "Enemies down: ") + NumberText.Of(c.totalEnemiesKilledCount) + "/" + NumberText.Of(c.totalLevelEnemies) +
            (boxes ? "" : "   Head shots: " + NumberText.Of(c.totalHeadShotsCount));
    }
}
