using System.Globalization;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Services;

namespace FrontlineStrike.Engine.Host;

/// <summary>
/// Feeds a recording back into the engine: each frame it hands over the events recorded for
/// that frame number (and any it skipped past). Set it as <see cref="Input.Source"/> before the
/// first frame.
/// </summary>
public sealed class InputReplaySource : IInputSource
{
    private readonly List<(int Frame, InputEvent Event)> events;
    private int next;

    /// <summary>The seed and step written in the recording's header, when present.</summary>
    public int? Seed { get; }
    public float? Step { get; }

    public int Count => events.Count;
    public bool Finished => next >= events.Count;

    /// <summary>The frame of the last recorded event (-1 for an empty recording).</summary>
    public int LastFrame => events.Count == 0 ? -1 : events[^1].Frame;

    private InputReplaySource(List<(int, InputEvent)> events, int? seed, float? step)
    {
        this.events = events;
        Seed = seed;
        Step = step;
    }

    /// <summary>The longest line a recording holds (an event line is about 40 characters).</summary>
    public const int MaxLineLength = 256;

    /// <summary>The largest recording read: hours of play, far short of what would exhaust memory.</summary>
    public const long MaxBytes = 32L * 1024 * 1024;

    /// <summary>
    /// Reads a recording; throws <see cref="FormatException"/> with the line number when it is
    /// damaged, and saying so when it is not a recording at all (no header, a line or a size
    /// past the bounds).
    /// </summary>
    public static InputReplaySource Parse(TextReader reader)
    {
        var list = new List<(int, InputEvent)>();
        int? seed = null;
        float? step = null;
        int lineNo = 0;
        int lastFrame = 0;
        long chars = 0;
        var buffer = new System.Text.StringBuilder(MaxLineLength);
        for (string? line = ReadBoundedLine(reader, buffer, lineNo + 1); line is not null; line = ReadBoundedLine(reader, buffer, lineNo + 1))
        {
            lineNo++;
            chars += line.Length + 1;
            if (chars > MaxBytes) throw new FormatException($"not an input recording: larger than {MaxBytes / (1024 * 1024)} MB");
            if (lineNo == 1)
            {
                if (line.TrimEnd() != InputRecording.Magic) throw new FormatException($"not an input recording: it does not start with \"{InputRecording.Magic}\"");
                continue;
            }
            if (line.Length == 0) continue;
            if (line[0] == '#')
            {
                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length == 3 && parts[1] == "seed" && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int s)) seed = s;
                if (parts.Length == 3 && parts[1] == "step" && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float st) && st > 0f && float.IsFinite(st)) step = st;
                continue;
            }
            try
            {
                var e = InputRecording.ParseEvent(line);
                if (e.Frame < lastFrame) throw new FormatException($"frame {e.Frame} comes after frame {lastFrame}");
                lastFrame = e.Frame;
                list.Add(e);
            }
            catch (FormatException ex)
            {
                throw new FormatException($"line {lineNo}: {ex.Message}", ex);
            }
        }
        if (lineNo == 0) throw new FormatException("not an input recording: the file is empty");
        return new InputReplaySource(list, seed, step);
    }

    /// <summary>One line without its end, or null at the end; stops at <see cref="MaxLineLength"/> rather than reading on.</summary>
    private static string? ReadBoundedLine(TextReader reader, System.Text.StringBuilder buffer, int lineNo)
    {
        buffer.Clear();
        for (int c = reader.Read(); ; c = reader.Read())
        {
            if (c < 0) return buffer.Length == 0 ? null : buffer.ToString();
            if (c == '\n') break;
            if (buffer.Length == MaxLineLength)
                throw new FormatException(lineNo == 1
                    ? $"not an input recording: its first line is longer than {MaxLineLength} characters"
                    : $"line {lineNo}: longer than {MaxLineLength} characters");
            buffer.Append((char)c);
        }
        if (buffer.Length > 0 && buffer[^1] == '\r') buffer.Length--;
        return buffer.ToString();
    }

    /// <summary>Reads the recording in <paramref name="path"/>, refusing a file past <see cref="MaxBytes"/> before reading it.</summary>
    public static InputReplaySource FromFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.CanSeek && stream.Length > MaxBytes)
            throw new FormatException($"not an input recording: larger than {MaxBytes / (1024 * 1024)} MB");
        using var reader = new StreamReader(stream);
        return Parse(reader);
    }

    public void Poll(List<InputEvent> into)
    {
        int frame = Clock.FrameCount;
        while (next < events.Count && events[next].Frame <= frame) into.Add(events[next++].Event);
    }
}
