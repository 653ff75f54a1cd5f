namespace FrontlineStrike.Engine.Audio;

/// <summary>What the silent device knows about one playing voice (for tests and headless runs).</summary>
public sealed class NullVoice
{
    public int Id { get; internal set; }
    public AudioClip Clip { get; internal set; } = null!;
    public bool Loop { get; internal set; }
    public float Gain { get; internal set; }
    public float Pan { get; internal set; }
    public float Pitch { get; internal set; }
    public bool Paused { get; internal set; }
    /// <summary>Seconds into the clip.</summary>
    public float Position { get; internal set; }

    public override string ToString() => $"#{Id} {Clip.Name} gain {Gain:0.###} pan {Pan:0.###}{(Paused ? " paused" : "")}";
}
