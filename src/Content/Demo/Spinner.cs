using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Content.Demo;

/// <summary>Turns its object about the vertical axis and bobs it, so something moves besides the camera.</summary>
public sealed class Spinner : Behaviour
{
    public float degreesPerSecond = 45f;
    public float bob = 0.25f;
    private float baseY;

    protected override void OnFirstFrame() => baseY = Transform.LocalPosition.Y;

    protected override void OnFrame()
    {
        Transform.Rotate(Vec3.Up, degreesPerSecond * Clock.DeltaTime, Space.World);
        var p = Transform.LocalPosition;
        p.Y = baseY + MathF.Sin(Clock.Time * 2f) * bob;
        Transform.LocalPosition = p;
    }
}
