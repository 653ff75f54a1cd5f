/*
 * Checks the static Prefs store: reads by kind, deletion, and when changes reach the storage
 * behind it. A new host begins with an empty store, and tests that watch saving open a
 * MemoryStorage, whose SaveCount and Saved show what was written and how often. Changes go out at
 * the end of a frame, on Save, on quit, or when another storage is opened.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Storage;

namespace FrontlineStrike.Engine.Tests.Storage;

public class PrefsTests
{
    [Fact]
    public void Absent_keys_read_zero_or_fallback_and_wrong_kind_reads_zero_of_the_kind_asked()
    {
        using var host = new HeadlessHost();
        Assert.Equal(0, Prefs.GetInt("missing"));
        Assert.Equal(0f, Prefs.GetFloat("missing"));
        Assert.Equal("", Prefs.GetString("missing"));
        Assert.Equal(7, Prefs.GetInt("missing", 7));

        Prefs.SetString("name", "Ann");
        Prefs.SetFloat("sens", 0.5f);
        Prefs.SetInt("coin", 12);
        // The fallback of 7 is for absent keys alone. This key exists as a string, so the int read
        // gives 0.
        Assert.Equal(0, Prefs.GetInt("name", 7));
        Assert.Equal(0f, Prefs.GetFloat("coin", 3f));
        Assert.Equal("", Prefs.GetString("sens", "x"));

        // Writing a different kind replaces the value and its kind.
        Prefs.SetInt("name", 3);
        Assert.Equal(3, Prefs.GetInt("name"));
        Assert.Equal("", Prefs.GetString("name"));
    }

    [Fact]
    public void Has_key_delete_key_and_delete_all()
    {
        using var host = new HeadlessHost();
        Prefs.SetInt("a", 1);
        Prefs.SetString("b", "");
        Assert.True(Prefs.HasKey("b")); // an empty string is still a written key
        Prefs.DeleteKey("a");
        Assert.False(Prefs.HasKey("a"));
        Prefs.DeleteAll();
        Assert.False(Prefs.HasKey("b"));
    }

    [Fact]
    public void Each_host_starts_with_an_empty_store()
    {
        // The first host is disposed at the end of this statement, before the second is made.
        using (new HeadlessHost()) Prefs.SetInt("left-over", 1);
        using var host = new HeadlessHost();
        Assert.False(Prefs.HasKey("left-over"));
    }

    [Fact]
    public void Flushes_at_the_end_of_a_frame_that_changed_something_only()
    {
        using var host = new HeadlessHost();
        var storage = new MemoryStorage();
        Prefs.Open(storage);
        host.Build(_ => { });

        host.Frames(3);
        // Nothing was written yet, so three frames pass without a save.
        Assert.Equal(0, storage.SaveCount);

        var writer = new SceneObject("writer").AddComponent<WritesOnce>();
        host.Frames(1);
        Assert.Equal(1, storage.SaveCount);
        Assert.Equal(5, storage.Saved["score"].IntValue);

        // The writer is still in the scene but has finished, so the count stays at 1.
        host.Frames(3);
        Assert.Equal(1, storage.SaveCount);

        // Setting the value it already holds is not a change.
        Prefs.SetInt("score", 5);
        host.Frames(1);
        Assert.Equal(1, storage.SaveCount);
    }

    [Fact]
    public void Writes_outside_the_frame_loop_reach_the_storage_on_save_or_quit()
    {
        using var host = new HeadlessHost();
        var storage = new MemoryStorage();
        Prefs.Open(storage);

        Prefs.SetInt("a", 1);
        Assert.True(Prefs.HasUnsavedChanges);
        Assert.True(Prefs.Save());
        Assert.Equal(1, storage.Saved["a"].IntValue);

        Prefs.SetInt("a", 2);
        // No Save follows the second write, so only the quit can have carried the 2 to the
        // storage.
        host.World.RequestQuit();
        Assert.Equal(2, storage.Saved["a"].IntValue);
    }

    [Fact]
    public void Opening_another_storage_saves_pending_changes_to_the_old_one_first()
    {
        using var host = new HeadlessHost();
        var first = new MemoryStorage();
        Prefs.Open(first);
        Prefs.SetInt("a", 1);

        var second = new MemoryStorage(new Dictionary<string, PrefValue> { ["b"] = PrefValue.Of(2) });
        Prefs.Open(second);

        Assert.Equal(1, first.Saved["a"].IntValue);
        // The pending key went to the old storage and is not carried into the new one, which
        // brings its own values.
        Assert.False(Prefs.HasKey("a"));
        Assert.Equal(2, Prefs.GetInt("b"));
    }

    /// <summary>
    /// Writes from inside the frame loop, so that the flush at the end of that frame has a change
    /// to find. The flag limits it to one write, so later saves could not be blamed on it.
    /// </summary>
    private sealed class WritesOnce : Behaviour
    {
        private bool done;
        protected internal override void OnFrame()
        {
            if (done) return;
            done = true;
            Prefs.SetInt("score", 5);
        }
    }
}
