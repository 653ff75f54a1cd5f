using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Content.Maps;

/// <summary>Turns its object about the vertical axis (radar dishes, fans).</summary>
public sealed class Spinner : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed = 45f;

    protected override void OnFrame() => Transform.Rotate(Vec3.Up, speed * Clock.DeltaTime);
}
