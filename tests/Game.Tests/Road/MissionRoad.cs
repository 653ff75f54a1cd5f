using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Results;
using FrontlineStrike.Game.Tests.Support;
using static FrontlineStrike.Engine.Host.InputScript;
using static FrontlineStrike.Game.Tests.Road.RoadFixture;

namespace FrontlineStrike.Game.Tests.Road;

/// <summary>Whole missions played from the menu through the real scenes: register, pick a mode, fight, get paid, come back.</summary>
internal static class MissionRoad
{
    /// <summary>Registers a new player at the start-up scene and waits for the menu.</summary>
    public static void Register(HeadlessHost host, string name)
    {
        host.Load(SceneNames.Startup);
        host.Frames(2);
        Tap(host, FirstRun.Fill(host, name, "30", "Female").btnRegister!);
        Assert.True(host.RunUntil(() => Scenes.ActiveName == SceneNames.MainMenu, 5f));
        host.Frames(3);
    }

    /// <summary>Opens the menu again after a restart of the program on the same profile.</summary>
    public static void Restart(HeadlessHost host)
    {
        RegisterScenes();
        host.Load(SceneNames.Startup);
        Assert.True(host.RunUntil(() => Scenes.ActiveName == SceneNames.MainMenu, 8f));
        host.Frames(3);
    }

    /// <summary>From the main screen or the mode screen: the mode's first level not yet cleared, played; the scene is running after it.</summary>
    public static void Start(HeadlessHost host, int mode)
    {
        if (Active == UIScreenType.MainMenu)
        {
            Tap(host, Component.FindObjectOfType<UIMain>()!.btn_Play!);
            host.RunFor(0.8f);
        }
        Assert.Equal(UIScreenType.ModeSelection, Active);
        Tap(host, Modes.gameModes[mode].btn_Mode!);
        Tap(host, Modes.btn_Play!);
        Assert.True(host.RunUntil(() => Scenes.ActiveName.StartsWith("Gameplay", StringComparison.Ordinal), 8f));
        host.Frames(2);
    }

    /// <summary>Plays the running mission to its end, takes the pay and goes back to the menu's mode screen; true when it was won.</summary>
    public static bool PlayOut(HeadlessHost host)
    {
        var c = GamePlayController.Instance!;
        // The scripted hand wins most missions; one it cannot finish (an enemy out of its reach)
        // ends the way a player's bad day does, which pays too.
        if (!ScriptedPlayer.ForScene().PlayUntil(host, () => c.MissionEnding || c.State == MissionState.failed, 120f))
            Component.FindObjectOfType<FPSPlayer>()!.ApplyDamage(1000f);
        var result = Component.FindObjectOfType<MissionComplete>(true)!;
        Assert.True(host.RunUntil(() => result.SceneObject.ActiveInHierarchy, 12f));
        bool won = result.btn_Next!.ActiveInHierarchy;
        Tap(host, (won ? result.btn_Next : result.btn_MainMenu!).GetComponent<Button>()!);
        Assert.True(host.RunUntil(() => Scenes.ActiveName == SceneNames.MainMenu, 5f));
        host.RunFor(1f);
        if (!won) Tap(host, Component.FindObjectOfType<UIMain>()!.btn_Play!);
        host.RunFor(0.8f);
        return won;
    }

    /// <summary>Missions of <paramref name="mode"/> until <paramref name="enough"/> holds for the balance; returns the number won.</summary>
    public static int EarnUntil(HeadlessHost host, int mode, Func<int, bool> enough, int maxMissions = 6)
    {
        int won = 0;
        for (int i = 0; i < maxMissions && !enough(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey)); i++)
        {
            Start(host, mode);
            if (PlayOut(host)) won++;
        }
        Assert.True(enough(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey)), "the missions did not pay enough");
        return won;
    }
}
