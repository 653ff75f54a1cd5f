using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Rendering;

/// <summary>
/// A camera-facing strip through <see cref="positions"/> (tracers, beams), unlit, blended by
/// alpha. Points are in world space, or in the object's space when
/// <see cref="useWorldSpace"/> is false.
/// </summary>
public sealed class LineRenderer : Behaviour
{
    public Vector3[] positions = Array.Empty<Vector3>();
    public bool useWorldSpace = true;
    public float startWidth = 0.05f;
    public float endWidth = 0.05f;
    public Color startColor = Color.White;
    public Color endColor = Color.White;

    /// <summary>Sets the strip to a single segment (the usual tracer).</summary>
    public void SetSegment(Vector3 from, Vector3 to)
    {
        if (positions.Length != 2) positions = new Vector3[2];
        positions[0] = from;
        positions[1] = to;
    }

    /// <summary>Point <paramref name="i"/> in world space.</summary>
    public Vector3 WorldPoint(int i) => useWorldSpace ? positions[i] : Transform.TransformPoint(positions[i]);

    protected internal override void OnActivate() => World.Current.GetSystem<RenderRegistry>().Lines.Add(this);
    protected internal override void OnDeactivate() => World.Current.GetSystem<RenderRegistry>().Lines.Remove(this);
}
