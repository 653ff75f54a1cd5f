using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>Random directions inside a cone around an aim direction.</summary>
public static class ShotSpread
{
    /// <summary><paramref name="forward"/> turned by up to <paramref name="degrees"/> in a random direction.</summary>
    public static Vector3 Scatter(Vector3 forward, float degrees)
    {
        forward = forward.LengthSquared() > 1e-12f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        if (degrees <= 0f) return forward;
        var side = Math.Abs(forward.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward)) : Vector3.UnitX;
        var up = Vector3.Cross(forward, side);
        var disc = Rand.InsideUnitCircle;
        float k = MathF.Tan(degrees * Mathf.Deg2Rad);
        return Vector3.Normalize(forward + (side * disc.X + up * disc.Y) * k);
    }
}
