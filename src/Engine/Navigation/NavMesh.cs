using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Navigation;

/// <summary>Queries on the current world's navigation mesh.</summary>
public static class NavMesh
{
    /// <summary>Area mask that accepts every area.</summary>
    public const int AllAreas = -1;

    /// <summary>Area mask of the default walkable area (area 0).</summary>
    public const int DefaultArea = 1;

    private static NavigationSystem System
    {
        get
        {
            var s = World.Current.GetSystem<NavigationSystem>();
            s.EnsureBaked();
            return s;
        }
    }

    /// <summary>The current mesh.</summary>
    public static NavMeshData Data => System.Mesh;

    /// <summary>
    /// Finds the nearest walkable point to <paramref name="sourcePosition"/> within
    /// <paramref name="maxDistance"/> whose area bit is in <paramref name="areaMask"/>. When none
    /// is found, returns false and the hit has <c>hit</c> false and an infinite position.
    /// </summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = NavMeshHit.None;
        var mesh = System.Mesh;
        int n = mesh.FindNearest(sourcePosition, maxDistance, areaMask, -1, out var p);
        if (n < 0) return false;
        hit = new NavMeshHit
        {
            hit = true,
            position = p,
            normal = SurfaceNormal(mesh, n),
            distance = Vector3.Distance(sourcePosition, p),
            mask = 1 << mesh.AreaOf(n),
        };
        return true;
    }

    /// <summary>
    /// Plans a path between two points (each snapped to the mesh). True when a path was found;
    /// its status says whether it reaches the target or only gets as near as possible.
    /// </summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        var sys = System;
        int start = sys.FindStart(sourcePosition, MathF.Max(2f, sys.Settings.AgentHeight), areaMask, out var s);
        return sys.Plan(start, s, targetPosition, areaMask, path);
    }

    /// <summary>
    /// Walks the mesh surface in a straight line from source to target. True when a border
    /// stops the walk before the target; the hit is then the stopping point.
    /// </summary>
    public static bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit, int areaMask)
    {
        var sys = System;
        var mesh = sys.Mesh;
        hit = NavMeshHit.None;
        int start = sys.FindStart(sourcePosition, MathF.Max(2f, sys.Settings.AgentHeight), areaMask, out var s);
        if (start < 0)
        {
            hit.hit = true;
            hit.position = sourcePosition;
            hit.distance = 0f;
            return true;
        }
        float t = mesh.Trace(start, s, targetPosition, out int end, out int axis);
        var flat = new Vector3(s.X + (targetPosition.X - s.X) * t, 0f, s.Z + (targetPosition.Z - s.Z) * t);
        var p = new Vector3(flat.X, mesh.SurfaceHeight(end, flat.X, flat.Z), flat.Z);
        hit.position = p;
        hit.distance = Vector3.Distance(s, p);
        hit.mask = 1 << mesh.AreaOf(end);
        if (t >= 1f) { hit.normal = SurfaceNormal(mesh, end); return false; }
        hit.hit = true;
        hit.normal = axis == 0 ? new Vector3(-MathF.Sign(targetPosition.X - s.X), 0, 0) : new Vector3(0, 0, -MathF.Sign(targetPosition.Z - s.Z));
        return true;
    }

    internal static Vector3 SurfaceNormal(NavMeshData mesh, int node)
        => Vector3.Normalize(new Vector3(-mesh.GradX[node], 1f, -mesh.GradZ[node]));
}
