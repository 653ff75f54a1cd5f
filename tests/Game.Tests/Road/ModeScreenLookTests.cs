/*
 * Opens the real menu in a headless host and checks what the mode screen draws, reading sprites,
 * rectangles and alpha from the live objects. Tests that need progress write cleared-level counts
 * to the profile in the callback given to OpenMenu, then reach the screen through GoTo.
 * LooksLocked turns one mode's skin into a verdict, and both lock tests build on it. The other
 * tests measure where the level grid sits and look at the level numbers in the middle of a fade.
 */
using static FrontlineStrike.Engine.Host.InputScript;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Tests.Support;
using static FrontlineStrike.Game.Tests.Road.RoadFixture;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Road;

/// <summary>How the real mode screen looks: which modes read as locked, where the level grid sits, what a lock hides.</summary>
public class ModeScreenLookTests
{
    /// <summary>
    /// Looked up again at each use, so it can only be read once the menu is open.
    /// </summary>
    private static UIModeLocks Locks => Component.FindObjectOfType<UIModeLocks>()!;

    /// <summary>
    /// The button's face decides the verdict, and the lock object must agree with it, so a mode
    /// that changed only one of the two fails here. ActiveInHierarchy also depends on the parents,
    /// so call this while the mode screen is showing.
    /// </summary>
    private static bool LooksLocked(UIGameMode mode)
    {
        var face = (Image)mode.btn_Mode!.targetGraphic!;
        Assert.True(face.sprite == Locks.spr_Locked || face.sprite == Locks.spr_Open, mode.name + " wears neither skin");
        bool locked = face.sprite == Locks.spr_Locked;
        Assert.Equal(locked, mode.obj_Locked!.ActiveInHierarchy);
        return locked;
    }

    // sniper levels cleared, assault levels cleared → the modes that look locked (by stored index)
    public static TheoryData<int, int, int[]> LockCases() => new()
    {
        { 0, 0, [2, 3, 4, 5] },
        { 5, 5, [3, 5] },        // team deathmatch needs 5 assault, companion 5 sniper
        { 8, 9, [3] },           // gatling needs 10 assault, teams up 8 sniper
        { 8, 10, [] },
    };

    /// <summary>
    /// The last two cases pin a limit: with 8 sniper levels cleared, 9 assault levels leave the
    /// mode at index 3 locked and 10 open it.
    /// </summary>
    [Theory, MemberData(nameof(LockCases))]
    public void Locked_modes_look_locked_and_open_ones_open(int sniper, int assault, int[] locked)
    {
        using var host = new HeadlessHost();
        OpenMenu(host, () => { SetCleared(ModeNames.Sniper, 0, sniper); SetCleared(ModeNames.Assault, 0, assault); });
        GoTo(host, UIScreenType.ModeSelection);
        // LooksLocked runs on the open modes too, so its own assertions cover them all. The
        // comparison is ordered: gameModes has to yield its locked modes by rising index.
        var looks = Modes.gameModes.Where(LooksLocked).Select(m => m.index).ToArray();
        Assert.Equal(locked, looks);
        foreach (var mode in Modes.gameModes)
        {
            // The area the text covers is compared with the lock's rectangle, and this is done for
            // open modes as well, whose lock is hidden.
            var label = TextFit.Drawn(mode.btn_Mode!.GetComponentInChildren<Text>()!);
            Assert.True(label.Intersect(RectTransform.Of(mode.obj_Locked!).ScreenRect).IsEmpty, mode.name + "'s name runs under its lock");
        }
        // With one sprite for both skins, LooksLocked would read all modes as locked.
        Assert.NotSame(Locks.spr_Locked, Locks.spr_Open);
    }

    [Fact]
    public void The_locks_follow_the_episode_chosen_on_the_episode_screen()
    {
        using var host = new HeadlessHost();
        OpenMenu(host, () =>
        {
            // Past ten, so the M-134 award popup stays away.
            SetCleared(ModeNames.Assault, 0, 11);
            GC.SetintegerGameValue(GC.EpisodeUnlockKey(Content.Maps.EpisodeMaps.NameOf(1)), 1);
        });
        GoTo(host, UIScreenType.ModeSelection);
        // Eleven assault clears on the first map pass the ten this mode needs.
        Assert.False(LooksLocked(Modes.gameModes[3]));
        Tap(host, UIManager.Instance!.screenRefs[UIScreenType.ModeSelection]!.ButtonToScreenList.Find(p => p.screen == UIScreenType.EnvironmentSelection)!.button!);
        host.RunFor(0.8f);
        Assert.Equal(UIScreenType.EnvironmentSelection, Active);
        Tap(host, Episodes.episodes[1].btn_Episode!);
        Tap(host, Episodes.btn_Next!);
        host.RunFor(0.8f);
        Assert.Equal(UIScreenType.ModeSelection, Active);
        // Nothing is cleared on the second map yet.
        Assert.True(LooksLocked(Modes.gameModes[3]));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1680, 720)]
    public void The_level_grid_sits_in_the_middle_of_its_panel(int width, int height)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(width, height);
        OpenMenu(host);
        GoTo(host, UIScreenType.ModeSelection);
        var cells = Modes.ref_LevelItems.Select(i => RectTransform.Of(i.SceneObject).ScreenRect).ToList();
        // The smallest rectangle around all the cells: the lowest left and top edges joined with
        // the highest right and bottom ones.
        var grid = UIRect.FromMinMax(
            new(cells.Min(r => r.X), cells.Min(r => r.Y)), new(cells.Max(r => r.XMax), cells.Max(r => r.YMax)));
        var area = RectTransform.Of(Modes.pnl_Levels!.Parent!.SceneObject).ScreenRect;
        float left = grid.X - area.X, right = area.XMax - grid.XMax, top = grid.Y - area.Y, bottom = area.YMax - grid.YMax;
        Assert.True(MathF.Abs(left - right) < 1f, $"grid {left:0.0} px from the left, {right:0.0} px from the right");
        Assert.True(MathF.Abs(top - bottom) < 1f, $"grid {top:0.0} px from the top, {bottom:0.0} px from the bottom");
        // Equal margins alone do not prove a fit: a grid too wide by 10 px on both sides has
        // margins of -10 and -10 and passes the centring checks.
        Assert.True(left > 0 && top > 0, "the grid spills out of its panel");
    }

    [Fact]
    public void A_locked_level_shows_no_number_even_while_the_screen_fades()
    {
        using var host = new HeadlessHost();
        OpenMenu(host, () => SetCleared(ModeNames.Sniper, 0, 2));
        GoTo(host, UIScreenType.ModeSelection);
        var group = UIManager.Instance!.screenRefs[UIScreenType.ModeSelection]!.canvasGroup!;
        Tap(host, UIManager.Instance.screenRefs[UIScreenType.ModeSelection]!.ButtonToScreenList.Find(p => p.screen == UIScreenType.EnvironmentSelection)!.button!);
        // No time is run after the tap, so the screen must still be part-way through its fade; at
        // full or zero alpha the loop below would test the wrong moment.
        Assert.InRange(group.alpha, 0.05f, 0.95f);
        foreach (var item in Modes.ref_LevelItems)
        {
            bool drawn = item.txt_LevelIndex!.SceneObject.ActiveInHierarchy && item.txt_LevelIndex.Enabled;
            Assert.True(drawn == !item.IsLocked, $"level {item.index}: number {(drawn ? "shows" : "hidden")}, {(item.IsLocked ? "locked" : "open")}");
        }
        // Two cleared levels and the next one to play.
        Assert.Equal(3, Modes.ref_LevelItems.Count(i => !i.IsLocked));
    }
}
