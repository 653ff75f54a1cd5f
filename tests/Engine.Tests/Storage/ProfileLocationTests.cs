using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.Storage;

namespace FrontlineStrike.Engine.Tests.Storage;

public class ProfileLocationTests
{
    // The folder names are the program's to give; the engine has none of its own.
    private static readonly ApplicationIdentity Probe = new("Probe", "Maker", "org.example.probe", "ProbeGame", "PROBE_PROFILE_DIR");

    private static Func<string, string?> Env(params (string Name, string Value)[] vars) =>
        name => vars.FirstOrDefault(v => v.Name == name).Value;

    [Fact]
    public void The_folder_follows_the_precedence_of_its_sources()
    {
        using var host = new HeadlessHost();
        var all = Env(("PROBE_PROFILE_DIR", "/env/dir"), ("XDG_DATA_HOME", "/xdg"), ("HOME", "/home/ann"));

        Assert.Equal("/cli", ProfileLocation.ResolveFolder("/cli", Probe, all));
        Assert.Equal("/env/dir", ProfileLocation.ResolveFolder("  ", Probe, all)); // blank: not asked for
        Assert.Equal("/xdg/ProbeGame", ProfileLocation.ResolveFolder(null, Probe, Env(("XDG_DATA_HOME", "/xdg"), ("HOME", "/home/ann"))));
        // A relative data home does not count.
        Assert.Equal("/home/ann/.local/share/ProbeGame", ProfileLocation.ResolveFolder(null, Probe, Env(("XDG_DATA_HOME", "rel"), ("HOME", "/home/ann"))));
        // Without a variable of its own, a program does not read another's.
        Assert.Equal("/xdg/ProbeGame", ProfileLocation.ResolveFolder(null, Probe with { ProfileFolderVariable = null }, all));
    }

    [Fact]
    public void Resolve_creates_the_folder_or_falls_back_to_memory()
    {
        using var host = new HeadlessHost();
        using var dir = new TempFolder();
        var nested = Path.Combine(dir.Path, "a", "b");
        var storage = Assert.IsType<JsonFileStorage>(ProfileLocation.Resolve(nested, Probe, _ => null));
        Assert.True(Directory.Exists(nested));
        Assert.Equal(Path.Combine(nested, "profile.json"), storage.FilePath);

        // A file where the folder should be: the game still runs, in memory, and says so.
        var blocker = dir.File("blocker");
        File.WriteAllText(blocker, "");
        using var log = Log.Capture();
        Assert.IsType<MemoryStorage>(ProfileLocation.Resolve(Path.Combine(blocker, "x"), Probe, _ => null));
        Assert.True(log.Contains("kept in memory"));
    }
}
