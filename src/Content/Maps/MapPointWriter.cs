/*
 * Builds a map's marker objects as a tree: one "Points" object under the map root, a child group
 * for each named set, and the marks inside it. The constructor makes the shared parent, and the
 * public methods hang their objects on it. Arrays come back in the order of their input, which
 * lets Nests pair starts with views by index. Nests takes its starts and exits as finished
 * transforms, so Set has to run for those first.
 */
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
        // Spot takes X, Z, yaw and then Y, so a rooftop position keeps its height.
        var spots = new Spot[positions.Length];
        for (int i = 0; i < positions.Length; i++) spots[i] = new Spot(positions[i].X, positions[i].Z, yaw, positions[i].Y);
        return Set(name, spots);
    }

    /// <summary>
    /// The sniper nests at <paramref name="starts"/>, each with the posts and runs of its view
    /// (views in the same order); a run ends at one of <paramref name="exits"/>.
    /// </summary>
    public SniperNest[] Nests(string name, Transform[] starts, SniperView[] views, Transform[] exits)
    {
        // Pairing is by index, so a mismatch stops here before a group is made.
        if (views.Length != starts.Length) throw new ArgumentException($"{starts.Length} sniper nests but {views.Length} views");
        var group = new SceneObject(name, points).Transform;
        var nests = new SniperNest[starts.Length];
        for (int k = 0; k < starts.Length; k++)
        {
            var view = views[k];
            var nest = new SceneObject($"Nest{k}", group).Transform;
            var posts = new Transform[view.Posts.Length];
            for (int i = 0; i < posts.Length; i++) posts[i] = Mark(nest, $"Post{i}", view.Posts[i]);
            var routes = new SniperRoute[posts.Length];
            // The posts form a closed loop: with 11 posts, route 10 leads from post 10 back to
            // post 0.
            for (int i = 0; i < posts.Length; i++) routes[i] = new SniperRoute(posts[i], posts[(i + 1) % posts.Length]);
            var runs = new SniperRoute[view.Runs.Length];
            // Exit is an index into exits, so runs share the exit's own transform and only their
            // start gets a new mark.
            for (int i = 0; i < runs.Length; i++)
                runs[i] = new SniperRoute(Mark(nest, $"Run{i}", view.Runs[i].From), exits[view.Runs[i].Exit]);
            nests[k] = new SniperNest(starts[k], routes, runs);
        }
        return nests;
    }

    /// <summary>A camera spot at <paramref name="position"/> looking at <paramref name="lookAt"/>.</summary>
    public Transform Camera(string name, Vector3 position, Vector3 lookAt)
    {
        var t = new SceneObject(name, points).Transform;
        // Placed first, as the direction to lookAt depends on where the camera stands.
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
