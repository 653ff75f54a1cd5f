using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Storage;

namespace FrontlineStrike.Engine.Tests.Storage;

public class ProfileLocationTests
{
    private static Func<string, string?> Env(params (string Name, string Value)[] vars) =>
        name => vars.FirstOrDefault(v => v.Name == name).Value;

    [Fact]
    public void TheFolderFollowsThePrecedenceOfItsSources()
    {
        using var host = new HeadlessHost();
        var all = Env(("FRONTLINE_PROFILE_DIR", "/env/dir"), ("XDG_DATA_HOME", "/xdg"), ("HOME", "/home/ann"));

        Assert.Equal("/cli", ProfileLocation.ResolveFolder(new[] { "--profile-dir", "/cli" }, all));
        Assert.Equal("/cli2", ProfileLocation.ResolveFolder(new[] { "--profile-dir=/cli2" }, all));
        Assert.Equal("/env/dir", ProfileLocation.ResolveFolder(new[] { "--profile-dir" }, all)); // no value: ignored
        Assert.Equal("/xdg/FrontlineStrike", ProfileLocation.ResolveFolder([], Env(("XDG_DATA_HOME", "/xdg"), ("HOME", "/home/ann"))));
        // A relative data home does not count.
        Assert.Equal("/home/ann/.local/share/FrontlineStrike", ProfileLocation.ResolveFolder([], Env(("XDG_DATA_HOME", "rel"), ("HOME", "/home/ann"))));
    }

    [Fact]
    public void ResolveCreatesTheFolderOrFallsBackToMemory()
    {
        using var host = new HeadlessHost();
        using var dir = new TempFolder();
        var nested = Path.Combine(dir.Path, "a", "b");
        var storage = Assert.IsType<JsonFileStorage>(ProfileLocation.Resolve(new[] { "--profile-dir", nested }, _ => null));
        Assert.True(Directory.Exists(nested));
        Assert.Equal(Path.Combine(nested, "profile.json"), storage.FilePath);

        // A file where the folder should be: the game still runs, in memory, and says so.
        var blocker = dir.File("blocker");
        File.WriteAllText(blocker, "");
        using var log = Log.Capture();
        Assert.IsType<MemoryStorage>(ProfileLocation.Resolve(new[] { "--profile-dir", Path.Combine(blocker, "x") }, _ => null));
        Assert.True(log.Contains("kept in memory"));
    }
}
