using System.Numerics;

namespace FrontlineStrike.Engine.Navigation;

/// <summary>
/// Local steering between agents: a short-horizon look-ahead that sidesteps to the right of a
/// predicted collision (so two agents meeting head on pass each other), plus a separation push
/// when they get too close.
/// </summary>
internal static class AgentAvoidance
{
    private const float Horizon = 1.5f;   // seconds of look-ahead
    private const float Comfort = 0.25f;  // extra gap the separation keeps

    /// <summary>How far beyond the two radii another agent can matter to one wanting <paramref name="desiredSpeed"/>.</summary>
    public static float Reach(float desiredSpeed, float otherSpeed) => Comfort + (desiredSpeed + otherSpeed) * Horizon;

    public static Vector3 Adjust(NavMeshAgent self, Vector3 desired, IReadOnlyList<NavMeshAgent> agents)
    {
        var pos = self.SurfacePosition;
        float maxSpeed = MathF.Max(self.speed, desired.Length());
        var steer = desired;
        for (int i = 0; i < agents.Count; i++)
        {
            var o = agents[i];
            if (ReferenceEquals(o, self) || !o.isOnNavMesh) continue;
            var op = o.SurfacePosition;
            if (MathF.Abs(op.Y - pos.Y) > MathF.Max(self.height, o.height)) continue; // other floor
            var rel = new Vector3(pos.X - op.X, 0f, pos.Z - op.Z);
            float dist = rel.Length();
            float minDist = self.radius + o.radius;
            float reach = minDist + Comfort + (desired.Length() + o.velocity.Length()) * Horizon;
            if (dist > reach || dist < 1e-5f) continue;

            if (dist < minDist + Comfort)
                steer += rel / dist * (maxSpeed * (minDist + Comfort - dist) / (minDist + Comfort));

            var v = new Vector3(desired.X - o.velocity.X, 0f, desired.Z - o.velocity.Z);
            float vv = v.LengthSquared();
            if (vv < 1e-4f) continue;
            float t = -Vector3.Dot(rel, v) / vv;
            if (t <= 0f || t > Horizon) continue;
            var closest = rel + v * t;
            float miss = closest.Length();
            if (miss >= minDist + Comfort) continue;
            // Turn to the right of the closing direction; a dead-centre approach still gets a side.
            var dir = Vector3.Normalize(v);
            var right = new Vector3(dir.Z, 0f, -dir.X);
            float side = miss > 1e-3f && Vector3.Dot(closest, right) < 0f ? -1f : 1f;
            float urgency = (1f - miss / (minDist + Comfort)) * (1f - t / Horizon);
            steer += right * (side * maxSpeed * urgency * 1.5f);
        }
        float len = steer.Length();
        return len > maxSpeed ? steer * (maxSpeed / len) : steer;
    }
}
