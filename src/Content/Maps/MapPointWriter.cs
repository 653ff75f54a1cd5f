using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Content.Maps;

/// <summary>Turns a map plan's spots into named marker transforms under "Points/&lt;set&gt;".</summary>
internal sealed class MapPointWriter
{
    private readonly Transform points;

    public MapPointWriter(Transform root) => points = new SceneObject("Points", root).Transform;

    public Transform[] Set(string name, Spot[] spots)
    {
        var group = new SceneObject(name, points).Transform;
        var result = new Transform[spots.Length];
        for (int i = 0; i < spots.Length; i++) result[i] = Mark(group, $"{name}{i}", spots[i]);
        return result;
    }

    public Transform[] Set(string name, Vector3[] positions, float yaw = 0f)
    {
        var spots = new Spot[positions.Length];
        for (int i = 0; i < positions.Length; i++) spots[i] = new Spot(positions[i].X, positions[i].Z, yaw, positions[i].Y);
        return Set(name, spots);
    }

    public SniperRoute[] Routes(string name, (Spot Spawn, Spot Target)[] pairs)
    {
        var group = new SceneObject(name, points).Transform;
        var result = new SniperRoute[pairs.Length];
        for (int i = 0; i < pairs.Length; i++)
            result[i] = new SniperRoute(Mark(group, $"Spawn{i}", pairs[i].Spawn), Mark(group, $"Target{i}", pairs[i].Target));
        return result;
    }

    /// <summary>A camera spot at <paramref name="position"/> looking at <paramref name="lookAt"/>.</summary>
    public Transform Camera(string name, Vector3 position, Vector3 lookAt)
    {
        var t = new SceneObject(name, points).Transform;
        t.Position = position;
        t.LookAt(lookAt);
        return t;
    }

    private static Transform Mark(Transform group, string name, Spot s)
    {
        var t = new SceneObject(name, group).Transform;
        t.Position = new Vector3(s.X, s.Y, s.Z);
        t.Rotation = Rotation.Euler(0f, s.Yaw, 0f);
        return t;
    }
}
