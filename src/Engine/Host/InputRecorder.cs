using System.Globalization;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Services;

namespace FrontlineStrike.Engine.Host;

/// <summary>
/// Writes every input event the engine applies, with its frame number, to a recording that
/// <see cref="InputReplaySource"/> plays back. Record with a fixed step and a known seed for
/// a replay that runs out the same way. A recording that cannot be written (a full disk, a
/// file that refuses writes) stops with one logged error; the input itself is never held up.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private readonly TextWriter writer;
    private readonly bool ownsWriter;
    private readonly string name;
    private bool disposed;

    public int EventCount { get; private set; }

    /// <summary>True once writing failed and the recording stopped.</summary>
    public bool Failed { get; private set; }

    /// <summary>Starts recording into <paramref name="writer"/>; the header notes the seed and step.</summary>
    public InputRecorder(TextWriter writer, int? seed = null, float? step = null, bool ownsWriter = false, string name = "the recording")
    {
        this.writer = writer;
        this.ownsWriter = ownsWriter;
        this.name = name;
        Input.Applied += OnApplied;
        Write(InputRecording.Magic);
        if (seed is int s) Write($"# seed {s.ToString(CultureInfo.InvariantCulture)}");
        if (step is float st) Write($"# step {st.ToString("R", CultureInfo.InvariantCulture)}");
    }

    /// <summary>Records into a new file at <paramref name="path"/> (replacing an old one).</summary>
    public static InputRecorder ToFile(string path, int? seed = null, float? step = null) =>
        new(new StreamWriter(path, append: false), seed, step, ownsWriter: true, name: path);

    private void OnApplied(int frame, InputEvent e)
    {
        if (Write(InputRecording.FormatEvent(frame, e))) EventCount++;
    }

    private bool Write(string line)
    {
        if (Failed) return false;
        try
        {
            writer.WriteLine(line);
            return true;
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            Stop(e);
            return false;
        }
    }

    private void Stop(Exception e)
    {
        Failed = true;
        Input.Applied -= OnApplied;
        Log.Error($"Recording stopped: {name} cannot be written ({e.Message}); the game goes on without recording.");
    }

    private static bool IsWriteFailure(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Input.Applied -= OnApplied;
        try
        {
            if (!Failed) writer.Flush();
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            Stop(e);
        }
        if (!ownsWriter) return;
        try
        {
            writer.Dispose();
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            // A writer that failed once fails again while closing: the error is logged already.
        }
    }
}
