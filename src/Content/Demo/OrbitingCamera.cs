using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Content.Demo;

/// <summary>Circles a point at a fixed radius and height, always looking at it.</summary>
public sealed class OrbitingCamera : Behaviour
{
    public Vector3 centre;
    public float radius = 22f;
    public float height = 9f;
    /// <summary>Degrees per second.</summary>
    public float speed = 8f;
    public float startAngle = 210f;

    protected override void OnFrame() => Place(startAngle + speed * Clock.Time);

    protected override void OnActivate() => Place(startAngle + speed * Clock.Time);

    private void Place(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        Transform.Position = centre + new Vector3(MathF.Sin(a) * radius, height, MathF.Cos(a) * radius);
        Transform.LookAt(centre + new Vector3(0, 1.5f, 0));
    }
}
