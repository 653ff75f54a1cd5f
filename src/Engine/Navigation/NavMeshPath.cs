using System.Numerics;

namespace FrontlineStrike.Engine.Navigation;

/// <summary>How far a planned path gets.</summary>
public enum NavMeshPathStatus
{
    /// <summary>The path reaches the destination.</summary>
    PathComplete,
    /// <summary>The destination cannot be reached; the path ends at the closest reachable point.</summary>
    PathPartial,
    /// <summary>No path (start or destination off the mesh).</summary>
    PathInvalid,
}

/// <summary>A planned path: corner points on the mesh surface from start to end. Reusable.</summary>
public sealed class NavMeshPath
{
    // Room for a long route across a map, so re-planning does not grow it.
    internal readonly List<Vector3> Points = new(32);

    public NavMeshPathStatus status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>The corners, start and end included (a fresh array per call).</summary>
    public Vector3[] corners => Points.ToArray();

    /// <summary>Number of corners.</summary>
    public int CornerCount => Points.Count;

    /// <summary>Corner <paramref name="index"/> without allocating.</summary>
    public Vector3 GetCorner(int index) => Points[index];

    /// <summary>Length along the corners.</summary>
    public float Length
    {
        get
        {
            float sum = 0f;
            for (int i = 1; i < Points.Count; i++) sum += Vector3.Distance(Points[i - 1], Points[i]);
            return sum;
        }
    }

    public void ClearCorners()
    {
        Points.Clear();
        status = NavMeshPathStatus.PathInvalid;
    }
}
