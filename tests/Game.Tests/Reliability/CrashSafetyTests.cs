using FrontlineStrike.App;
using FrontlineStrike.Content.Catalogues;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Game.Tests.Launch;
using Xunit.Abstractions;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Reliability;

/// <summary>
/// The real program in a child process, killed outright (SIGKILL) at random moments of play, of
/// shopping and between team rounds. The child logs each profile write as it lands; afterwards
/// the profile on disk must be that last write or the one after it (killed between the rename
/// and the log line), never an older one and never a torn one. A run that is not killed gives
/// the whole sequence of writes to compare with.
/// </summary>
public sealed class CrashSafetyTests(ITestOutputHelper output) : IDisposable
{
    private const string Profile = """{"format":1,"values":{"Default":{"int":1},"coin":{"int":60000},"playerName":{"string":"Ann"},"firstTimePlayerName":{"int":1},"grenadeCount":{"int":30}}}""";
    private const int Seed = 7;

    private static readonly Dictionary<string, string> LogSaves = new() { [SaveTrace.Variable] = "1" };

    private readonly string home = Directory.CreateTempSubdirectory("fs-crash-").FullName;
    private int runs;

    /// <summary>How a situation is started, and when in it the kill comes.</summary>
    private sealed record Situation(string[] Args, Func<Random, int, (int AfterWrite, int ThenMs)> KillPoint);

