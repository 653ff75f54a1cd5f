using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Content.Weapons;

/// <summary>
/// Jolts its object about its rest position after a blast nearby. Put it on a pivot between the
/// look control and the camera so it adds to the view instead of fighting it.
/// </summary>
public sealed class CameraShake : Behaviour
{
    private static readonly List<CameraShake> active = new();

    /// <summary>Metres of jolt at full strength.</summary>
    public float maxOffset = 0.12f;
    /// <summary>Seconds a full-strength shake takes to die away.</summary>
    public float decay = 0.5f;

    private Vector3 rest;
    private float strength;

    /// <summary>Shakes every active shaker, stronger the closer it is to <paramref name="point"/> (nothing beyond 3 radii).</summary>
    public static void Blast(Vector3 point, float radius)
    {
        for (int i = 0; i < active.Count; i++)
        {
            var s = active[i];
            float d = Vector3.Distance(s.Transform.Position, point);
            float k = Mathf.Clamp01(1f - d / MathF.Max(0.1f, radius * 3f));
            if (k > s.strength) s.strength = k;
        }
    }

    public float Strength => strength;

    protected override void OnActivate()
    {
        rest = Transform.LocalPosition;
        active.Add(this);
    }

    protected override void OnDeactivate()
    {
        active.Remove(this);
        Transform.LocalPosition = rest;
    }

    protected override void OnLateFrame()
    {
        if (strength <= 0f) return;
        strength = MathF.Max(0f, strength - Clock.DeltaTime / MathF.Max(0.01f, decay));
        var jolt = Rand.InsideUnitSphere * (maxOffset * strength * strength);
        Transform.LocalPosition = rest + jolt;
    }
}
