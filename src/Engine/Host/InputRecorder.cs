using System.Globalization;
using FrontlineStrike.Engine.Services;

namespace FrontlineStrike.Engine.Host;

/// <summary>
/// Writes every input event the engine applies, with its frame number, to a recording that
/// <see cref="InputReplaySource"/> plays back. Record with a fixed step and a known seed for
/// a replay that runs out the same way.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private readonly TextWriter writer;
    private readonly bool ownsWriter;
    private bool disposed;

    public int EventCount { get; private set; }

    /// <summary>Starts recording into <paramref name="writer"/>; the header notes the seed and step.</summary>
    public InputRecorder(TextWriter writer, int? seed = null, float? step = null, bool ownsWriter = false)
    {
        this.writer = writer;
        this.ownsWriter = ownsWriter;
        writer.WriteLine(InputRecording.Magic);
        if (seed is int s) writer.WriteLine($"# seed {s.ToString(CultureInfo.InvariantCulture)}");
        if (step is float st) writer.WriteLine($"# step {st.ToString("R", CultureInfo.InvariantCulture)}");
        Input.Applied += OnApplied;
    }

    /// <summary>Records into a new file at <paramref name="path"/> (replacing an old one).</summary>
    public static InputRecorder ToFile(string path, int? seed = null, float? step = null) =>
        new(new StreamWriter(path, append: false), seed, step, ownsWriter: true);

    private void OnApplied(int frame, InputEvent e)
    {
        writer.WriteLine(InputRecording.FormatEvent(frame, e));
        EventCount++;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Input.Applied -= OnApplied;
        writer.Flush();
        if (ownsWriter) writer.Dispose();
    }
}
