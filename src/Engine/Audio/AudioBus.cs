namespace FrontlineStrike.Engine.Audio;

/// <summary>Which volume a source answers to besides the master volume: music, or every other sound.</summary>
public enum AudioBus
{
    Effects = 0,
    Music = 1,
}
