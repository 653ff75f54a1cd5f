/*
 * Checks that a profile file outlives rough treatment: two writers at once, a symbolic link in the
 * way, leftovers of dead processes, a file held open elsewhere, a byte order mark and unknown
 * formats. Each storage writes to a temporary name of its own, and a load may wait, rescue entries
 * or clean up, so the tests look at the flags Busy and LastDamagedCopy as well as at the folder's
 * entries. Final contents are mostly read through a new JsonFileStorage, free of the state of the
 * one under test. The last test covers the lock that gives a folder to one holder at a time.
 */
using System.Text;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Storage;

namespace FrontlineStrike.Engine.Tests.Storage;

/// <summary>Two writers on one folder, links planted where the save writes, busy files and odd encodings.</summary>
public class ProfileWriterSafetyTests
{
    /// <summary>
    /// The long name makes the file several kilobytes, so a half-written one is easier to catch
    /// than with a single number.
    /// </summary>
    private static Dictionary<string, PrefValue> Coins(int n) => new() { ["coin"] = PrefValue.Of(n), ["playerName"] = PrefValue.Of(new string('x', 4000)) };

    [Fact]
    public void TwoStoresSavingAtOnceNeverTearTheFileNorMoveItAside()
    {
        using var host = new HeadlessHost();
        using var dir = new TempFolder();
        var a = new JsonFileStorage(dir.File());
        var b = new JsonFileStorage(dir.File());
        Assert.NotEqual(a.TempPath, b.TempPath);
        // Gives the reader a whole file to find from its first pass.
        a.Save(Coins(0));

        using var log = Log.Capture();
        int failedSaves = 0, damagedReads = 0;
        // ToArray matters: without it each look at the sequence would run the Select again and
        // start new writers. Writer 0 saves 1 to 300 and writer 1 saves 1001 to 1300.
        var writers = new[] { a, b }.Select((s, w) => Task.Run(() =>
        {
            for (int i = 1; i <= 300; i++)
                if (!s.Save(Coins(w * 1000 + i))) Interlocked.Increment(ref failedSaves);
        })).ToArray();
        var reader = Task.Run(() =>
        {
            while (!writers.All(t => t.IsCompleted))
            {
                // A new storage for each pass, so the flags tell of this load alone.
                var r = new JsonFileStorage(dir.File());
                r.Load();
                if (r.LastDamagedCopy is not null || r.Busy) Interlocked.Increment(ref damagedReads);
            }
        });
        Task.WaitAll([.. writers, reader]);

        Assert.Equal(0, failedSaves);
        Assert.Equal(0, damagedReads);
        Assert.Equal(new[] { "profile.json" }, dir.Entries());
        // Either writer may finish last, so the file must hold the final value of one of them.
        Assert.Contains(new JsonFileStorage(dir.File()).Load()["coin"].IntValue, new[] { 300, 1300 });
    }

    [Fact]
    public void ALinkPlantedAtTheTemporaryNameIsNotFollowed()
    {
        using var host = new HeadlessHost();
        using var dir = new TempFolder();
        var victim = dir.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        var storage = new JsonFileStorage(dir.File());
        // Takes the very name the storage would write to. Following the link would overwrite the
        // victim, so the save has to succeed under another name.
        File.CreateSymbolicLink(storage.TempPath, victim);

        Assert.True(storage.Save(Coins(5)));

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(5, storage.Load()["coin"].IntValue);
        Assert.NotNull(new FileInfo(storage.TempPath).LinkTarget); // the planted link is left as it was
    }

    [Fact]
    public void ASaveKeepsTheProfilesPermissions()
    {
        // Unix file modes do not exist on Windows, so there the test ends at once and passes.
        if (OperatingSystem.IsWindows()) return;
        using var host = new HeadlessHost();
        using var dir = new TempFolder();
        var storage = new JsonFileStorage(dir.File());
        storage.Save(Coins(1));
        // Not even the owner may write, yet the second save must get its data in and leave the
        // mode as it was.
        const UnixFileMode readOnly = UnixFileMode.UserRead | UnixFileMode.GroupRead;
        File.SetUnixFileMode(dir.File(), readOnly);

        storage.Save(Coins(2));

        Assert.Equal(readOnly, File.GetUnixFileMode(dir.File()));
        Assert.Equal(2, storage.Load()["coin"].IntValue);
    }

