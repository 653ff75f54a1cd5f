namespace FrontlineStrike.Engine.Services;

/// <summary>Where input comes from: the window backend, a replay file, or nothing (headless).</summary>
public interface IInputSource
{
    /// <summary>Appends the events that arrived since the last call.</summary>
    void Poll(List<InputEvent> into);
}
