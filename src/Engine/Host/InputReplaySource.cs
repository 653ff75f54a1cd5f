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

    /// <summary>Reads a recording; throws <see cref="FormatException"/> with the line number when it is damaged.</summary>
    public static InputReplaySource Parse(TextReader reader)
    {
        var list = new List<(int, InputEvent)>();
        int? seed = null;
        float? step = null;
        int lineNo = 0;
        int lastFrame = 0;
        for (string? line = reader.ReadLine(); line is not null; line = reader.ReadLine())
        {
            lineNo++;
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
        return new InputReplaySource(list, seed, step);
    }

    public static InputReplaySource FromFile(string path)
    {
        using var reader = new StreamReader(path);
        return Parse(reader);
    }

    public void Poll(List<InputEvent> into)
    {
        int frame = Clock.FrameCount;
        while (next < events.Count && events[next].Frame <= frame) into.Add(events[next++].Event);
    }
}
