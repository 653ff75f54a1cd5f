/*
 * Builds the episode maps in a headless host and checks that levels can be played on them: enough
 * points of each kind, a sensible size, clear standing room, and walkable paths between the
 * points. Load makes a map and returns its points, and GroundPoints flattens the sets that must
 * lie on the navigation mesh into one list. The placement and path tests gather their faults and
 * assert once at the end, so a single run names all the bad points they found. The remaining tests
 * cover an episode number out of range and the look each map gives a camera.
 */
using System.Numerics;
using FrontlineStrike.Content.Maps;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Navigation;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Game.Tests.Maps;

public class EpisodeMapTests
{
    /// <summary>
    /// Runs one frame after building, so the new objects have been through an update before a test
    /// queries physics or navigation. The points are set inside the Build callback, so they are not
    /// null once it has run.
    /// </summary>
    private static MapPoints Load(HeadlessHost host, int episode)
    {
        MapPoints? points = null;
        host.Build(_ => points = EpisodeMaps.Build(episode, new SceneObject("Map").Transform));
        host.Frames(1);
        return points!;
    }

    /// <summary>
    /// Pairs each point with the name of its set for the fault messages. Sniper start points are
    /// left out because they are raised spots, tested separately for height and footing; a sniper
    /// route gives two points, its spawn and its target.
    /// </summary>
    private static IEnumerable<(string Set, Transform Point)> GroundPoints(MapPoints m)
    {
        foreach (var t in m.genericLevelStartPoints) yield return ("start", t);
        foreach (var t in m.genericEnemySpawnPoints) yield return ("spawn", t);
        foreach (var t in m.availablePointsForRewards) yield return ("reward", t);
        foreach (var t in m.teamsAPoints) yield return ("teamA", t);
        foreach (var t in m.teamsBpoints) yield return ("teamB", t);
        foreach (var t in m.triggerPoints) yield return ("trigger", t);
        foreach (var r in m.sniperEnemyRoutes) { yield return ("routeSpawn", r.Spawn); yield return ("routeTarget", r.Target); }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Map_is_sized_and_has_every_point_set(int episode)
    {
        using var host = new HeadlessHost();
        var m = Load(host, episode);

        Assert.Equal(episode, m.Episode);
        Assert.True(m.genericLevelStartPoints.Length >= 8);
        Assert.True(m.genericEnemySpawnPoints.Length >= 12);
        Assert.True(m.availablePointsForRewards.Length >= 10);
        Assert.True(m.teamsAPoints.Length >= 10);
        Assert.True(m.teamsBpoints.Length >= 10);
        Assert.True(m.sniperStartPoints.Length >= 3);
        Assert.True(m.sniperEnemyRoutes.Length >= 20);
        Assert.NotEmpty(m.triggerPoints);
        Assert.NotNull(m.menuCameraPoint);

        // The playable area is the walled square: measure it from the solid parts, ground slab aside.
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
        // The extremes start inverted, so the first collider replaces all four. The ground slab is
        // skipped because it may reach beyond the walls and would then hide their true extent.
        foreach (var c in Component.FindObjectsOfType<BoxCollider>())
        {
            if (c.SceneObject.Name == "Ground") continue;
            minX = MathF.Min(minX, c.Bounds.Min.X); maxX = MathF.Max(maxX, c.Bounds.Max.X);
            minZ = MathF.Min(minZ, c.Bounds.Min.Z); maxZ = MathF.Max(maxZ, c.Bounds.Max.Z);
        }
        Assert.InRange(maxX - minX, 80f, 150f);
        Assert.InRange(maxZ - minZ, 80f, 150f);
        Assert.InRange(m.PartCount, 150, 900);
        Assert.True(Light.Main != null, "the map brings its own sun");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Points_stand_clear_and_ground_points_are_on_the_navigation_mesh(int episode)
    {
        using var host = new HeadlessHost();
        var m = Load(host, episode);
        var faults = new List<string>();

        foreach (var (set, t) in GroundPoints(m))
        {
            var p = t.Position;
            // Sampling finds the nearest mesh within 1 unit, which could belong to a floor above
            // or below. The height check then rejects a hit more than 0.5 away vertically, such as
            // a point at 0 snapping to 0.8.
            if (!NavMesh.SamplePosition(p, out var hit, 1f, NavMesh.AllAreas))
                faults.Add($"{set} {t.SceneObject.Name} at {p} is off the navigation mesh");
            else if (MathF.Abs(hit.position.Y - p.Y) > 0.5f)
                faults.Add($"{set} {t.SceneObject.Name} at {p} snaps to another floor at {hit.position}");
        }
        foreach (var (set, t) in GroundPoints(m).Concat(m.sniperStartPoints.Select(t => ("sniper", t))))
        {
            var p = t.Position;
            // With radius 0.35 the capsule spans from 0.1 to 1.95 above the point: room for a
            // standing figure, yet clear of the floor itself, which would otherwise count as a
            // hit.
            if (Physics.CheckCapsule(p + new Vector3(0f, 0.45f, 0f), p + new Vector3(0f, 1.6f, 0f), 0.35f))
                faults.Add($"{set} {t.SceneObject.Name} at {p} is inside something solid");
        }
        foreach (var t in m.sniperStartPoints)
        {
            if (t.Position.Y < 3f) faults.Add($"sniper spot {t.SceneObject.Name} at {t.Position} is not raised");
            // The ray starts 0.5 above the spot and is 1 long, so it reaches 0.5 below it. A floor
            // counts only down to 0.3 below: at height 4, one at 3.8 passes and one at 3.6 is a
            // fault.
            if (!Physics.Raycast(t.Position + new Vector3(0f, 0.5f, 0f), -Vector3.UnitY, out var floor, 1f) || floor.Point.Y < t.Position.Y - 0.3f)
                faults.Add($"sniper spot {t.SceneObject.Name} at {t.Position} has nothing to stand on");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Ground_points_reach_one_another(int episode)
    {
        using var host = new HeadlessHost();
        var m = Load(host, episode);
        // One path object is reused for every query; its status is read straight after each call,
        // before the next overwrites it.
        var path = new NavMeshPath();
        var faults = new List<string>();
        void Reach(string what, Transform from, Transform to)
        {
            // The status is tested as well as the return value, because a query can succeed with a
            // partial path that stops short of the target.
            if (!NavMesh.CalculatePath(from.Position, to.Position, NavMesh.AllAreas, path) || path.status != NavMeshPathStatus.PathComplete)
                faults.Add($"{what}: no path from {from.SceneObject.Name} {from.Position} to {to.SceneObject.Name} {to.Position}");
        }

        // Checking against one hub instead of every pair keeps the number of queries in line with
        // the number of points. If two points both connect to the hub, they connect to each other
        // through it.
        var hub = m.genericLevelStartPoints[0];
        foreach (var t in m.genericLevelStartPoints) Reach("start", hub, t);
        foreach (var t in m.genericEnemySpawnPoints) Reach("spawn to start", t, hub);
        foreach (var t in m.availablePointsForRewards) Reach("reward", hub, t);
        // Each team's points are tried against the first point of the other team, so a cut-off
        // point on either side shows up.
        foreach (var a in m.teamsAPoints) Reach("team A to B", a, m.teamsBpoints[0]);
        foreach (var b in m.teamsBpoints) Reach("team B to A", b, m.teamsAPoints[0]);
        foreach (var t in m.triggerPoints) Reach("trigger", hub, t);
        foreach (var r in m.sniperEnemyRoutes) Reach("sniper route", r.Spawn, r.Target);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Episode_out_of_range_builds_the_first_map()
    {
        using var host = new HeadlessHost(strict: false);
        using var log = Log.Capture();
        // Episode 7 is outside the range 0 to 2 the other tests load; the map must report itself
        // as episode 0.
        var m = Load(host, 7);
        Assert.Equal(0, m.Episode);
    }

    [Fact]
    public void Atmosphere_reaches_the_camera_and_maps_differ()
    {
        using var host = new HeadlessHost();
        var skies = new HashSet<Color>();
        for (int e = 0; e < EpisodeMaps.Count; e++)
        {
            var m = Load(host, e);
            // A new camera for each map, so the values checked cannot be left over from the one
            // before.
            var cam = new SceneObject("Cam").AddComponent<Camera>();
            m.Atmosphere.ApplyTo(cam);
            Assert.Equal(m.Atmosphere.SkyTop, cam.skyTop);
            Assert.Equal(m.Atmosphere.FogEnd, cam.fogEnd);
            // The ambient colour is global, not per camera, so it has to be checked before the
            // next map replaces it.
            Assert.Equal(m.Atmosphere.Ambient, RenderSettings.AmbientColor);
            skies.Add(cam.skyHorizon);
        }
        // A set drops duplicates: two maps with the same horizon colour would leave it one short
        // of the map count.
        Assert.Equal(EpisodeMaps.Count, skies.Count);
    }
}
