using System.Numerics;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>How a stick's raw position becomes movement or a turn.</summary>
public static class StickShaping
{
    /// <summary>
    /// A round dead zone: nothing inside <paramref name="deadZone"/>, then 0..1 over the rest of the
    /// travel in the stick's own direction, so the smallest push past the zone starts slowly.
    /// </summary>
    public static Vector2 DeadZone(Vector2 stick, float deadZone)
    {
        float m = stick.Length();
        if (!float.IsFinite(m) || m <= deadZone || deadZone >= 1f) return Vector2.Zero;
        float scaled = Math.Min(1f, (m - deadZone) / (1f - deadZone));
        return stick * (scaled / m);
    }

    /// <summary>The look stick: past the dead zone, squared along its length, for fine aim near the centre and a fast turn at the edge.</summary>
    public static Vector2 Look(Vector2 stick, float deadZone)
    {
        var v = DeadZone(stick, deadZone);
        return v * v.Length();
    }
}
