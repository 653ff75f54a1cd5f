/*
 * Picks a benchmark by the first command-line argument and hands it the rest. The Scenarios table
 * holds both the function to run and the summary that the usage text prints, so an entry there is
 * enough to make a scenario callable and listed. Main returns the scenario's own result as the
 * exit code, or 2 when no known scenario was named.
 */
namespace FrontlineStrike.Bench;

/// <summary>Runs one named benchmark scenario: <c>bench &lt;scenario&gt; [options]</c>. Add scenarios to the table.</summary>
public static class Program
{
    /// <summary>
    /// Keys are matched exactly, case included, so "Boxes" is unknown. Each entry must yield an
    /// exit code: benches that return nothing are wrapped in a lambda that returns 0. Entries are
    /// set through the indexer, so a repeated key silently replaces the earlier entry instead of
    /// throwing.
    /// </summary>
    private static readonly Dictionary<string, (string Summary, Func<string[], int> Run)> Scenarios = new()
    {
        ["boxes"] = ("1,000 lit boxes (static, moving, under 200 UI elements) in the window against a bare raylib loop replaying the engine's own draw list", BoxesScenario.Run),
        ["art"] = ("times the 2D art and writes contact sheets [folder]", a => ArtPreview.Run(a.Length > 0 ? a[0] : Path.Combine(Path.GetTempPath(), "art-preview"))),
        ["navigation"] = ("navigation bake, path planning and walking agents on a 150 m map", _ => { NavigationBench.Run(); return 0; }),
        ["physics"] = ("ray casts against thousands of static boxes", _ => { PhysicsBench.Run(); return 0; }),
        ["rays"] = ("time per ray cast: 10,000 casts into a map of 500 boxes", _ => { EngineBenchRays.Run(); return 0; }),
        ["paths"] = ("time per path search across a 150 m × 150 m map", _ => { EngineBenchPaths.Run(); return 0; }),
        ["menu"] = ("menu main screen: bytes allocated per frame headless, fps in the window [--headless-only]", MenuScenario.Run),
        ["stores"] = ("the weapon and companion stores: menu build time, bytes per frame headless on each store, fps in the window [--headless-only]", StoreScenario.Run),
        ["agents"] = ("one step with 30 agents walking, bare and as rigged soldiers", _ => { EngineBenchAgents.Run(); return 0; }),
        ["mapnav"] = ("navigation bake of the three episode maps and their doorways", _ => { MapNavigationBench.Run(); return 0; }),
        ["gameplay"] = ("a real campaign level (assault 20, gatling 20): logic ms and bytes per frame headless, fps in the window [episode mode level] [--headless-only]", GameplayScenario.Run),
        ["startup"] = ("fresh processes: start to the first frame and to the main menu, peak memory over menu and gameplay", StartupScenario.Run),
        ["maprender"] = ("each map at assault 20 in the window: the old renderer against each change, interleaved [episode ...]", MapRenderScenario.Run),
        ["stress"] = ("30 soldiers fighting half against half on each map: logic ms per frame headless, early and steady windows, then fps in the window [episode ...] [--phases] [--headless-only] [--window-only] [--pictures=folder] [--size=WxH]", StressScenario.Run),
        ["scenes"] = ("every scene headless (start-up, menu, each map in every mode, range): bytes allocated per frame after warm-up [--quick] [names]", ScenesScenario.Run),
        ["gpumemory"] = ("the menu and each map twice round in one window: meshes and textures on the GPU, to see an unloaded scene's go", GpuMemoryScenario.Run),
        ["teams"] = ("a team deathmatch of 5 against 10 on each map: logic ms and bytes per frame headless, fps in the window [episode ...] [--headless-only]", TeamMatchScenario.Run),
        ["figures"] = ("each level of detail of a soldier and a dog: parts and vertices, and a picture of the levels side by side [folder] [WxH]", FiguresScenario.Run),
        ["loads"] = ("each scene loaded and reloaded headless: time, bytes allocated and collections per load, live memory and working set after [--reloads N] [names]", LoadsScenario.Run),
        ["soak"] = ("each mode headless for an hour of game time with restarts: errors, objects and sequences, live memory; a run report per mode [--minutes M] [--reports DIR] [mode ...]", SoakScenario.Run),
        ["monkey"] = ("the monkey test at bench size: random input on every screen and in missions [first-last seeds] [frames] (1-20, 60000)", ReliabilityScenario.Monkey),
        ["crash"] = ("the crash test at bench size: the program killed in play, purchases and between team rounds [kills per situation] (15)", ReliabilityScenario.Crash),
        ["ai"] = ("game logic per frame with N rigged combatants fighting, half against half, early and steady windows [N ...] (30 by default)", AiFightBench.Run),
    };

    public static int Main(string[] args)
    {
        // The length test comes first because args[0] does not exist on an empty command line. The
        // pattern compares args[0] with both spellings of the help option.
        if (args.Length == 0 || args[0] is "--help" or "-h")
        {
            PrintUsage();
            // Asking for help is a success, 0, while leaving out the scenario is a usage error, 2,
            // so a calling script can tell them apart.
            return args.Length == 0 ? 2 : 0;
        }
        if (!Scenarios.TryGetValue(args[0], out var scenario))
        {
            // The error goes to standard error and the usage list to standard output, so the
            // message still shows when the output is redirected.
            Console.Error.WriteLine($"unknown scenario '{args[0]}'");
            PrintUsage();
            return 2;
        }
        // The scenario's name is cut off, so a scenario reads its own options from index 0: "art
        // out" passes only "out". With no options the slice is an empty array, not null.
        return scenario.Run(args[1..]);
    }

    private static void PrintUsage()
    {
        Console.WriteLine("usage: bench <scenario> [options]");
        // Names are padded on the right to 12 columns to line up the summaries; the longest now,
        // "navigation", takes 10. A name over 12 would push its own summary out of line.
        foreach (var (name, s) in Scenarios) Console.WriteLine($"  {name,-12} {s.Summary}");
    }
}
