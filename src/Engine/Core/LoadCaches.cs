namespace FrontlineStrike.Engine.Core;

/// <summary>
/// The process-wide caches that let a scene loaded again take what its first load made (baked
/// navigation, generated meshes). Each registers how it is emptied, so a benchmark can load
/// with all of them empty and compare that with a load that finds them full.
/// </summary>
public static class LoadCaches
{
    private static readonly List<(string Name, Action Clear)> caches = new();

    /// <summary>Registers a cache once (by name).</summary>
    public static void Register(string name, Action clear)
    {
        lock (caches)
        {
            foreach (var c in caches)
                if (c.Name == name) return;
            caches.Add((name, clear));
        }
    }

    /// <summary>The names of the caches registered so far.</summary>
    public static IReadOnlyList<string> Names
    {
        get { lock (caches) return caches.Select(c => c.Name).ToList(); }
    }

    /// <summary>Empties every registered cache: the next load makes everything anew.</summary>
    public static void ClearAll()
    {
        lock (caches)
            foreach (var c in caches) c.Clear();
    }
}
