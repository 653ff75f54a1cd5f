/*
 * Checks how stored progress decides what the menu lets a player choose: levels, modes and
 * episodes, and what pressing play hands to the gameplay scene. A test usually writes progress in
 * the arrange step of OpenMenu, because the menu reads it while opening, then taps through the
 * screens and compares both the widgets and the stored integers. Time has to be run after a screen
 * change or a popup before the result is asserted. Level numbers count from 1, while the mode,
 * episode and level-item lists are indexed from 0.
 */
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Menu;
using static FrontlineStrike.Engine.Host.InputScript;
using static FrontlineStrike.Game.Tests.Road.RoadFixture;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Road;

public class SelectionTests
{
    [Fact]
    public void A_fresh_profile_opens_on_sniper_level_one_with_level_two_locked()
    {
        using var host = new HeadlessHost();
        OpenMenu(host);
        var s = Modes;
        Assert.Equal(1, GC.GetGameIntegerGameValue(GC.EpisodeUnlockKey(Episodes.episodes[0].episodeAttributes)));
        Assert.Same(s.gameModes[0], s.currentMode);
        Assert.Equal(1, s.selectedLevelIndex);
        Assert.Equal(20, s.ref_LevelItems.Count);
        var first = s.ref_LevelItems[0];
        Assert.False(first.IsLocked);
        Assert.True(first.selected!.ActiveSelf);
        // An open level that is not yet cleared shows the nStar sprite; the locked level after it
        // has its star object switched off and its button not interactable.
        Assert.Same(s.nStar, first.stars[0].sprite);
        Assert.True(s.ref_LevelItems[1].IsLocked);
        Assert.False(s.ref_LevelItems[1].btn_Level!.interactable);
        Assert.False(s.ref_LevelItems[1].stars[0].SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Pairs of cleared count and preselected level. The preselection is cleared + 1, capped at the
    /// 20 levels of a mode, so both 19 and 20 give 20.
    /// </summary>
    public static TheoryData<int, int> ClearedCases() => new() { { 0, 1 }, { 3, 4 }, { 19, 20 }, { 20, 20 } };

    [Theory, MemberData(nameof(ClearedCases))]
    public void Cleared_levels_show_gold_stars_the_next_is_preselected_and_the_rest_locked(int cleared, int preselected)
    {
        using var host = new HeadlessHost();
        OpenMenu(host, () => { SetCleared(ModeNames.Assault, 0, cleared); GC.SetintegerGameValue(GC.gameModeKey, 1); });
        var s = Modes;
        Assert.Same(s.gameModes[1], s.currentMode);
        Assert.Equal(preselected, s.selectedLevelIndex);
        for (int i = 0; i < s.ref_LevelItems.Count; i++)
        {
            var item = s.ref_LevelItems[i];
            int n = i + 1;
            // With 3 cleared, levels 1 to 3 count as cleared, level 4 is open and preselected, and
            // 5 to 20 are locked. With 20 cleared nothing is locked, and the star check for the
            // next level matches no item.
            Assert.Equal(n > cleared + 1, item.IsLocked);
            Assert.Equal(n <= cleared, item.IsCleared);
            if (n == cleared + 1) Assert.Same(s.nStar, item.stars[0].sprite);
            Assert.Equal(n == preselected, item.selected!.ActiveSelf);
        }
        Assert.True(s.pnl_Levels!.SceneObject.ActiveSelf);
    }

    // index, requirement met?, cleared of the mode it counts
    public static TheoryData<int, int, bool> ModeUnlockCases() => new()
    {
        { 3, 9, false }, { 3, 10, true },   // gatling: ten assault levels
        { 4, 4, false }, { 4, 5, true },    // companion: five sniper levels
        { 2, 5, true },                     // team deathmatch: five assault levels
    };

    [Theory, MemberData(nameof(ModeUnlockCases))]
    public void A_mode_unlocks_when_the_levels_of_its_source_mode_are_cleared(int index, int cleared, bool unlocked)
    {
        using var host = new HeadlessHost();
        OpenMenu(host);
        var s = Modes;
        var mode = s.gameModes[index];
        // Written after the menu has opened, so the unlock has to be judged from the stored count
        // at the moment of the click. The count goes to the mode that completeLevelsModeIndex
        // points to, not to the mode being clicked.
        SetCleared(s.gameModes[mode.completeLevelsModeIndex].name, 0, cleared);
        mode.btn_Mode!.Click();
        Assert.Equal(unlocked, s.btn_Play!.SceneObject.ActiveSelf);
        Assert.Equal(!unlocked, s.pnl_locked!.ActiveSelf);
        // The clicked mode is highlighted whether or not it is locked. A locked one still leaves
        // the current mode at the first, hides the level panel and shows its requirement instead.
        Assert.True(mode.objAnim!.ActiveSelf);
        if (unlocked) { Assert.Same(mode, s.currentMode); return; }
        Assert.Same(s.gameModes[0], s.currentMode);
        Assert.False(s.pnl_Levels!.SceneObject.ActiveSelf);
        Assert.Equal("Complete " + mode.completeLevelsCount + " levels of " + s.gameModes[mode.completeLevelsModeIndex].name +
            " mode to unlock this mode.", s.pnl_locked.GetComponentInChildren<Engine.UI.Text>(true)!.text);
    }

    [Fact]
    public void A_stored_mode_that_is_locked_opens_on_the_first_mode()
    {
        using var host = new HeadlessHost();
        // Mode 3 needs ten assault levels and this profile has none, so the stored choice cannot
        // be honoured and the menu falls back to index 0 with play available.
        OpenMenu(host, () => GC.SetintegerGameValue(GC.gameModeKey, 3));
        Assert.Same(Modes.gameModes[0], Modes.currentMode);
        Assert.True(Modes.btn_Play!.SceneObject.ActiveSelf);
    }

    // cleared in episode 0 (spread over sniper then assault), episode 1 unlocked? threshold 30 % of 80 levels
    [Theory]
    [InlineData(23, false)]
    [InlineData(24, true)]
    public void An_episode_unlocks_at_its_percentage_of_the_previous_episode_on_the_next_menu_load(int cleared, bool unlocked)
    {
        using var host = new HeadlessHost();
        OpenMenu(host, () =>
        {
            // Sniper takes the first 20 and assault the remainder: 23 becomes 20 and 3, 24 becomes
            // 20 and 4. The percentage therefore has to add up modes rather than read a single
            // one.
            SetCleared(ModeNames.Sniper, 0, Math.Min(cleared, 20));
            SetCleared(ModeNames.Assault, 0, cleared - Math.Min(cleared, 20));
        });
        var entry = Episodes.episodes[1];
        Assert.Equal(30, entry.episodeAttributes.thersoldValue);
        Assert.Equal(unlocked, entry.IsUnlocked);
        Assert.Equal(unlocked, entry.pnl_UnLocked!.ActiveSelf);
        Assert.Equal(!unlocked, entry.pnl_Locked!.ActiveSelf);
        // Integer division decides the boundary: 23 * 100 / 80 is 28, below the threshold of 30,
        // while 24 * 100 / 80 is exactly 30 and unlocks.
        Assert.Equal(cleared * 100 / 80, Episodes.CompletePercent(0));
        Assert.Equal(Episodes.CompletePercent(0) + "%", Episodes.episodes[0].txt_CompletePercentage!.text);
        if (!unlocked)
            Assert.Equal("You have to complete atleast 30% " + Episodes.episodes[0].episodeAttributes.name +
                " map \n OR \n Watch 0/3 video ads to unlock this map.", entry.txt_Info!.text);
        // Progress in episode 0 opens the episode right after it and must not reach further down
        // the list.
        Assert.False(Episodes.episodes[2].IsUnlocked);
    }

    [Fact]
    public void Only_videos_watched_to_the_end_count_and_the_last_one_unlocks_at_once()
    {
        using var host = new HeadlessHost();
        OpenMenu(host);
        GoTo(host, UIScreenType.EnvironmentSelection);
        var entry = Episodes.episodes[1];
        var video = RewardedVideoService.Current;
        int needed = entry.episodeAttributes.videosCount;

        Tap(host, entry.btn_Unlock!);
        // Closing before the end must leave the count at zero, so the loop below still needs the
        // full number of videos.
        video.CloseEarly();
        Assert.Equal(0, entry.VideosWatched);
        for (int i = 1; i <= needed; i++)
        {
            // Asserted before every video, the last one included, which pins the unlock to the end
            // of the final video and not to an earlier one.
            Assert.False(entry.IsUnlocked);
            Tap(host, entry.btn_Unlock!);
            // The extra 0.1 s carries the run past the end of the video, where the watch is
            // counted.
            host.RunFor(video.Duration + 0.1f);
            Assert.Equal(i, entry.VideosWatched);
        }
        Assert.True(entry.IsUnlocked);
        Assert.True(entry.pnl_UnLocked!.ActiveSelf);
        // Videos unlock the episode without adding progress, so its completion still reads 0%.
        Assert.Equal("0%", entry.txt_CompletePercentage!.text);

        // Unlocked, a tap chooses it; a locked one only explains itself.
        Tap(host, entry.btn_Episode!);
        Assert.Equal(1, GC.GetGameIntegerGameValue(GC.gameSelectedEnvironment));
        // Episode 2 is still locked: the stored selection has to stay at 1 while the popup opens.
        Tap(host, Episodes.episodes[2].btn_Episode!);
        Assert.Equal(1, GC.GetGameIntegerGameValue(GC.gameSelectedEnvironment));
        Assert.True(UIManager.Instance!.popup!.IsOpen);
    }

    [Fact]
    public void The_mode_screen_follows_an_episode_chosen_during_the_visit()
    {
        using var host = new HeadlessHost();
        OpenMenu(host, () =>
        {
            // Episode 1 gets ten assault levels and its unlock flag, while episode 0 keeps no
            // progress. A mode screen that still looked at episode 0 would leave gatling locked
            // and preselect assault level 1.
            SetCleared(ModeNames.Assault, 1, 10);
            GC.SetintegerGameValue(GC.EpisodeUnlockKey(Content.Maps.EpisodeMaps.NameOf(1)), 1);
        });
        GoTo(host, UIScreenType.EnvironmentSelection);
        Tap(host, Episodes.episodes[1].btn_Episode!);
        Tap(host, Episodes.btn_Next!);
        // Lets the change to the mode screen finish before the active screen is read.
        host.RunFor(0.8f);
        Assert.Equal(UIScreenType.ModeSelection, Active);
        // Gatling opens on episode 1's assault progress; assault resumes at its first level not cleared there.
        Modes.gameModes[3].btn_Mode!.Click();
        Assert.Same(Modes.gameModes[3], Modes.currentMode);
        Modes.gameModes[1].btn_Mode!.Click();
        // Ten cleared levels make 11 the first open one; index 9 below is level 10, the last of
        // those cleared.
        Assert.Equal(11, Modes.selectedLevelIndex);
        Assert.True(Modes.ref_LevelItems[9].IsCleared);
    }

    [Fact]
    public void A_level_picked_before_a_visit_to_the_episode_screen_is_kept_when_the_episode_stays_the_same()
    {
        using var host = new HeadlessHost();
        OpenMenu(host, () => { SetCleared(ModeNames.Assault, 0, 5); GC.SetintegerGameValue(GC.gameModeKey, 1); });
        Tap(host, Component.FindObjectOfType<UIMain>()!.btn_Play!);
        host.RunFor(0.8f);
        var s = Modes;
        Assert.Equal(6, s.selectedLevelIndex);
        // Index 2 is level 3, chosen to differ from the preselected 6, so a selection that was
        // reset during the detour would show up as 6.
        Tap(host, s.ref_LevelItems[2].btn_Level!);

        var screen = s.GetComponent<UIScreen>()!;
        Tap(host, screen.ButtonToScreenList.Single(p => p.screen == UIScreenType.EnvironmentSelection).button!);
        host.RunFor(0.8f);
        Assert.Equal(UIScreenType.EnvironmentSelection, Active);
        Tap(host, Episodes.episodes[0].btn_Episode!);
        Tap(host, Episodes.btn_Next!);
        host.RunFor(0.8f);

        Assert.Equal(UIScreenType.ModeSelection, Active);
        Assert.Equal(3, s.selectedLevelIndex);
        // Collects the index of every highlighted item, so a leftover highlight on level 6 fails
        // the test as surely as a missing one on level 3.
        Assert.Equal([2], s.ref_LevelItems.Select((item, i) => (item, i)).Where(x => x.item.selected!.ActiveSelf).Select(x => x.i));
        Tap(host, s.btn_Play!);
        Assert.Equal(3, GC.GetGameIntegerGameValue(GC.gameSelectedLevelKey));
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(0, 1)]
    public void Play_stores_the_hand_over_and_loads_the_episode_when_the_bar_is_full(int mode, int level)
    {
        using var host = new HeadlessHost();
        // Five cleared levels open levels 1 to 6 of the mode, which covers both cases.
        OpenMenu(host, () => { SetCleared(ModeNames.Of(mode), 0, 5); GC.SetintegerGameValue(GC.gameSelectedEnvironment, 0); });
        GoTo(host, UIScreenType.ModeSelection);
        var s = Modes;
        s.gameModes[mode].btn_Mode!.Click();
        Tap(host, s.ref_LevelItems[level - 1].btn_Level!);
        Assert.Equal(level, s.selectedLevelIndex);
        // Set to true beforehand so that the later check proves play clears it, and does not
        // merely find it already false.
        GC.isTDM = true;
        Tap(host, s.btn_Play!);

        // The levels list is indexed from 0, so level 3 takes its perk points and minimum reward
        // from entry 2.
        var record = s.gameModes[mode].levels[level - 1];
        Assert.Equal(mode, GC.GetGameIntegerGameValue(GC.gameModeKey));
        Assert.Equal(level, GC.GetGameIntegerGameValue(GC.gameSelectedLevelKey));
        Assert.Equal(record.perkPoints, GC.GetGameIntegerGameValue(GC.gameLevelPP));
        Assert.Equal(record.minimumReward, GC.GetGameIntegerGameValue(GC.gameLevelMinimumReward));
        Assert.False(GC.isTDM);
        Assert.Same(MainMenuController.Instance!.gameWeapons, GC.gameWeapons);
        Assert.Same(MainMenuController.Instance.GetPlayerAvatar(), GC.sprPlayerAvatar);
        host.RunFor(0.5f);
        Assert.Equal(UIScreenType.Loading, Active);
        // The loading screen is up after half a second; the gameplay scene of episode 0 must then
        // become active within six more seconds of running.
        Assert.True(host.RunUntil(() => Scenes.ActiveName == SceneNames.Gameplay(0), 6f));
    }

    [Theory]
    [InlineData(ModeIndex.Sniper, 1)]
    [InlineData(ModeIndex.Companion, 7)]
    public void The_launcher_hands_a_level_over_as_the_menu_does(int mode, int level)
    {
        using var host = new HeadlessHost();
        OpenMenu(host, () =>
        {
            SetCleared(ModeNames.Of(mode), 0, 10);
            // Companion mode opens on sniper progress, so sniper levels are needed as well as the
            // mode's own. In the sniper case both writes set the same key to the same value.
            SetCleared(ModeNames.Sniper, 0, 10);
            GC.SetintegerGameValue(GC.gameSelectedEnvironment, 0);
            GC.SetintegerGameValue(GC.gamePlayerIcon, 3);
        });
        GoTo(host, UIScreenType.ModeSelection);
        var s = Modes;
        s.gameModes[mode].btn_Mode!.Click();
        Tap(host, s.ref_LevelItems[level - 1].btn_Level!);
        Tap(host, s.btn_Play!);
        var keys = new[] { GC.gameModeKey, GC.gameSelectedLevelKey, GC.gameLevelPP, GC.gameLevelMinimumReward };
        // Taken as an array at once, because a lazy query would read the keys again after they are
        // zeroed below and compare the launcher with itself.
        var byMenu = keys.Select(GC.GetGameIntegerGameValue).ToArray();
        var (avatar, weapons) = (GC.sprPlayerAvatar, GC.gameWeapons.Select(w => w.weaponKey).ToArray());
        Assert.NotNull(avatar);

        // The flag, the avatar and the four keys are spoiled first, so Prepare has to write them
        // again for the comparison to hold.
        GC.isTDM = true;
        GC.sprPlayerAvatar = null;
        foreach (var k in keys) GC.SetintegerGameValue(k, 0);
        GameplayLaunch.Prepare(0, mode, level);

        Assert.Equal(byMenu, keys.Select(GC.GetGameIntegerGameValue).ToArray());
        Assert.Same(avatar, GC.sprPlayerAvatar);
        Assert.Equal(weapons, GC.gameWeapons.Select(w => w.weaponKey).ToArray());
        Assert.False(GC.isTDM);
    }

    [Fact]
    public void Choosing_a_reward_level_shows_the_bonus_message_once_per_visit()
    {
        using var host = new HeadlessHost();
        // Ten cleared levels open levels 1 to 11, so the items at index 2, 3 and 8 can all be
        // tapped.
        OpenMenu(host, () => { SetCleared(ModeNames.Sniper, 0, 10); });
        GoTo(host, UIScreenType.ModeSelection);
        var s = Modes;
        var popup = UIManager.Instance!.popup!;
        Tap(host, s.ref_LevelItems[2].btn_Level!);
        host.RunFor(0.5f);
        // The item at index 2 opens no message, which ties the popup below to the reward level and
        // not to any choice of level.
        Assert.False(popup.IsOpen);
        Assert.Equal(LevelType.Reward, s.GetLevelType(3));
        Tap(host, s.ref_LevelItems[3].btn_Level!);
        host.Frames(5);
        // The message comes with a delay: it is still closed five frames after the tap and open
        // once another 0.4 s has run.
        Assert.False(popup.IsOpen);
        host.RunFor(0.4f);
        Assert.True(popup.IsOpen);
        Assert.Equal("Congratulations", popup.Title);
        UIManager.Instance.DismissPopup();
        host.RunFor(0.5f);
        // A further pick in the same visit, made after the first message was dismissed, must leave
        // the popup closed.
        Tap(host, s.ref_LevelItems[8].btn_Level!);
        host.RunFor(0.5f);
        Assert.True(s.isInitiated);
        Assert.False(popup.IsOpen);
    }
}
