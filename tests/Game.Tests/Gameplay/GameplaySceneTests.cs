/*
 * Plays the game's own maps through the path a launch takes: register the scenes, start an
 * episode, mode and level, then step the host. The data-driven test checks that levels are set up
 * consistently, from the enemy total and HUD texts to the player's footing and the camera. The
 * others act within a running mission: a head shot, the back key and the zoom key. Keys are pushed
 * as device events, so those tests cover the input handling as well as the controller.
 */
using System.Numerics;
using FrontlineStrike.Content.Catalogues;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Game.Tests.Gameplay;

public class GameplaySceneTests
{
    /// <summary>
    /// Four modes times three levels make twelve cases per episode. Levels 1, 10 and 20 take the
    /// first, a middle and the last of a campaign.
    /// </summary>
    public static TheoryData<int, int, int> Cases()
    {
        var d = new TheoryData<int, int, int>();
        for (int e = 0; e < GameplayScenes.EpisodeCount; e++)
            foreach (int mode in new[] { 0, 1, 3, 4 })
                foreach (int level in new[] { 1, 10, 20 })
                    d.Add(e, mode, level);
        return d;
    }

    [Theory, MemberData(nameof(Cases))]
    public void Every_campaign_level_starts_with_its_total_spawns_and_places_the_player(int episode, int mode, int level)
    {
        using var host = new HeadlessHost();
        GameplayScenes.Register();
        Assert.Equal(SceneNames.Gameplay(episode), GameplayLaunch.Start(episode, mode, level));
        host.Frames(2);

        var c = GamePlayController.Instance!;
        Assert.Equal(SceneNames.GameplayIndex(episode), Scenes.ActiveIndex);
        Assert.NotNull(c.currentLevel);
        // A reward level has boxes to collect instead of enemies to kill, so its total is the
        // number of rewards. Both the total and the "0/n" text must follow the same choice.
        var expected = CampaignLevels.TypeOf(level) == LevelType.Reward ? c.currentLevel!.rewards.Length : c.currentLevel!.enemiesCount;
        Assert.True(expected > 0);
        Assert.Equal(expected, c.totalLevelEnemies);
        Assert.Equal("0/" + expected, c.txt_TotalEnemies!.text);
        Assert.Equal("Level: " + level, c.txt_levelIndex!.text);
        var start = c.currentLevel.startPosition!;
        var body = c.player!.GetComponent<PlayerBody>()!;
        // The player's position is the middle of the capsule, so half its height is taken off to
        // get the feet, which is the point to compare with the start marker.
        var feet = c.player.Transform.Position - new Vector3(0, body.capsuleHeight * 0.5f, 0);
        Assert.True(Vector3.Distance(start.Position, feet) < 0.15f, $"feet at {feet}, start at {start.Position}");
        // The look direction is kept in mouseLook, so the start's rotation has to reach it too; a
        // difference of up to 1 is accepted.
        Assert.Equal(start.Rotation.ToEuler().Y, c.player.GetComponent<FPSPlayer>()!.mouseLook!.yaw, 1f);
        if (mode != 0) Assert.Contains(start, c.genericLevelStartPoints);
        else Assert.True(start.Position.Y > 3f, "sniper levels start up on a roof or tower");
        var cam = Camera.main!;
        Assert.Same(c.player.GetComponent<FPSPlayer>()!.cameraControl!.SceneObject, cam.SceneObject);
        Assert.Equal(CameraClearFlags.Sky, cam.clearFlags);

        // Gives gravity time to act. The tolerance then grows from 0.15 to 0.3 to allow for
        // settling, while a fall through the floor would far exceed it.
        host.RunFor(4f);
        // Standing still on the map's floor, not falling through it.
        Assert.True(Vector3.Distance(start.Position, c.player.Transform.Position - new Vector3(0, body.capsuleHeight * 0.5f, 0)) < 0.3f);
        if (CampaignLevels.TypeOf(level) == LevelType.Reward)
            Assert.Equal(expected, World.Current.AllObjects().Count(o => o.Name == "Reward Box" && o.ActiveInHierarchy));
        else
            Assert.True(Component.FindObjectsOfType<FrontlineStrike.Game.Ai.AI>().Count(a => !a.isPlayerCampanion) > 0);
        Assert.Equal(mode == 0 ? GameModes.Sniper : mode == 1 ? GameModes.Assault : mode == 3 ? GameModes.Galting : GameModes.Companion, c.currentMode);
        if (mode == 4) Assert.Contains(Component.FindObjectsOfType<FrontlineStrike.Game.Ai.AI>(), a => a.isPlayerCampanion);
    }

