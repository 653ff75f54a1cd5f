/*
 * Works out a name for the player's place afresh on each call: the active scene picks the branch,
 * then the menu or mission helper names what is on top. The names double as keys and patterns: the
 * monkey run counts visits and starts probes by them, and matches endings such as "in play" and
 * "loading", so rewording one changes what is tested.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Options;
using FrontlineStrike.Game.Results;

namespace FrontlineStrike.Game.Tests.Reliability;

/// <summary>Where the player is, in words: the scene and the screen, card or popup on top.</summary>
internal static class Places
{
    public static string Current()
    {
        string scene = Scenes.ActiveName;
        if (scene == SceneNames.Startup)
            return Component.FindObjectOfType<UserRegistration>() is { pnlRegistration.ActiveInHierarchy: true } ? "registration" : "start-up";
        if (scene == SceneNames.MainMenu) return Engine.Services.RewardedVideoService.Current.IsShowing ? "rewarded video" : Menu();
        if (scene.StartsWith("Gameplay", StringComparison.Ordinal)) return "mission " + Mission();
        return scene;
    }

    /// <summary>The menu's popup, when one is up.</summary>
    public static UIPopup? OpenPopup => UIManager.HasInstance && UIManager.Instance!.popup is { IsOpen: true } p ? p : null;

    private static string Menu()
    {
        var manager = UIManager.HasInstance ? UIManager.Instance : null;
        string screen = manager?.GetActiveScreen()?.screenID.ToString() ?? "between screens";
        // The title is part of the name, so two popups over one screen count as two places, each
        // probed when first reached.
        return OpenPopup is { } popup ? $"{screen} + popup \"{popup.Title}\"" : screen;
    }

    private static string Mission()
    {
        if (!GamePlayController.HasInstance) return "(no controller)";
        var c = GamePlayController.Instance!;
        if (c.scrnLoading is { ActiveInHierarchy: true }) return "loading";
        // Comes before the paused test, since the mission can be paused beneath the overlay and
        // would then be named "pause card".
        if (Component.FindObjectOfType<OptionsOverlay>() is { IsOpen: true }) return "options over the pause card";
        if (c.State == MissionState.paused) return "pause card";
        if (Component.FindObjectOfType<TDMCompleteScreen>() is { pnl_Screen.ActiveInHierarchy: true }) return "team result";
        if (Component.FindObjectOfType<MissionComplete>() is not null) return "mission result";
        // "ending" covers the gap between the mission's end and its result screen.
        return c.MissionEnding ? "ending" : "in play";
    }
}
