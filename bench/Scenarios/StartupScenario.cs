using System.Diagnostics;
using FrontlineStrike.App;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Bench;

/// <summary>
/// Start-up as a player sees it, each run in a fresh process: the game's own runner in the
/// window, from process start to the first frame of the start-up screen, to the moment its
/// loading bar is full, and to the first frame of the main menu (from then on it takes clicks),
/// with a new profile (registration) and an existing one (straight on); then peak working set
/// over the menu and a campaign level. The first frames come from the run report (--report), the
/// bar from the bench's own watch. Targets: the first frame within 600 ms, the menu within 100 ms
/// of the full bar.
/// </summary>
public static class StartupScenario
{
    private const string ChildFlag = "--child";

    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == ChildFlag) return Child(args[1..]);
        var dir = Path.Combine(Path.GetTempPath(), "fs-bench-profile-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        try
        {
            // The first run meets registration and saves the profile the later runs start from.
            Spawn("new profile", dir, "menu");
            Spawn("gameplay", dir, "gameplay");
            for (int i = 0; i < 3; i++) Spawn("existing profile", dir, "menu");
        }
        finally { Directory.Delete(dir, true); }
        return 0;
    }

    private static void Spawn(string label, string dir, string leg)
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (!self.EndsWith("FrontlineStrike.Bench", StringComparison.Ordinal)) info.ArgumentList.Add(typeof(StartupScenario).Assembly.Location);
        foreach (var a in new[] { "startup", ChildFlag, dir, leg }) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // The sound device complains at length on a machine without one.
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        foreach (var line in output.Split('\n'))
            if (line.StartsWith("startup:", StringComparison.Ordinal)) Console.WriteLine($"startup ({label}): {line[8..].Trim()}");
    }

    private static int Child(string[] args)
    {
        string dir = args[0], leg = args[1];
        var started = Process.GetCurrentProcess().StartTime;
        double Since() => (DateTime.Now - started).TotalMilliseconds;
        double firstFrame = -1, menuFrame = -1, barFull = -1;
        Game.Menu.SliderRunTo1? bar = null;
        Action? barCallback = null;
        int menuTicks = 0, gameplayTicks = 0;
        string? firstScene = null;
        AppRunner.LoopStarting += loop => loop.Ticked += () =>
        {
            // Ticked comes before the frame is drawn: the second tick means the first frame is on screen.
            if (firstFrame < 0 && loop.FramesRun == 1) { firstFrame = Since(); firstScene = Scenes.ActiveName; }
            // The bar's callback loads the menu: wrapped, it tells when the bar was full.
            if (Scenes.ActiveName == SceneNames.Startup && barFull < 0)
            {
                bar ??= Component.FindObjectOfType<Game.Menu.UserRegistration>()?.sldrLoading;
                if (bar?.callBack is { } cb && !ReferenceEquals(cb, barCallback))
                    bar.callBack = barCallback = () => { barFull = Since(); cb(); };
            }
            if (Scenes.ActiveName == SceneNames.MainMenu && ++menuTicks == 2)
            {
                menuFrame = Since();
                if (leg == "gameplay") GameplayLaunch.Start(0, 1, 18);
                else World.Current.RequestQuit();
            }
            if (Scenes.ActiveName == SceneNames.Gameplay(0) && ++gameplayTicks == 900) World.Current.RequestQuit();
            // A new profile waits at registration: fill it in the way a player would.
            if (firstScene == SceneNames.Startup && loop.FramesRun == 5 && menuFrame < 0) Register();
        };
        var reportFile = Path.Combine(dir, $"report-{Environment.ProcessId}.json");
        int code = AppRunner.Run(new AppOptions { ProfileDir = dir, Frames = 20000, Seed = 7, ReportPath = reportFile });
        var me = Process.GetCurrentProcess();
        me.Refresh();
        // When each screen first showed comes from the run report; the bar is this bench's own watch.
        var shown = FirstFrames(reportFile);
        File.Delete(reportFile);
        if (shown.TryGetValue(firstScene ?? "", out double first)) firstFrame = first;
        if (shown.TryGetValue(SceneNames.MainMenu, out double menu)) menuFrame = menu;
        Console.WriteLine($"startup: first frame ({firstScene}) {firstFrame:F0} ms, bar full {barFull:F0} ms, first main-menu frame {menuFrame:F0} ms " +
                          $"({menuFrame - barFull:F0} ms after the bar); " +
                          $"peak working set {me.PeakWorkingSet64 / (1024.0 * 1024):F0} MB, managed heap {GC.GetTotalMemory(false) / (1024.0 * 1024):F0} MB");
        return code;
    }

    private static Dictionary<string, double> FirstFrames(string reportFile)
    {
        var shown = new Dictionary<string, double>();
        if (!File.Exists(reportFile)) return shown;
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(reportFile));
        if (json.RootElement.GetProperty("sceneFirstFramesMs") is { ValueKind: System.Text.Json.JsonValueKind.Array } list)
            foreach (var e in list.EnumerateArray()) shown.TryAdd(e.GetProperty("scene").GetString() ?? "", e.GetProperty("ms").GetDouble());
        return shown;
    }

    private static void Register()
    {
        var reg = Component.FindObjectOfType<Game.Menu.UserRegistration>();
        if (reg == null || reg.fieldName == null || reg.fieldAge == null || reg.fieldGender == null) return;
        if (reg.pnlRegistration == null || !reg.pnlRegistration.ActiveInHierarchy) return;
        reg.fieldName.text = "Bench";
        reg.fieldAge.text = "30";
        reg.fieldGender.text = "Other";
        reg.OnRegister();
    }
}
