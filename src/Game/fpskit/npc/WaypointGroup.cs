using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>A patrol route: waypoint transforms in walking order (usually children of this object).</summary>
public class WaypointGroup : Behaviour
{
    public List<Transform> wayPoints = new();

    public int Count => wayPoints.Count;

    /// <summary>The waypoint at <paramref name="index"/>, or null when out of range or destroyed.</summary>
    public Transform? Get(int index)
    {
        if (index < 0 || index >= wayPoints.Count) return null;
        var t = wayPoints[index];
        return t == null ? null : t;
    }

    /// <summary>Index of <paramref name="waypoint"/> in the route, −1 if absent.</summary>
    public int IndexOf(Transform? waypoint) => waypoint is null ? -1 : wayPoints.IndexOf(waypoint);

    /// <summary>Collects the children in order when the route was left empty.</summary>
    protected override void OnCreate()
    {
        if (wayPoints.Count > 0) return;
        foreach (var child in Transform.Children) wayPoints.Add(child);
    }
}
