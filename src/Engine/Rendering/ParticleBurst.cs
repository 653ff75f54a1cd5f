using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Rendering;

/// <summary><see cref="count"/> particles emitted at once, <see cref="time"/> seconds into each cycle.</summary>
public sealed class ParticleBurst : IConfigRecord
{
    public float time;
    public int count;

    public ParticleBurst() { }
    public ParticleBurst(float time, int count)
    {
        this.time = time;
        this.count = count;
    }
}
