using FrontlineStrike.Content;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Menu;
using static FrontlineStrike.Engine.Host.InputScript;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>
/// A team deathmatch from the mode selection: the lobby filling and counting down, then the
/// match a few seconds in with its name tags, score bar and kill feed. The profile has the team
/// deathmatch open, so both the plan and the window start from the same stored progress.
/// </summary>
internal sealed class TeamTour : Tour
{
    private TeamTour(HeadlessHost host, string dir) : base(host, dir) { }

    /// <summary>The stored progress the tour starts from: registered, five assault levels cleared.</summary>
    public static void WriteProfile()
    {
        GC.WriteNewProfileIfNeeded(GC.gameDefaultKey);
        GC.SetintegerGameValue(GC.gameFirstTimePlayerNameKey, 1);
        GC.SetStringGameKeyValue(GC.gamePlayerNameKey, "Tourist");
        GC.SetintegerGameValue(GC.LevelProgressKey(ModeNames.Assault, 0), 5);
    }

    /// <summary>Writes the same progress into the profile file of <paramref name="profileDir"/> for the window run.</summary>
    public static void WriteProfileFile(string profileDir)
    {
        Directory.CreateDirectory(profileDir);
        Prefs.Open(new JsonFileStorage(Path.Combine(profileDir, ProfileLocation.FileName)));
        WriteProfile();
        Assert.True(Prefs.Save());
        Prefs.UseInMemory();
    }

    public static TeamTour Plan(int width, int height, string dir, string replayPath)
    {
        using var host = new HeadlessHost(Seed);
        Screen.SetSize(width, height);
        WriteProfile();
        using var recorder = InputRecorder.ToFile(replayPath, Seed, HeadlessHost.DefaultStep);
        var tour = new TeamTour(host, dir);
        ContentScenes.RegisterAll();
        host.Load(SceneNames.Startup);
        tour.Walk();
        return tour;
    }

    protected override void Walk()
    {
        while (Scenes.ActiveName != SceneNames.MainMenu) Run(1);
        Run(60);
        Tap(host, Find<UIMain>().btn_Play!); Settle();
        var modes = Find<UIModeSelection>();
        Tap(host, modes.gameModes[ModeIndex.TeamDeathmatch].btn_Mode!); Run(20);
        Shot("team-deathmatch");
        Tap(host, modes.btn_Play!); Run(150);
        var lobby = Find<TDMTeams>();
        if (!lobby.Assembling) throw new InvalidOperationException("the lobby is not filling");
        Shot("lobby-filling");
        while (!lobby.txt_Dtails!.SceneObject.ActiveSelf) Run(1);
        Run(70);
        Shot("lobby-countdown");
        while (Scenes.ActiveName != SceneNames.Gameplay(0)) Run(1);
        var c = GamePlayController.Instance!;
        while (c.ref_TeamB.Length == 0 || c.ref_TeamB.Any(t => t == null)) Run(1);
        Run(240);
        Shot("match");
    }
}
