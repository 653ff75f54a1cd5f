/*
 * Checks the JSON file behind the preferences: what survives a save and reopen, how a failed save
 * behaves, and what is rescued from a damaged file. Each test works in its own temporary folder on
 * profile.json, and often opens a second JsonFileStorage on the same path so that the values must
 * come from disk and not from memory. Some tests go through Prefs, which loads the storage when it
 * is opened, while others call Load and Save directly. Log capture starts just before the step
 * whose messages matter.
 */
using System.Text;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Storage;

namespace FrontlineStrike.Engine.Tests.Storage;

public class JsonFileStorageTests
{
    [Fact]
    public void Values_and_their_kinds_survive_a_reopen()
    {
        using var host = new HeadlessHost();
        using var dir = new TempFolder();
        Prefs.Open(new JsonFileStorage(dir.File()));
        Prefs.SetInt("coin", -1500);
        Prefs.SetInt("big", int.MaxValue);
        Prefs.SetFloat("sens", 0.1f);
        Prefs.SetFloat("odd", float.NaN);
        // The quotes and the line break need escaping in JSON, and the ë is outside ASCII.
        Prefs.SetString("playerName", "Zoë \"Ace\"\n");
        Prefs.SetString("", "empty key");
        Assert.True(Prefs.Save());

        // Leaves the first storage before reopening, so the values checked below have to be read
        // from the file.
        Prefs.UseInMemory();
        Prefs.Open(new JsonFileStorage(dir.File()));

        Assert.Equal(-1500, Prefs.GetInt("coin"));
        Assert.Equal(int.MaxValue, Prefs.GetInt("big"));
        Assert.Equal(0.1f, Prefs.GetFloat("sens"));
        Assert.True(float.IsNaN(Prefs.GetFloat("odd")));
        Assert.Equal("Zoë \"Ace\"\n", Prefs.GetString("playerName"));
        Assert.Equal("empty key", Prefs.GetString(""));
        Assert.Equal(PrefKind.Float, Prefs.KindOf("sens"));
        Assert.Equal(0, Prefs.GetInt("sens")); // the kind came back, not just the digits
    }

    [Fact]
    public void Save_replaces_the_file_and_leaves_no_temporary_file()
    {
        using var host = new HeadlessHost();
        using var dir = new TempFolder();
        var storage = new JsonFileStorage(dir.File());

        Assert.True(storage.Save(new Dictionary<string, PrefValue> { ["a"] = PrefValue.Of(1) }));
        Assert.True(storage.Save(new Dictionary<string, PrefValue> { ["b"] = PrefValue.Of(2) }));

        Assert.Equal(new[] { "profile.json" }, dir.Entries());
        var loaded = storage.Load();
        // A save writes the whole set it is given and does not merge with what the file held, so
        // the first key is gone.
        Assert.False(loaded.ContainsKey("a"));
        Assert.Equal(2, loaded["b"].IntValue);
    }

    [Fact]
    public void A_failed_save_keeps_the_old_file_and_reports_false()
    {
        using var host = new HeadlessHost();
        using var dir = new TempFolder();
        var storage = new JsonFileStorage(dir.File());
        storage.Save(new Dictionary<string, PrefValue> { ["a"] = PrefValue.Of(1) });
        // No temporary file can be created: every name the save would try is taken.
        for (int i = 0; i < JsonFileStorage.TempNameAttempts; i++) Directory.CreateDirectory(storage.TempCandidate(i));

        using var log = Log.Capture();
        Assert.False(storage.Save(new Dictionary<string, PrefValue> { ["a"] = PrefValue.Of(2) }));
        Assert.True(log.Contains("could not be saved"));
        // The refused save carried 2, so reading 1 shows that the old content was not touched.
        Assert.Equal(1, storage.Load()["a"].IntValue);
    }

