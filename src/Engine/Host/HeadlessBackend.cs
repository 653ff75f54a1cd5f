namespace FrontlineStrike.Engine.Host;

/// <summary>No window, audio device or GPU: every frame steps by the same fixed time and draws nothing.</summary>
public sealed class HeadlessBackend : IFrameBackend
{
    public HeadlessBackend(float step = FrameLoop.FixedStep) => Step = step;

    public float Step { get; }

    public bool Closed => false;

    public float BeginFrame() => Step;

    public void EndFrame(int frame, bool last) { }

    public void RunEnded(bool reachedLimit) { }
}
