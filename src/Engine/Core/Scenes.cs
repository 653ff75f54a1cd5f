namespace FrontlineStrike.Engine.Core;

/// <summary>
/// The scene registry and loader. Scenes are registered by name and build index with a builder
/// that creates their objects. A load requested during a frame happens at the end of that frame;
/// outside a frame it happens at once.
/// </summary>
public static class Scenes
{
    private static readonly Dictionary<string, (int Index, Action<Scene> Build)> byName = new();
    private static readonly SortedDictionary<int, string> byIndex = new();

    /// <summary>Registers (or replaces) a scene. Registration is process-wide and survives world resets.</summary>
    public static void Register(string name, int buildIndex, Action<Scene> build)
    {
        if (byName.TryGetValue(name, out var old)) byIndex.Remove(old.Index);
        if (byIndex.TryGetValue(buildIndex, out var other) && other != name) byName.Remove(other);
        byName[name] = (buildIndex, build);
        byIndex[buildIndex] = name;
    }

    public static bool IsRegistered(string name) => byName.ContainsKey(name);

    /// <summary>The registered scene names in build-index order.</summary>
    public static IReadOnlyList<string> Names => byIndex.Values.ToList();

    /// <summary>Number of registered scenes.</summary>
    public static int Count => byIndex.Count;

    public static string? NameOf(int buildIndex) => byIndex.TryGetValue(buildIndex, out var n) ? n : null;

    public static Scene? Active => World.Current.ActiveScene;
    public static string ActiveName => World.Current.ActiveScene?.Name ?? "";
    public static int ActiveIndex => World.Current.ActiveScene?.BuildIndex ?? -1;

    public static void Load(string name)
    {
        if (!byName.ContainsKey(name)) { Misuse.Report($"Scene '{name}' is not registered"); return; }
        World.Current.RequestSceneLoad(name);
    }

    public static void Load(int buildIndex)
    {
        var name = NameOf(buildIndex);
        if (name is null) { Misuse.Report($"No scene has build index {buildIndex}"); return; }
        Load(name);
    }

    /// <summary>Loads the active scene again from its builder.</summary>
    public static void ReloadActive()
    {
        var active = World.Current.ActiveScene;
        if (active is null) { Misuse.Report("No active scene to reload"); return; }
        Load(active.Name);
    }

    internal static (int Index, Action<Scene> Build) Lookup(string name) => byName[name];
}
