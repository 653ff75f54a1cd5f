/*
 * Builds a playable yard from scaled cubes and returns the transforms that mark where things start
 * or appear. Build lays the ground, walls, blocks and towers through Solid, then makes the points
 * through Ring and Point, all parented to one "Map" object. The ground's top is at y = 0, and the
 * walls, blocks, towers and ring points all rely on that height.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Gameplay;

/// <summary>
/// A flat walled yard with a few blocks and two towers, standing in for an episode map until the
/// real maps are in: the same point sets, on a walkable floor.
/// </summary>
public static class FlatTestMap
{
    /// <summary>
    /// Distance from the middle to each wall's centre line; the walls are 1 thick, so their inner
    /// faces stand at 49.5.
    /// </summary>
    public const float HalfSize = 50f;

    public static GameplayMapPoints Build(int episode)
    {
        var tints = new[] { new Color(0.76f, 0.66f, 0.48f), new Color(0.82f, 0.86f, 0.9f), new Color(0.3f, 0.32f, 0.36f) };
        // Only the tint is clamped: episode 5 uses the last colour but still seeds its own block
        // layout with 16.
        var ground = new Material(tints[Math.Clamp(episode, 0, 2)]) { name = "Ground" };
        var block = new Material(new Color(0.55f, 0.5f, 0.45f)) { name = "Block" };
        var root = new SceneObject("Map");
        Solid(root, "Ground", new Vector3(0, -0.5f, 0), new Vector3(HalfSize * 2, 1, HalfSize * 2), ground);
        for (int s = -1; s <= 1; s += 2)
        {
            Solid(root, "Wall", new Vector3(s * HalfSize, 2, 0), new Vector3(1, 4, HalfSize * 2), block);
            Solid(root, "Wall", new Vector3(0, 2, s * HalfSize), new Vector3(HalfSize * 2, 4, 1), block);
        }
        // A seed taken from the episode repeats the same layout on each build. Adding or
        // reordering draws below changes the blocks that follow.
        var rng = new Random(11 + episode);
        for (int i = 0; i < 10; i++)
        {
            var p = new Vector3(rng.Next(-38, 38), 0, rng.Next(-38, 38));
            // Keeps block centres at least 8 units from the middle, so fewer than 10 may appear.
            // For example, (5, 0, 6) is about 7.8 away and is dropped before its size is drawn.
            if (p.Length() < 8) continue;
            var size = new Vector3(rng.Next(3, 8), rng.Next(2, 6), rng.Next(3, 8));
            Solid(root, "Block", p + new Vector3(0, size.Y / 2, 0), size, block);
        }
        Solid(root, "Tower", new Vector3(-40, 5, -40), new Vector3(4, 10, 4), block);
        Solid(root, "Tower", new Vector3(40, 5, -40), new Vector3(4, 10, 4), block);

        var m = new GameplayMapPoints
        {
            genericLevelStartPoints = Ring(root, "Start", 8, 6f, -30f),
            genericEnemySpawnPoints = Ring(root, "Enemy Spawn", 12, 18f, 25f),
            availablePointsForRewards = Ring(root, "Reward Point", 10, 14f, 0f),
            teamsAPoints = Ring(root, "Team A", 10, 5f, -35f),
            teamsBpoints = Ring(root, "Team B", 10, 5f, 35f),
            sniperTargetPoints = Ring(root, "Sniper Target", 12, 16f, 10f),
        };
        // The nests stand on the tower tops: a height of 10 centred at y = 5 ends at y = 10. Move
        // or resize a tower and its nest together.
        m.sniperStartPositions = [Point(root, "Sniper Nest", new Vector3(-40, 10, -40), 45), Point(root, "Sniper Nest", new Vector3(40, 10, -40), -45)];
        return m;
    }

    /// <summary>
    /// Takes the full size, not half extents, and applies it only as the transform's scale, which
    /// the collider and mesh share.
    /// </summary>
    private static void Solid(SceneObject root, string name, Vector3 centre, Vector3 size, Material mat)
    {
        var o = new SceneObject(name, root.Transform);
        o.Transform.Position = centre;
        o.Transform.LocalScale = size;
        o.AddComponent<BoxCollider>();
        o.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Cube(); r.material = mat; });
    }

    /// <summary>
    /// Spreads n points evenly round an ellipse at floor height, half as deep in z as it is wide in
    /// x. With n = 12, radius 18 and z = 25, index 3 is at 90 degrees: x is about 0, z is 25 + 9 =
    /// 34, and the yaw is 90 + 180 = 270.
    /// </summary>
    private static Transform[] Ring(SceneObject root, string name, int n, float radius, float z)
    {
        var pts = new Transform[n];
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            pts[i] = Point(root, name, new Vector3(MathF.Cos(a) * radius, 0, z + MathF.Sin(a) * radius * 0.5f), i * 360f / n + 180f);
        }
        return pts;
    }

    private static Transform Point(SceneObject root, string name, Vector3 at, float yaw)
    {
        var o = new SceneObject(name, root.Transform);
        o.Transform.Position = at;
        o.Transform.Rotation = Rotation.Euler(0, yaw, 0);
        return o.Transform;
    }
}
