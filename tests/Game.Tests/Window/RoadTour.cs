using System.Numerics;
using FrontlineStrike.Content;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Results;
using FrontlineStrike.Game.Tests.Support;
using static FrontlineStrike.Engine.Host.InputScript;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>
/// The road of one mission: register, pick episode 0 and assault level 1, play it to a win with the
/// scripted player acting through the mouse and keys, see the result screen, press next and land on
/// the mode selection with level 2 open.
/// </summary>
internal sealed class RoadTour : Tour
{
    public const float FightSeconds = 150f;

    // The fight is played by the scripted hand, which cannot reach every corner of the map; with
    // this seed the first level's enemies come where it finds them.
    public const int FightSeed = 3;

    private RoadTour(HeadlessHost host, string dir) : base(host, dir) { }

    /// <summary>Gold paid by the mission, as the result screen showed it.</summary>
    public int Paid { get; private set; }

    /// <summary>Writes the replay to <paramref name="replayPath"/> and returns the planned screenshots under <paramref name="dir"/>.</summary>
    public static RoadTour Plan(int width, int height, string dir, string replayPath) =>
        Plan(width, height, replayPath, host => new RoadTour(host, dir), ContentScenes.RegisterAll, FightSeed);

    protected override void Walk()
    {
        Run(30);
        var reg = Find<UserRegistration>();
        FirstRun.Fill(host, "Road Runner", "30", "Female");
        Shot("registration");
        Tap(host, reg.btnRegister!);
        while (Scenes.ActiveName != SceneNames.MainMenu) Run(1);
        Run(60);
        Shot("main");

        Tap(host, Find<UIMain>().btn_Play!); Settle();
        Shot("modes");
        Tap(host, Nav(UIScreenType.ModeSelection, UIScreenType.EnvironmentSelection)); Settle();
        var episodes = Find<UIEpisodeSelection>();
        Tap(host, episodes.episodes[0].btn_Episode!); Run(10);
        Shot("episodes");
        Tap(host, episodes.btn_Next!); Settle();
        var modes = Find<UIModeSelection>();
        Tap(host, modes.gameModes[1].btn_Mode!); Run(10);
        Tap(host, modes.ref_LevelItems[0].btn_Level!); Run(20);
        Shot("assault-level-1");
        Tap(host, modes.btn_Play!); Run(30);
        Shot("loading");
        while (Scenes.ActiveName != SceneNames.Gameplay(0)) Run(1);
        Fight();

        var result = Component.FindObjectOfType<MissionComplete>(true)!;
        while (!result.SceneObject.ActiveInHierarchy) Run(1);
        Run(90);
        Paid = int.Parse(result.RowText(MissionComplete.RowTotal));
        Shot("result");
        // Clicked as it comes up, without Tab: the screen frees the mouse itself.
        Tap(host, result.btn_Next!.GetComponent<Button>()!);
        Run(6);
        Shot("result-next-clicked");
        while (Scenes.ActiveName != SceneNames.MainMenu) Run(1);
        Run(60);
        if (UIManager.Instance!.GetActiveScreen()!.screenID != UIScreenType.ModeSelection) throw new InvalidOperationException("next did not come back to the mode selection");
        if (Find<UIModeSelection>().ref_LevelItems[1].IsLocked) throw new InvalidOperationException("level 2 is still locked");
        Shot("modes-level-2-open");
    }

    private void Fight()
    {
        Run(60);
        // The pointer rests where the last tap left it; put it in the middle of the view, clear of the on-screen controls.
        MoveTo(host, new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        Shot("gameplay");
        var c = GamePlayController.Instance!;
        var shooter = ScriptedPlayer.ForScene(throughDevices: true);
        bool fightShot = false;
        for (int i = 0; !c.MissionEnding; i++)
        {
            if (i * HeadlessHost.DefaultStep > FightSeconds)
                throw new InvalidOperationException($"the scripted player downed {c.totalEnemiesKilledCount} of {c.totalLevelEnemies} in {FightSeconds} s; player {c.player!.Transform.Position}; " + string.Join("; ", Component.FindObjectsOfType<FrontlineStrike.Game.Ai.AI>().Select(a => a.SceneObject.Name + " " + a.Transform.Position + " " + a.SceneObject.ActiveInHierarchy)));
            shooter.Step();
            Run(1);
            if (!fightShot && c.totalEnemiesKilledCount > 0 && shooter.Target != null) { fightShot = true; Shot("fight"); }
        }
        shooter.Release();
        Run(1);
    }
}