    [Fact]
    public void The_player_kills_a_spawned_soldier_by_its_head_and_pause_frees_the_mouse()
    {
        using var host = new HeadlessHost();
        GameplayScenes.Register();
        GameplayLaunch.Start(0, 1, 1);
        host.RunFor(4f);
        var c = GamePlayController.Instance!;
        var enemy = Component.FindObjectsOfType<FrontlineStrike.Game.Ai.AI>().First(a => !a.isPlayerCampanion);
        // Damage goes to the head zone rather than to the enemy, because the zone is what marks
        // the hit as a head shot.
        var head = enemy.SceneObject.GetComponentsInChildren<LocationDamage>().First(z => z.isHead);

        var from = c.player!.Transform.Position;
        // The isPlayer flag credits the hit to the player. The large amount makes it a kill at
        // once, so the kill and head shot counters must both show 1.
        Assert.True(head.ApplyDamage(1000f, Vector3.Normalize(head.Transform.Position - from), from, c.player.Transform, isPlayer: true, isExplosion: false));
        host.Frames(2);
        Assert.Equal(1, c.totalEnemiesKilledCount);
        Assert.Equal(1, c.totalHeadShotsCount);
        Assert.Equal("1/" + c.totalLevelEnemies, c.txt_TotalEnemies!.text);

        // The lock is checked before the pause as well, otherwise a mouse that was never captured
        // would pass the check that pausing frees it.
        Assert.True(CursorPolicy.ShouldLock);
        c.OnPause();
        host.Frames(2);
        Assert.True(c.scrnPaused!.ActiveInHierarchy);
        Assert.False(CursorPolicy.ShouldLock);
        c.OnResume();
        host.Frames(2);
        Assert.True(CursorPolicy.ShouldLock);
    }

    [Fact]
    public void The_back_key_pauses_and_resumes_but_not_once_the_mission_is_over()
    {
        using var host = new HeadlessHost();
        GameplayScenes.Register();
        GameplayLaunch.Start(0, 1, 1);
        host.Frames(3);
        var c = GamePlayController.Instance!;

        // Sends press and release with a frame after each, so one call is one complete keystroke
        // and the next call is seen as a new press.
        void Back()
        {
            Input.Push(new InputEvent(InputEventKind.KeyDown, 0, 0, Key.Escape, '\0'));
            host.Frames(1);
            Input.Push(new InputEvent(InputEventKind.KeyUp, 0, 0, Key.Escape, '\0'));
            host.Frames(1);
        }

        Back();
        Assert.Equal(MissionState.paused, c.State);
        Assert.Equal(0f, Clock.TimeScale);
        // The second press leads to the resume state, not back to the one before the pause, so
        // code that tests for a running mission has to expect both.
        Back();
        Assert.Equal(MissionState.resume, c.State);
        Assert.Equal(1f, Clock.TimeScale);

        // Once the mission has failed, the same key must neither stop the clock nor open the pause
        // screen.
        c.StartMissionFailed();
        Back();
        Assert.Equal(1f, Clock.TimeScale);
        Assert.False(c.scrnPaused!.ActiveSelf);
    }

    [Fact]
    public void A_new_profiles_sniper_mission_gets_a_rifle_and_the_zoom_key_toggles_its_scope()
    {
        using var host = new HeadlessHost();
        GameplayScenes.Register();
        GameplayLaunch.Start(0, 0, 1);
        // The weapon has to be drawn before its type can be read and before the scope can react to
        // the key.
        host.RunFor(2f);
        var c = GamePlayController.Instance!;
        Assert.Equal(WeaponType.sniper, c.player!.GetComponent<FPSPlayer>()!.playerWeaponsComponent!.CurrentWeapon!.weaponType);

        // The release matters as much as the press: without it the second call would find the
        // button still held down.
        void Zoom()
        {
            Input.Push(new InputEvent(InputEventKind.KeyDown, 0, 0, Key.Mouse1, '\0'));
            host.Frames(1);
            Input.Push(new InputEvent(InputEventKind.KeyUp, 0, 0, Key.Mouse1, '\0'));
            host.Frames(1);
        }

        Zoom();
        Assert.True(c.isZoomed);
        Assert.True(c.scrnScope!.ActiveSelf);
        Zoom();
        Assert.False(c.isZoomed);
        Assert.False(c.scrnScope.ActiveSelf);
    }
}

