/*
 * Records input to text, replays it and checks that the game ends up in the same state; damaged
 * files and failing writers are covered as well. Play runs the same small scene either from
 * scripted events or from a replay source, and gathers the applied events, the final position and
 * the typed text. Equal outcomes need the same seed, the same time step and events applied in the
 * same frames. The parser tests expect a refusal that names the faulty line or the broken limit.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;

namespace FrontlineStrike.Engine.Tests.Host;

public class InputRecordReplayTests
{
    /// <summary>Moves a marker by the input it sees and by random draws, so a replay that diverges shows.</summary>
    private sealed class Walker : Behaviour
    {
        public readonly List<string> Seen = new();

        protected internal override void OnFrame()
        {
            var p = Transform.Position;
            // Each coordinate depends on a different input. Z also draws a random number, but only
            // while the button is held, so a press replayed a frame late changes the sum and
            // shifts the later draws.
            p += new Vector3(Input.GetAxis("Horizontal"), Input.MouseDelta.X * 0.01f, Input.GetMouseButton(0) ? Rand.Value : 0f);
            Transform.Position = p;
            if (Input.InputString.Length > 0) Seen.Add(Input.InputString);
        }
    }

    /// <summary>
    /// Frames are in ascending order, and some hold two events. The fractional coordinate, the
    /// non-ASCII letter and the tab, which is also the field separator of a recording, test that
    /// values survive being written as text.
    /// </summary>
    private static readonly (int Frame, InputEvent Event)[] Script =
    [
        (2, InputEvent.Down(Key.D)),
        (3, InputEvent.Move(100, 200)),
        (3, InputEvent.Typed('é')),
        (5, InputEvent.Move(180.25f, 210)),
        (6, InputEvent.Down(Key.Mouse0)),
        (9, InputEvent.Scroll(-1.5f)),
        (10, InputEvent.Up(Key.D)),
        (12, InputEvent.Up(Key.Mouse0)),
        (12, InputEvent.Typed('\t')),
    ];

    private static (List<(int, InputEvent)> Applied, Vector3 End, List<string> Typed) Play(IInputSource? source, bool pushScript, TextWriter? record)
    {
        // Both runs use the same seed, since the walker's path depends on random draws.
        using var host = new HeadlessHost(seed: 42);
        Walker? walker = null;
        host.Build(_ => walker = new SceneObject("Walker").AddComponent<Walker>());
        var applied = new List<(int, InputEvent)>();
        void OnApplied(int f, InputEvent e) => applied.Add((f, e));
        // The event and the source below are static and would outlive this run, so both are reset
        // in the finally block even if a frame throws.
        Input.Applied += OnApplied;
        // Disposed when the method returns, before the host, so the caller reads the text only
        // after the recorder has finished with it.
        using var recorder = record is null ? null : new InputRecorder(record, seed: 42, step: host.Step);
        Input.Source = source;
        try
        {
            for (int frame = 0; frame < 20; frame++)
            {
                // Pushed before the frame runs, when FrameCount still has the value the script's
                // numbers are compared with.
                if (pushScript)
                    foreach (var (f, e) in Script) if (f == Clock.FrameCount) Input.Push(e);
                host.Frames(1);
            }
        }
        finally
        {
            Input.Applied -= OnApplied;
            Input.Source = null;
        }
        return (applied, walker!.Transform.Position, walker.Seen);
    }

    [Fact]
    public void Replaying_a_recording_gives_the_same_input_and_the_same_outcome()
    {
        var file = new StringWriter();
        var original = Play(null, pushScript: true, file);
        // Makes sure that the whole script was applied; otherwise two runs that both missed an
        // event would still match.
        Assert.Equal(Script.Length, original.Applied.Count);

        var replay = InputReplaySource.Parse(new StringReader(file.ToString()));
        Assert.Equal(42, replay.Seed);
        // Compared without a tolerance, because a step rounded on its way through the text would
        // make the replay drift.
        Assert.Equal(1f / 60f, replay.Step);
        var again = Play(replay, pushScript: false, null);

        Assert.Equal(original.Applied, again.Applied);
        Assert.Equal(original.End, again.End);
        Assert.Equal(original.Typed, again.Typed);
        Assert.True(replay.Finished);
        // Guards against a hollow pass in which neither run moved the walker.
        Assert.NotEqual(Vector3.Zero, again.End);
    }

    [Theory]
    [InlineData("3\tKeyDown\t0\t0\tD", "line 2: expected 6")]
    [InlineData("x\tKeyDown\t0\t0\tD\t0", "line 2: bad frame")]
    [InlineData("3\tJump\t0\t0\tD\t0", "line 2: unknown event kind")]
    [InlineData("3\tKeyDown\t0\t0\tNoSuchKey\t0", "line 2: unknown key")]
    [InlineData("3\tPointerMove\tNaN\t0\tNone\t0", "line 2: bad coordinates")]
    [InlineData("3\tText\t0\t0\tNone\t70000", "line 2: bad character")]
    [InlineData("5\tKeyDown\t0\t0\tD\t0\n4\tKeyUp\t0\t0\tD\t0", "line 3: frame 4 comes after frame 5")]
    public void A_damaged_recording_is_refused_with_the_line_that_is_wrong(string body, string message)
    {
        var ex = Assert.Throws<FormatException>(() => InputReplaySource.Parse(new StringReader(InputRecording.Magic + "\n" + body)));
        Assert.StartsWith(message, ex.Message);
    }
}

/// <summary>Recordings whose file fails, and files that are not recordings.</summary>
public class InputRecordingFaultTests
{
    /// <summary>Takes a few lines, then fails like a full disk, on every write and flush after.</summary>
    private sealed class FillingWriter(int linesThatFit) : TextWriter
    {
        private int lines;
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;
        public override void Write(char value) { }
        public override void WriteLine(string? value)
        {
            // With room for 4, the first four lines succeed and the fifth throws, as do those
            // after it.
            if (++lines > linesThatFit) throw new IOException("No space left on device");
        }
        public override void Flush()
        {
            // Fails only once a line has been refused, so flushing an intact recording still
            // works.
            if (lines > linesThatFit) throw new IOException("No space left on device");
        }
    }

    [Fact]
    public void A_recording_that_cannot_be_written_stops_with_one_error_and_input_goes_on()
    {
        using var host = new HeadlessHost();
        host.Build(_ => { });
        using var log = Log.Capture();
        var recorder = new InputRecorder(new FillingWriter(linesThatFit: 4), ownsWriter: true);

        Key[] keys = [Key.A, Key.B, Key.C, Key.D, Key.E, Key.F];
        foreach (var key in keys)
        {
            Input.Push(InputEvent.Down(key));
            host.Frames(1);
        }

        // The keys are pressed and not released, so each must still read as held, including those
        // pushed after the writer failed.
        Assert.All(keys, key => Assert.True(Input.GetKey(key), key + " was dropped"));
        Assert.True(recorder.Failed);
        Assert.Equal(3, recorder.EventCount); // the header took the first line
        recorder.Dispose(); // quitting does not throw either
        // Several events follow the failure, yet a single error is logged, so a full disk does not
        // flood the log.
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Recording stopped"));
    }

    [Theory]
    [InlineData("3\tKeyDown\t0\t0\tD\t0\n", "does not start with")]     // no header: not a recording
    [InlineData("{\"format\":1}\n", "does not start with")]
    [InlineData(null, "longer than")]                                   // one endless line
    public void What_is_not_a_recording_is_refused_with_a_clear_message(string? text, string message)
    {
        // An attribute takes only constants, so null stands for this case: 100,000 characters
        // without a line break.
        text ??= new string('\0', 100_000);
        var ex = Assert.Throws<FormatException>(() => InputReplaySource.Parse(new StringReader(text)));
        Assert.Contains(message, ex.Message);
    }

    [Fact]
    public void A_replay_file_has_a_size_bound()
    {
        // The device exists only on Unix-like systems; elsewhere the test ends here and passes
        // without checking anything.
        if (!File.Exists("/dev/zero")) return;
        // An endless device is stopped at the first over-long line, long before memory runs out.
        var ex = Assert.Throws<FormatException>(() => InputReplaySource.FromFile("/dev/zero"));
        Assert.Contains("not an input recording", ex.Message);

        var path = Path.GetTempFileName();
        try
        {
            using (var w = new FileStream(path, FileMode.Create))
            {
                w.Write(System.Text.Encoding.UTF8.GetBytes(InputRecording.Magic + "\n"));
                // Stretches the file to one byte over the limit without writing its content. The
                // valid header before it ensures that the size is the reason for the refusal.
                w.SetLength(InputReplaySource.MaxBytes + 1);
            }
            ex = Assert.Throws<FormatException>(() => InputReplaySource.FromFile(path));
            Assert.Contains("larger than", ex.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
