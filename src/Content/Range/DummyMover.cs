using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Content.Range;

/// <summary>Slides a dummy back and forth between two points, easing at the ends like a cable target.</summary>
public sealed class DummyMover : Behaviour
{
    public Vector3 pointA, pointB;
    public float speed = 2.2f;

    private float phase;

    protected override void OnFrame()
    {
        float length = Vector3.Distance(pointA, pointB);
        if (length < 0.01f) return;
        phase += Clock.DeltaTime * speed / length * MathF.PI;
        float k = 0.5f - 0.5f * MathF.Cos(phase);
        Transform.Position = Vector3.Lerp(pointA, pointB, k);
    }
}