    private Situation For(string name) => name switch
    {
        // Grenades thrown every half second: each throw stores the count left.
        "play" => new(["--scene", "Gameplay0", "--mode", "1", "--level", "1", "--frames", "2400", "--replay", GrenadeRecording()],
            (r, writes) => (r.Next(1, writes), r.Next(0, 400))),
        "purchases" => new(["--scene", "MainMenu", "--replay", PurchaseRecording()],
            (r, writes) => (r.Next(1, writes), r.Next(0, 15))),
        // Teams up without a player: each round ends stored, then the scene loads again.
        "between team rounds" => new(["--scene", "Gameplay0", "--mode", "5", "--level", "1", "--frames", "12000"],
            (r, _) => (2, r.Next(0, 150))),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [InlineData("play")]
    [InlineData("purchases")]
    [InlineData("between team rounds")]
    public void A_kill_leaves_the_profile_readable_and_no_older_than_its_last_completed_write(string name)
    {
        var situation = For(name);
        var writes = Writes(ChildRun(situation.Args, out var fullDir, kill: null).Output);
        Assert.True(writes.Count >= 2, $"the run made only {writes.Count} profile writes to kill between");
        Assert.Equal(writes[^1], Digest(fullDir));

        var random = new Random(name.Length * 31 + Seed);
        string lastDir = fullDir;
        int kills = 0, onNext = 0;
        for (int k = 0; k < LongerRun.KillsPerSituation; k++)
        {
            var point = situation.KillPoint(random, writes.Count);
            var (printed, killed) = ChildRun(situation.Args, out lastDir, point);
            var seen = Writes(printed);
            // A child that ran out before its kill (a slow machine) still ends on its last write.
            if (killed) kills++;
            Assert.True(seen.Count > 0, "the killed run made no write:\n" + printed);
            Assert.Equal(writes.Take(seen.Count), seen); // the killed run took the same road

            string onDisk = Digest(lastDir);
            bool onLast = onDisk == seen[^1];
            bool lastOrNext = onLast || (seen.Count < writes.Count && onDisk == writes[seen.Count]);
            if (!onLast) onNext++;
            Assert.True(lastOrNext, $"killed after write {seen.Count} (+{point.ThenMs} ms), the profile holds {Describe(onDisk, writes)}");
            AssertReadable(lastDir);
        }

        output.WriteLine($"{name}: {writes.Count} writes in a whole run; {kills} of {LongerRun.KillsPerSituation} runs killed, "
            + $"{onNext} of them after a write had landed but before its line was out");
        Assert.True(kills > 0, "every run ended before its kill");

        // The next start on a killed folder opens the profile as it is and clears the dead writer's leftovers.
        var (code, restart) = ChildProgram.Run(Path.Combine(home, "restart"), "--headless", "--frames", "2", "--profile-dir", lastDir);
        Assert.Equal(0, code);
        Assert.DoesNotContain("damaged", restart);
        Assert.Empty(Directory.GetFiles(lastDir, "*.tmp"));
    }

    /// <summary>Runs the program on a fresh copy of the profile; with a kill point, kills it there.</summary>
    private (string Output, bool Killed) ChildRun(string[] args, out string profileDir, (int AfterWrite, int ThenMs)? kill)
    {
        profileDir = Path.Combine(home, "profile-" + ++runs);
        Directory.CreateDirectory(profileDir);
        File.WriteAllText(Path.Combine(profileDir, "profile.json"), Profile);
        using var child = new ChildProgram(Path.Combine(home, "run-" + runs), LogSaves,
            ["--headless", "--seed", Seed.ToString(), "--profile-dir", profileDir, .. args]);
        if (kill is not { } at) return (Output(child, child.WaitForExit()), false);

        bool reached = child.WaitUntil(() => Writes(child.Output).Count >= at.AfterWrite, 90_000);
        if (at.ThenMs > 0) Thread.Sleep(at.ThenMs);
        bool killed = reached && !child.HasExited;
        if (killed) child.Signal(9);
        child.WaitForExit();
        return (child.Output, killed);
    }

    private static string Output(ChildProgram child, int code)
    {
        Assert.True(code == 0, $"exit {code}:\n{child.Output}");
        return child.Output;
    }

    private static List<string> Writes(string output) => output.Split('\n')
        .Where(l => l.StartsWith(SaveTrace.LinePrefix, StringComparison.Ordinal))
        .Select(l => l.Substring(SaveTrace.LinePrefix.Length, 16)).ToList();

    private static string Digest(string profileDir) => SaveTrace.Digest(File.ReadAllBytes(Path.Combine(profileDir, "profile.json")));

    private static string Describe(string digest, List<string> writes)
    {
        int i = writes.IndexOf(digest);
        return i < 0 ? "something no write made" : $"write {i + 1}";
    }

    /// <summary>The game's own reader takes the file as it is: nothing damaged, nothing kept aside.</summary>
    private void AssertReadable(string profileDir)
    {
        var copy = Path.Combine(home, "read-" + runs);
        Directory.CreateDirectory(copy);
        File.Copy(Path.Combine(profileDir, "profile.json"), Path.Combine(copy, "profile.json"));
        var storage = new JsonFileStorage(Path.Combine(copy, "profile.json"));
        using var log = Log.Capture();
        var values = storage.Load();
        Assert.Null(storage.LastDamagedCopy);
        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
        Assert.Equal(60000, values["coin"].IntValue + SpentOn(values));
    }

    /// <summary>What the owned weapons and companions cost; the balance and the ownership always move together.</summary>
    private static int SpentOn(Dictionary<string, PrefValue> values)
    {
        int Owned(string key) => values.TryGetValue(key, out var v) && v.IntValue == 1 ? 1 : 0;
        return WeaponCatalogue.Build().Where(w => w.isWeaponPurchaseable).Sum(w => Owned(GC.WeaponOwnershipKey(w)) * w.purchasingAttributes.weaponPrice)
            + CompanionCatalogue.Build().Where(c => c.isCampanionPurchaseable).Sum(c => Owned(GC.CampanionOwnershipKey(c)) * c.purchasingAttributes.weaponPrice);
    }

    private string GrenadeRecording()
    {
        var path = Path.Combine(home, "grenades.txt");
        using var w = new StreamWriter(path);
        w.WriteLine(InputRecording.Magic);
        for (int frame = 60; frame < 2400; frame += 30)
        {
            w.WriteLine(InputRecording.FormatEvent(frame, InputEvent.Down(Key.G)));
            w.WriteLine(InputRecording.FormatEvent(frame + 2, InputEvent.Up(Key.G)));
        }
        return path;
    }

    private string PurchaseRecording()
    {
        var seedProfile = Path.Combine(home, "shop-profile.json");
        File.WriteAllText(seedProfile, Profile);
        var path = Path.Combine(home, "purchases.txt");
        StorePurchaseRecording.Write(seedProfile, path, Seed);
        return path;
    }

    public void Dispose()
    {
        try { Directory.Delete(home, recursive: true); } catch (IOException) { }
    }
}
