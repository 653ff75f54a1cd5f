namespace FrontlineStrike.Engine.Core;

/// <summary>
/// The one clock game code reads. The host advances it; scaled values stop while
/// <see cref="TimeScale"/> is 0.
/// </summary>
public static class Clock
{
    private const float SmoothingFactor = 0.2f;

    /// <summary>Scaled game time in seconds since the program started.</summary>
    public static float Time { get; private set; }

    /// <summary>Scaled duration of the current frame (or of the fixed step inside fixed updates).</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Real seconds since start, unaffected by the time scale.</summary>
    public static float UnscaledTime { get; private set; }

    /// <summary>Real duration of the current frame.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Frame time smoothed over recent frames (scaled).</summary>
    public static float SmoothDeltaTime { get; private set; }

    /// <summary>Multiplier from real to game time; 0 pauses scaled time.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f) { Misuse.Report($"Invalid time scale {value}"); return; }
            timeScale = value;
        }
    }
    private static float timeScale = 1f;

    /// <summary>Length of one fixed step in game seconds.</summary>
    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Game time at which the current fixed step runs.</summary>
    public static float FixedTime { get; private set; }

    /// <summary>Frames completed since start.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Scaled seconds since the active scene finished loading.</summary>
    public static float TimeSinceLevelLoad => Time - levelLoadTime;
    private static float levelLoadTime;

    /// <summary>True while fixed-step callbacks run.</summary>
    public static bool InFixedStep { get; private set; }

    private static float frameDelta;

    internal static void Reset()
    {
        Time = DeltaTime = UnscaledTime = UnscaledDeltaTime = SmoothDeltaTime = FixedTime = 0f;
        timeScale = 1f;
        FixedDeltaTime = 0.02f;
        FrameCount = 0;
        levelLoadTime = 0f;
        InFixedStep = false;
    }

    internal static void BeginFrame(float realDelta)
    {
        UnscaledDeltaTime = realDelta;
        UnscaledTime += realDelta;
        frameDelta = realDelta * timeScale;
        DeltaTime = frameDelta;
        Time += frameDelta;
        SmoothDeltaTime = FrameCount == 0 ? frameDelta : SmoothDeltaTime + (frameDelta - SmoothDeltaTime) * SmoothingFactor;
    }

    internal static void BeginFixedStep()
    {
        InFixedStep = true;
        FixedTime += FixedDeltaTime;
        DeltaTime = FixedDeltaTime;
    }

    internal static void EndFixedSteps()
    {
        InFixedStep = false;
        DeltaTime = frameDelta;
    }

    internal static void EndFrame() => FrameCount++;

    internal static void MarkLevelLoaded() => levelLoadTime = Time;
}
