/*
 * Follows one player through two runs of the program that share a profile file in a temporary
 * folder. The first run registers, wins assault level 1 and compares the pay on the card, in the
 * profile and on disk. The second opens the same file in a new host, checks that the progress is
 * there, and loses level 2. PickAndPlay takes the menu path for both missions and WaitForResult
 * waits for the card. Each run opens Prefs on the file before it loads a scene, since the scenes
 * read and write the profile through it.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Results;
using FrontlineStrike.Game.Tests.Support;
using static FrontlineStrike.Engine.Host.InputScript;
using static FrontlineStrike.Game.Tests.Road.RoadFixture;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Road;

/// <summary>
/// The road of a campaign mission through the real scenes, on a profile file: register, pick,
/// play, win, get paid, come back; then a restart of the program, a second mission, and a loss.
/// </summary>
public class RoadEndToEndTests
{
    /// <summary>
    /// Leaves the host on the main menu, where PickAndPlay has to start.
    /// </summary>
    private static void Register(HeadlessHost host)
    {
        host.Load(SceneNames.Startup);
        host.Frames(2);
        Tap(host, FirstRun.Fill(host, "Road Runner", "30", "Female").btnRegister!);
        Assert.True(host.RunUntil(() => Scenes.ActiveName == SceneNames.MainMenu, 5f));
        host.Frames(3);
    }

    /// <summary>From the main screen: play, episode 0, a mode and a level, play; returns the balance before leaving.</summary>
    private static int PickAndPlay(HeadlessHost host, int mode, int level)
    {
        Tap(host, Component.FindObjectOfType<UIMain>()!.btn_Play!);
        host.RunFor(0.8f);
        Assert.Equal(UIScreenType.ModeSelection, Active);
        var modeScreen = UIManager.Instance!.screenRefs[UIScreenType.ModeSelection]!;
        // Goes by way of the episode screen so that episode 0 is picked explicitly rather than
        // left to whatever was selected before.
        Tap(host, modeScreen.ButtonToScreenList.Find(p => p.screen == UIScreenType.EnvironmentSelection)!.button!);
        host.RunFor(0.8f);
        Tap(host, Episodes.episodes[0].btn_Episode!);
        Tap(host, Episodes.btn_Next!);
        host.RunFor(0.8f);
        Assert.Equal(UIScreenType.ModeSelection, Active);
        Tap(host, Modes.gameModes[mode].btn_Mode!);
        // Levels count from 1 and the list from 0, so level 2 is item 1.
        Tap(host, Modes.ref_LevelItems[level - 1].btn_Level!);
        // Taken while still in the menu, before the mission can pay anything.
        int balance = GC.GetGameIntegerGameValue(GC.gameGoldKey);
        Tap(host, Modes.btn_Play!);
        Assert.True(host.RunUntil(() => Scenes.ActiveName == SceneNames.Gameplay(0), 8f));
        host.Frames(2);
        return balance;
    }

    /// <summary>
    /// The card exists hidden from the start of the scene, so the lookup includes inactive objects
    /// and the wait is for it to become active.
    /// </summary>
    private static MissionComplete WaitForResult(HeadlessHost host)
    {
        var result = Component.FindObjectOfType<MissionComplete>(true)!;
        Assert.True(host.RunUntil(() => result.SceneObject.ActiveInHierarchy, 12f));
        return result;
    }

    [Fact]
    public void A_mission_is_won_paid_and_remembered_across_a_restart_then_a_second_one_is_lost()
    {
        var folder = Directory.CreateTempSubdirectory("road-");
        var path = Path.Combine(folder.FullName, ProfileLocation.FileName);
        try
        {
            int paid, balanceAfterWin;
            using (var host = new HeadlessHost())
            {
                Prefs.Open(new JsonFileStorage(path));
                RegisterScenes();
                Register(host);
                int before = PickAndPlay(host, mode: 1, level: 1);
                Assert.Equal((1, 1), (GC.GetGameIntegerGameValue(GC.gameModeKey), GC.GetGameIntegerGameValue(GC.gameSelectedLevelKey)));

                var c = GamePlayController.Instance!;
                var shooter = ScriptedPlayer.ForScene();
                Assert.True(shooter.PlayUntil(host, () => c.MissionEnding, 120f), $"{c.totalEnemiesKilledCount}/{c.totalLevelEnemies} enemies down");
                Assert.Equal(c.totalLevelEnemies, c.totalEnemiesKilledCount);
                var result = WaitForResult(host);
                paid = int.Parse(result.RowText(MissionComplete.RowTotal));
                // On a win the level's minimum reward stands in the place of the time and is
                // multiplied by the time rate; the loss below adds it once, unmultiplied.
                Assert.Equal(c.totalEnemiesKilledCount * result.offSetPerKill + c.totalHeadShotsCount * result.offsetPerHeadShot +
                    GC.GetGameIntegerGameValue(GC.gameLevelMinimumReward) * result.offsetForTime, paid);
                Assert.Equal(before + paid, GC.GetGameIntegerGameValue(GC.gameGoldKey));
                Assert.True(result.btn_Next!.ActiveInHierarchy);

                // The pay-out reached the file in the frame it was made: a kill of the process now loses nothing.
                Assert.False(Prefs.HasUnsavedChanges);
                // A second storage object reads the file itself, so values held only in memory
                // cannot satisfy the checks below.
                var onDisk = new JsonFileStorage(path).Load();
                Assert.Equal(before + paid, onDisk[GC.gameGoldKey].IntValue);
                Assert.Equal(1, onDisk[GC.LevelProgressKey(ModeNames.Assault, 0)].IntValue);
                Assert.Equal(ProfileRewards.PerkPoints, onDisk[GC.gamePlayerPerksPoints].IntValue);
                Assert.Equal(ProfileRewards.TreasureBank, onDisk[GC.gameTreasureBankKey].IntValue);

                Tap(host, result.btn_Next.GetComponent<Button>()!);
                Assert.True(host.RunUntil(() => Scenes.ActiveName == SceneNames.MainMenu, 5f));
                host.RunFor(1f);
                Assert.Equal(UIScreenType.ModeSelection, Active);
                // The mode screen was opened on return without a tap on Play, yet the main screen
                // must lie beneath it for going back.
                Assert.Equal(UIScreenType.MainMenu, UIManager.Instance!.historyStack.Peek());
                Assert.Same(Modes.gameModes[1], Modes.currentMode);
                // Winning level 1 moves the selection to level 2, which is item 1 in the list and
                // open, while item 2 stays locked.
                Assert.Equal(2, Modes.selectedLevelIndex);
                Assert.False(Modes.ref_LevelItems[1].IsLocked);
                Assert.True(Modes.ref_LevelItems[2].IsLocked);
                balanceAfterWin = before + paid;
                Assert.Equal(balanceAfterWin.ToString(), MainMenuController.Instance!.txt_gold!.text);
            }

            // A restart: a fresh world on the same profile file.
            using (var host = new HeadlessHost())
            {
                Prefs.Open(new JsonFileStorage(path));
                // Checked before any scene is loaded, so the values can only come from the file.
                Assert.Equal(balanceAfterWin, GC.GetGameIntegerGameValue(GC.gameGoldKey));
                Assert.Equal(1, GC.GetGameIntegerGameValue(GC.LevelProgressKey(ModeNames.Assault, 0)));
                RegisterScenes();
                host.Load(SceneNames.Startup);
                // No form is filled in this time: with a registered player in the profile, the
                // start-up scene goes on to the menu by itself.
                Assert.True(host.RunUntil(() => Scenes.ActiveName == SceneNames.MainMenu, 8f));
                host.Frames(3);

                int before = PickAndPlay(host, mode: 1, level: 2);
                Assert.Equal(2, GC.GetGameIntegerGameValue(GC.gameSelectedLevelKey));
                var c = GamePlayController.Instance!;
                // Waits for a first kill so that the kill part of the failure pay is not zero,
                // while the mission is still undecided.
                Assert.True(ScriptedPlayer.ForScene().PlayUntil(host, () => c.totalEnemiesKilledCount > 0, 60f));
                Assert.False(c.MissionEnding);
                Component.FindObjectOfType<FPSPlayer>()!.ApplyDamage(1000f);
                var result = WaitForResult(host);
                int kills = c.totalEnemiesKilledCount;
                // The time part of a loss is the fixed FailedMissionTime, not the time really
                // played.
                int fail = kills * result.offSetPerKill + c.totalHeadShotsCount * result.offsetPerHeadShot + GamePlayController.FailedMissionTime * result.offsetForTime +
                    GC.GetGameIntegerGameValue(GC.gameLevelMinimumReward);
                Assert.Equal(fail.ToString(), result.RowText(MissionComplete.RowTotal));
                Assert.Equal(before + fail, GC.GetGameIntegerGameValue(GC.gameGoldKey));
                // The lost level 2 does not count: progress stays at the one level won in the
                // first run.
                Assert.Equal(1, GC.GetGameIntegerGameValue(GC.LevelProgressKey(ModeNames.Assault, 0)));
                Assert.True(result.btn_Restart!.ActiveInHierarchy && result.btn_MainMenu!.ActiveInHierarchy);
                Assert.False(result.btn_Next!.ActiveInHierarchy);
            }
        }
        finally
        {
            // Both hosts are disposed by now, and the folder goes even when an assertion failed.
            folder.Delete(recursive: true);
        }
    }
}
