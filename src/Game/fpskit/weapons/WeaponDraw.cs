using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>Raises a weapon into view when drawn and lowers it when put away, from its resting pose.</summary>
public class WeaponDraw : Behaviour
{
    /// <summary>How far below its rest pose a holstered weapon sits, and how much it is tipped.</summary>
    public Vector3 loweredOffset = new(0f, -0.35f, -0.1f);
    public float loweredPitch = 40f;

    private Vector3 restPosition;
    private Quaternion restRotation;
    private float from, to, start, length;

    public static WeaponDraw Attach(WeaponBehavior weapon)
    {
        var draw = weapon.GetComponent<WeaponDraw>();
        if (draw != null) return draw;
        draw = weapon.SceneObject.AddComponent<WeaponDraw>();
        draw.restPosition = weapon.Transform.LocalPosition;
        draw.restRotation = weapon.Transform.LocalRotation;
        return draw;
    }

    /// <summary>0 at rest, 1 fully lowered.</summary>
    public float Lowered { get; private set; }

    public void Raise(float seconds) => Animate(1f, 0f, seconds);
    public void Lower(float seconds) => Animate(Lowered, 1f, seconds);

    /// <summary>Lowers part of the way (0 rest .. 1 holstered), from wherever it is now.</summary>
    public void LowerTo(float lowered, float seconds) => Animate(Lowered, Mathf.Clamp01(lowered), seconds);

    /// <summary>Back to the rest pose from wherever it is now.</summary>
    public void Restore(float seconds) => Animate(Lowered, 0f, seconds);

    public void Snap()
    {
        length = 0f;
        Apply(0f);
    }

    private void Animate(float a, float b, float seconds)
    {
        from = a;
        to = b;
        start = Clock.Time;
        length = seconds;
        Apply(a);
    }

    protected override void OnFrame()
    {
        if (length <= 0f) return;
        float t = Mathf.Clamp01((Clock.Time - start) / length);
        float eased = 1f - (1f - t) * (1f - t);
        Apply(Mathf.Lerp(from, to, eased));
        if (t >= 1f) length = 0f;
    }

    private void Apply(float lowered)
    {
        Lowered = lowered;
        Transform.LocalPosition = restPosition + loweredOffset * lowered;
        Transform.LocalRotation = restRotation * Rotation.Euler(loweredPitch * lowered, 0f, 0f);
    }
}