    [Fact]
    public void LeftoverTemporaryFilesOfWritersThatAreGoneAreCleanedUp()
    {
        using var host = new HeadlessHost();
        using var dir = new TempFolder();
        var storage = new JsonFileStorage(dir.File());
        storage.Save(Coins(1));
        // A writer that died mid-save (no process has this id) and one of a process still running.
        File.WriteAllText(dir.File("profile.json.999999999-1.tmp"), "half a profi");
        // Carries the id of the test's own process, which is surely running, so the cleanup must
        // take it for a save in progress.
        File.WriteAllText(dir.File($"profile.json.{Environment.ProcessId}-999.tmp"), "in flight");

        // The cleanup is part of a load by a new storage, so the result is not needed.
        new JsonFileStorage(dir.File()).Load();

        Assert.Equal(new[] { "profile.json", $"profile.json.{Environment.ProcessId}-999.tmp" }, dir.Entries().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AFileHeldByAnotherProgramIsWaitedForAndNeverTakenForDamaged()
    {
        using var host = new HeadlessHost();
        using var dir = new TempFolder();
        new JsonFileStorage(dir.File()).Save(Coins(42));

        // Released soon: the load waits for it.
        var held = new FileStream(dir.File(), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        // Lets go of the file on another thread after 200 ms, while the load below is already
        // waiting for it.
        var release = Task.Delay(200).ContinueWith(_ => held.Dispose());
        var patient = new JsonFileStorage(dir.File());
        Assert.Equal(42, patient.Load()["coin"].IntValue);
        Assert.False(patient.Busy);
        release.Wait();

        // Held throughout: the load gives up, moves nothing and never writes over it.
        using (new FileStream(dir.File(), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var storage = new JsonFileStorage(dir.File());
            using var log = Log.Capture();
            Assert.Empty(storage.Load());
            Assert.True(storage.Busy);
            Assert.Null(storage.LastDamagedCopy);
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("in use"));
            // The load came back empty because the file was busy, not because there was no
            // profile. Saving now would replace 42 with that false start, so it is refused.
            Assert.False(storage.Save(Coins(0)));
        }
        Assert.Equal(new[] { "profile.json" }, dir.Entries());
        // Read after the hold has ended: the old value is still there and nothing was moved aside.
        Assert.Equal(42, new JsonFileStorage(dir.File()).Load()["coin"].IntValue);
    }

    [Fact]
    public void AProfileSavedWithAByteOrderMarkIsReadWhole()
    {
        using var host = new HeadlessHost();
        using var dir = new TempFolder();
        // This encoding puts a byte order mark ahead of the opening brace, which a strict JSON
        // parser would reject.
        File.WriteAllText(dir.File(), "{\"format\":1,\"values\":{\"coin\":{\"int\":900},\"playerName\":{\"string\":\"Zoë\"}}}", new UTF8Encoding(true));
        var storage = new JsonFileStorage(dir.File());

        var values = storage.Load();

        Assert.Null(storage.LastDamagedCopy);
        Assert.Equal(900, values["coin"].IntValue);
        Assert.Equal("Zoë", values["playerName"].StringValue);
    }

    /// <summary>
    /// The values go into the JSON as they stand, so the last one is a quoted string and the others
    /// are numbers.
    /// </summary>
    [Theory]
    [InlineData("99")]
    [InlineData("0")]
    [InlineData("\"one\"")]
    public void AnUnknownFormatIsKeptAsideWithAWarningAndItsEntriesRead(string format)
    {
        using var host = new HeadlessHost();
        using var dir = new TempFolder();
        var content = "{\"format\":" + format + ",\"values\":{\"coin\":{\"int\":900}}}";
        File.WriteAllText(dir.File(), content);
        var storage = new JsonFileStorage(dir.File());

        using var log = Log.Capture();
        var values = storage.Load();

        Assert.Equal(900, values["coin"].IntValue);
        // The quotes are trimmed because the message names the bare value, as in format one.
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("format " + format.Trim('"')));
        Assert.Equal(content, File.ReadAllText(storage.LastDamagedCopy!));
        // A second load reads the entry from profile.json itself, so the rescue did not leave it
        // in the aside copy alone.
        Assert.Equal(900, new JsonFileStorage(dir.File()).Load()["coin"].IntValue);
    }

    [Fact]
    public void OneProgramHoldsAProfileFolderAtATime()
    {
        using var dir = new TempFolder();
        using (var first = ProfileFolderLock.TryTake(dir.Path))
        {
            Assert.NotNull(first);
            // The lock refuses a second taker even within the same process, and answers with null
            // instead of throwing.
            Assert.Null(ProfileFolderLock.TryTake(dir.Path));
        }
        // Leaving the block above disposed the first lock, which frees the folder for the next
        // taker.
        using var again = ProfileFolderLock.TryTake(dir.Path);
        Assert.NotNull(again);
    }
}
