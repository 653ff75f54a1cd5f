/*
 * Shared set-up for tests that drive the real menu: it registers the scenes, writes a profile,
 * loads the main menu and then offers lookups and a timed screen change. The lookups and GoTo work
 * on live scene objects, so a menu scene has to be loaded before they are used.
 */
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Content.Menu;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Road;

/// <summary>The real menu and gameplay scenes, tapped through the pointer as a player would.</summary>
internal static class RoadFixture
{
    public static void RegisterScenes()
    {
        MenuScenes.Register();
        GameplayScenes.Register();
    }

    /// <summary>Opens the menu scene on a registered profile after <paramref name="arrange"/> has written to it.</summary>
    public static void OpenMenu(HeadlessHost host, Action? arrange = null)
    {
        RegisterScenes();
        GC.WriteNewProfileIfNeeded(GC.gameDefaultKey);
        GC.SetintegerGameValue(GC.gameFirstTimePlayerNameKey, 1);
        // Runs after the profile defaults, so its values win, and before the load, so the menu
        // opens on them.
        arrange?.Invoke();
        host.Load(SceneNames.MainMenu);
        host.Frames(3);
    }

    /// <summary>
    /// Searched again on every read, so a later scene load cannot leave a test holding an old
    /// screen.
    /// </summary>
    public static UIModeSelection Modes => Component.FindObjectOfType<UIModeSelection>()!;
    public static UIEpisodeSelection Episodes => Component.FindObjectOfType<UIEpisodeSelection>()!;

    public static void SetCleared(string mode, int episode, int count) =>
        GC.SetintegerGameValue(GC.LevelProgressKey(mode, episode), count);

    public static void GoTo(HeadlessHost host, UIScreenType screen)
    {
        UIManager.Instance!.GoToScreen(screen);
        host.RunFor(0.8f);
    }

    public static UIScreenType Active => UIManager.Instance!.GetActiveScreen()!.screenID;
}