    /// <summary>
    /// Pairs the text of a file with the keys that must be rescued from it. An empty file counts as
    /// damaged, unlike a missing one. The rescued keys must hold whole numbers, since the test
    /// reads them with GetInt.
    /// </summary>
    public static TheoryData<string, string[]> DamagedFiles => new()
    {
        // Garbage: nothing to salvage.
        { "this is not a profile", new string[0] },
        { "", new string[0] },
        { "[1, 2, 3]", new string[0] },
        // Cut off mid-write: entries before the cut are kept.
        { "{\"format\":1,\"values\":{\"coin\":{\"int\":1500},\"sound\":{\"int\":1},\"playerName\":{\"str", new[] { "coin", "sound" } },
        // One bad entry among good ones: the good ones are kept.
        { "{\"format\":1,\"values\":{\"coin\":{\"int\":1500},\"bad\":{\"int\":\"many\"},\"odd\":{\"bool\":true},\"sound\":{\"int\":1}}}", new[] { "coin", "sound" } },
        { "{\"format\":1,\"values\":{\"coin\":{\"int\":1500},\"nested\":{\"int\":{\"x\":1}},\"sound\":{\"int\":1}}}", new[] { "coin", "sound" } },
        { "{\"format\":1,\"values\":{\"coin\":{\"int\":1500}}} trailing", new[] { "coin" } },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_its_readable_entries_carry_on(string content, string[] kept)
    {
        using var host = new HeadlessHost();
        using var dir = new TempFolder();
        // Written without a byte order mark, so the file holds the text alone.
        File.WriteAllText(dir.File(), content, new UTF8Encoding(false));
        var storage = new JsonFileStorage(dir.File());

        using var log = Log.Capture();
        // Opening does the whole recovery: it loads, copies the damaged file aside, warns, and
        // writes the rescued entries back.
        Prefs.Open(storage);

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("damaged"));
        Assert.NotNull(storage.LastDamagedCopy);
        Assert.StartsWith("profile.json.damaged-", Path.GetFileName(storage.LastDamagedCopy));
        Assert.Equal(content, File.ReadAllText(storage.LastDamagedCopy!)); // the original, byte for byte
        foreach (var key in kept) Assert.True(Prefs.HasKey(key), key);
        Assert.False(Prefs.HasKey("bad"));

        // What was salvaged is on disk already: a quit straight after the recovery loses none of it.
        var onDisk = new JsonFileStorage(dir.File()).Load();
        // Both sides are sorted because the order of dictionary keys is not fixed.
        Assert.Equal(kept.OrderBy(k => k, StringComparer.Ordinal), onDisk.Keys.OrderBy(k => k, StringComparer.Ordinal));
        foreach (var key in kept) Assert.Equal(Prefs.GetInt(key), onDisk[key].IntValue);

        // The fresh profile works and saves normally from here on.
        Prefs.SetInt("after", 1);
        Assert.True(Prefs.Save());
        var reloaded = new JsonFileStorage(dir.File()).Load();
        // The rescued entries plus the one key just set; for the cut off file that is 2 + 1 = 3.
        Assert.Equal(kept.Length + 1, reloaded.Count);
    }

    [Fact]
    public void Each_damaged_file_gets_its_own_aside_name()
    {
        using var host = new HeadlessHost();
        using var dir = new TempFolder();
        // Add returns false for a name already in the set, so a repeated name fails at once. The
        // three rounds follow each other closely, which a name built from a coarse clock alone
        // would not survive.
        var asides = new HashSet<string>();
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(dir.File(), "broken " + i);
            var storage = new JsonFileStorage(dir.File());
            storage.Load();
            Assert.True(asides.Add(storage.LastDamagedCopy!));
        }
        Assert.Equal(3, dir.Entries().Count(n => n.StartsWith("profile.json.damaged-")));
    }

    [Fact]
    public void A_hand_edited_file_with_bare_values_is_read_as_is()
    {
        using var host = new HeadlessHost();
        using var dir = new TempFolder();
        // There is no format field and no kind beside each value. The kind follows from how the
        // value is written: 250 is an int, 0.5 a float and quoted text a string, and none of this
        // counts as damage.
        File.WriteAllText(dir.File(), "{\"values\":{\"coin\":250,\"sens\":0.5,\"playerName\":\"Ann\"}}");
        var storage = new JsonFileStorage(dir.File());
        var values = storage.Load();
        Assert.Null(storage.LastDamagedCopy);
        Assert.Equal(PrefValue.Of(250), values["coin"]);
        Assert.Equal(PrefValue.Of(0.5f), values["sens"]);
        Assert.Equal(PrefValue.Of("Ann"), values["playerName"]);
    }

    [Fact]
    public void A_missing_file_is_an_empty_profile_without_noise()
    {
        using var host = new HeadlessHost();
        using var dir = new TempFolder();
        using var log = Log.Capture();
        Assert.Empty(new JsonFileStorage(dir.File()).Load());
        Assert.Empty(log.Entries);
        // Loading alone must not create the file.
        Assert.Empty(dir.Entries());
    }
}
