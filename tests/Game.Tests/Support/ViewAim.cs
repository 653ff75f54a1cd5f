using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Tests.Support;

/// <summary>Holds the player's view on a point, as a steady hand on the mouse would, and finds what it aims at.</summary>
internal static class ViewAim
{
    /// <summary>Turns the view by what is left between where the camera points and <paramref name="point"/>; returns that angle before the turn, degrees.</summary>
    public static float Toward(MouseLook look, Vector3 point)
    {
        var cam = Camera.main!.Transform;
        var want = point - cam.Position;
        var now = cam.Forward;
        float dYaw = Mathf.DeltaAngle(Yaw(now), Yaw(want));
        float dPitch = Pitch(want) - Pitch(now);
        look.Turn(dYaw, dPitch);
        return MathF.Sqrt(dYaw * dYaw + dPitch * dPitch);
    }

    /// <summary>The middle of the largest plain body part of <paramref name="agent"/> (its torso).</summary>
    public static Vector3 Torso(AI agent)
    {
        Collider? best = null;
        foreach (var part in agent.SceneObject.GetComponentsInChildren<LocationDamage>())
        {
            var c = part.GetComponent<Collider>();
            if (c == null || part.isHead) continue;
            if (best == null || c.Bounds.Size.LengthSquared() > best.Bounds.Size.LengthSquared()) best = c;
        }
        return best != null ? best.Bounds.Center : agent.Transform.Position + Vector3.UnitY;
    }

    /// <summary>The middle of the head of <paramref name="agent"/>.</summary>
    public static Vector3 Head(AI agent)
    {
        foreach (var part in agent.SceneObject.GetComponentsInChildren<LocationDamage>())
            if (part.isHead && part.GetComponent<Collider>() is { } c) return c.Bounds.Center;
        return Torso(agent);
    }

    private static float Yaw(Vector3 d) => MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
    private static float Pitch(Vector3 d) => MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * 180f / MathF.PI;
}
