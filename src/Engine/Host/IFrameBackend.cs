namespace FrontlineStrike.Engine.Host;

/// <summary>
/// What a <see cref="FrameLoop"/> runs on: headless (<see cref="HeadlessBackend"/>) or a window.
/// The loop steps the world; the backend supplies the step and does what a device does around it.
/// </summary>
public interface IFrameBackend
{
    /// <summary>True once the backend cannot go on (its window was closed).</summary>
    bool Closed { get; }

    /// <summary>Before the frame's tick: read the device's input. Returns the frame's time step in seconds.</summary>
    float BeginFrame();

    /// <summary>
    /// After the frame's tick: sound, drawing, presenting. <paramref name="frame"/> counts from 1;
    /// <paramref name="last"/> is set on the final frame of a run with a frame limit.
    /// </summary>
    void EndFrame(int frame, bool last);

    /// <summary>Once a run ends; <paramref name="reachedLimit"/> is false when it stopped early (closed, quit).</summary>
    void RunEnded(bool reachedLimit);
}
