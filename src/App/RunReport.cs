using System.Text.Encodings.Web;
using System.Text.Json;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.App;

/// <summary>
/// The JSON summary <c>--report FILE</c> writes when the program ends: frames, frame and logic
/// times, allocation after the warm-up, peak memory, errors and warnings logged, every mission or
/// match of the run, and when each scene first showed (from the process start: the first frame,
/// the menu after the loading bar). Times are in milliseconds; frame times and first frames only
/// for window runs, where they mean what the player saw.
/// </summary>
public static class RunReport
{
    /// <summary>What the runner knows of how the run went, beside the stats and the journal.</summary>
    public sealed record RunFacts(string Scene, bool Window, string EndedBy, int ExitCode);

    public static byte[] Build(RunFacts facts, FrameStats stats, IReadOnlyList<MissionRecord> missions, IReadOnlyList<(string Scene, double Ms)>? firstFrames = null)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteString("product", Application.ProductName);
            w.WriteString("version", Application.Version);
            w.WriteString("scene", facts.Scene);
            w.WriteBoolean("window", facts.Window);
            w.WriteString("endedBy", facts.EndedBy);
            w.WriteNumber("exitCode", facts.ExitCode);
            w.WriteNumber("frames", stats.Frames);
            w.WriteNumber("gameSeconds", Math.Round(Clock.Time, 3));
            if (facts.Window && stats.FrameTime.Count > 0)
            {
                w.WriteStartObject("frameTimeMs");
                w.WriteNumber("median", Ms(stats.FrameTime.Percentile(0.5)));
                w.WriteNumber("p99", Ms(stats.FrameTime.Percentile(0.99)));
                w.WriteNumber("worst", Ms(stats.FrameTime.Worst));
                w.WriteEndObject();
            }
            else w.WriteNull("frameTimeMs");
            w.WriteStartObject("logicTimeMs");
            w.WriteNumber("median", Ms(stats.LogicTime.Percentile(0.5)));
            w.WriteNumber("p99", Ms(stats.LogicTime.Percentile(0.99)));
            w.WriteEndObject();
            w.WriteNumber("warmUpFrames", FrameStats.WarmUpFrames);
            if (stats.FramesAfterWarmUp > 0) w.WriteNumber("allocatedBytesPerFrame", Math.Round(stats.AllocatedPerFrame, 1));
            else w.WriteNull("allocatedBytesPerFrame");
            w.WriteNumber("peakWorkingSetBytes", FrameStats.PeakWorkingSet());
            w.WriteNumber("errors", stats.Errors);
            w.WriteNumber("warnings", stats.Warnings);
            if (facts.Window && firstFrames is { Count: > 0 })
            {
                w.WriteStartArray("sceneFirstFramesMs");
                foreach (var (scene, ms) in firstFrames)
                {
                    w.WriteStartObject();
                    w.WriteString("scene", scene);
                    w.WriteNumber("ms", Math.Round(ms, 1));
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            }
            else w.WriteNull("sceneFirstFramesMs");
            w.WriteStartArray("missions");
            foreach (var m in missions) WriteMission(w, m);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void WriteMission(Utf8JsonWriter w, MissionRecord m)
    {
        w.WriteStartObject();
        w.WriteString("scene", m.Scene);
        w.WriteNumber("mode", m.Mode);
        w.WriteString("modeName", m.ModeName);
        w.WriteNumber("level", m.Level);
        // A mission still being played when the program ended has no result.
        w.WriteString("result", m.Result ?? "unfinished");
        w.WriteNumber("kills", m.Kills);
        w.WriteNumber("headShots", m.HeadShots);
        w.WriteNumber("payOut", m.PayOut);
        w.WriteNumber("startedAt", Math.Round(m.StartedAt, 3));
        if (m.EndedAt is float ended) w.WriteNumber("endedAt", Math.Round(ended, 3));
        else w.WriteNull("endedAt");
        w.WriteEndObject();
    }

    private static double Ms(double seconds) => Math.Round(seconds * 1000.0, 3);

    /// <summary>Writes the report to <paramref name="path"/>; false (logged) when it cannot.</summary>
    public static bool Write(string path, byte[] report)
    {
        try
        {
            File.WriteAllBytes(path, report);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The run report cannot be written to {path}: {e.Message}");
            return false;
        }
    }
}
