/*
 * Follows the weapon store's play button along the routes that lead to it. Reached from the main
 * screen the store hides the button; reached from the mode screen through LoadoutRoute's button it
 * shows it, and a tap goes on with the mode already chosen there. A campaign mode then loads its
 * gameplay scene, while a team deathmatch moves to the lobby inside the menu. The last test covers
 * a locked mode, which hides the loadout button.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Store;
using static FrontlineStrike.Engine.Host.InputScript;
using static FrontlineStrike.Game.Tests.Road.RoadFixture;
using static FrontlineStrike.Game.Tests.Store.StoreFixture;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Store;

/// <summary>The weapon store on the way into a mission: opened from the mode screen, left through its play button.</summary>
public class StoreRouteTests
{
    private static LoadoutRoute Loadout => Component.FindObjectOfType<LoadoutRoute>()!;

    [Fact]
    public void Opened_from_the_main_screen_the_store_offers_no_way_into_a_mission()
    {
        using var host = new HeadlessHost();
        Open(host, UIScreenType.WeaponSelection);
        Assert.False(Shop.btn_Next!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Play_in_the_store_starts_the_mission_chosen_on_the_mode_screen()
    {
        using var host = new HeadlessHost();
        OpenMenu(host, () => SetCleared(ModeNames.Assault, 0, 2));
        GoTo(host, UIScreenType.ModeSelection);
        Tap(host, Modes.gameModes[ModeIndex.Assault].btn_Mode!);
        // Level items count from 0 and stored levels from 1, so item 1 is the level 2 expected at
        // the end.
        Tap(host, Modes.ref_LevelItems[1].btn_Level!);
        Tap(host, Loadout.btn_Loadout!);
        host.RunFor(0.8f);
        Assert.Equal(UIScreenType.WeaponSelection, Active);
        Assert.True(Shop.btn_Next!.SceneObject.ActiveInHierarchy);

        Tap(host, Shop.btn_Next);
        // The scene loads some time after the tap, so the test waits up to 8 seconds for it.
        Assert.True(host.RunUntil(() => Scenes.ActiveName == SceneNames.Gameplay(0), 8f));
        // The detour through the store must not lose the mode and level picked before it.
        Assert.Equal((ModeIndex.Assault, 2), (GC.GetGameIntegerGameValue(GC.gameModeKey), GC.GetGameIntegerGameValue(GC.gameSelectedLevelKey)));
        Assert.False(GC.isTDM);
    }

    [Fact]
    public void Play_in_the_store_on_the_way_to_a_team_deathmatch_opens_the_opponent_selection_and_starts_the_lobby()
    {
        using var host = new HeadlessHost();
        OpenMenu(host, () => SetCleared(ModeNames.Assault, 0, 5));
        GoTo(host, UIScreenType.ModeSelection);
        Tap(host, Modes.gameModes[ModeIndex.TeamDeathmatch].btn_Mode!);
        Tap(host, Loadout.btn_Loadout!);
        host.RunFor(0.8f);
        // The flag is set before the store's play button is tapped, so it comes from the choice on
        // the mode screen.
        Assert.True(GC.isTDM);
        Tap(host, Shop.btn_Next!);
        host.RunFor(0.8f);
        // The lobby screen stands for the opponent selection too; it starts filling the teams.
        Assert.Same(UIManager.Instance!.screenRefs[UIScreenType.OpenentSelection], UIManager.Instance.GetActiveScreen());
        Assert.True(Component.FindObjectOfType<TDMTeams>()!.Assembling);
        // The lobby runs in the menu scene, so no mission may have loaded yet.
        Assert.Equal(SceneNames.MainMenu, Scenes.ActiveName);
    }

    [Fact]
    public void A_locked_mode_closes_the_way_into_the_store_with_its_play_button()
    {
        using var host = new HeadlessHost();
        // No profile is arranged here, so Gatling is still locked.
        OpenMenu(host);
        GoTo(host, UIScreenType.ModeSelection);
        Tap(host, Modes.gameModes[ModeIndex.Gatling].btn_Mode!);
        host.Frames(1);
        Assert.False(Modes.btn_Play!.SceneObject.ActiveSelf);
        Assert.False(Loadout.btn_Loadout!.SceneObject.ActiveSelf);
        // Picking an open mode must bring the button back, so hiding it is tied to the selected
        // mode and is not permanent.
        Tap(host, Modes.gameModes[ModeIndex.Sniper].btn_Mode!);
        host.Frames(1);
        Assert.True(Loadout.btn_Loadout.SceneObject.ActiveSelf);
    }
}
