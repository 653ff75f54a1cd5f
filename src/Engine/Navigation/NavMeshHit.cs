using System.Numerics;

namespace FrontlineStrike.Engine.Navigation;

/// <summary>The result of a navigation mesh query.</summary>
public struct NavMeshHit
{
    /// <summary>Whether something was found (a point, or for a ray cast, an edge).</summary>
    public bool hit;
    /// <summary>The point on the mesh; infinity when nothing was found.</summary>
    public Vector3 position;
    /// <summary>Surface normal at the point (ray casts: the blocking edge's outward direction).</summary>
    public Vector3 normal;
    /// <summary>Distance from the query point.</summary>
    public float distance;
    /// <summary>Area bit of the floor at the point.</summary>
    public int mask;

    internal static NavMeshHit None => new()
    {
        hit = false,
        position = new Vector3(float.PositiveInfinity),
        normal = Vector3.Zero,
        distance = float.PositiveInfinity,
        mask = 0,
    };
}
