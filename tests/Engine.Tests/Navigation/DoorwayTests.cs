/*
 * Checks that the mesh lets an agent through a door it fits and shuts one it doesn't, and that a
 * walking agent keeps clear of the frame. Both tests hand a WallWithDoor level to the navigation
 * system before the host builds the scene. One then queries paths directly, the other samples an
 * agent's position as it walks.
 */
using System.Numerics;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Navigation;

namespace FrontlineStrike.Engine.Tests.Navigation;

public class DoorwayTests
{
    /// <summary>Ground split by a wall along x with one door of <paramref name="width"/> centred at <paramref name="x"/>.</summary>
    private static NavShapeList WallWithDoor(float x, float width)
    {
        var s = new NavShapeList();
        s.Add(NavShape.Box(new Vector3(0, -0.5f, 0), new Vector3(10, 0.5f, 10)));
        // Box takes a centre and half extents, so each wall piece runs from the ground's edge to
        // the door's edge. Width 1.2 at x 0.06 gives edges -0.54 and 0.66, and a left piece
        // centred at -5.27 with half length 4.73.
        float left = x - width / 2f, right = x + width / 2f;
        s.Add(NavShape.Box(new Vector3((-10 + left) / 2f, 1.5f, 0), new Vector3((left + 10) / 2f, 1.5f, 0.15f)));
        s.Add(NavShape.Box(new Vector3((right + 10) / 2f, 1.5f, 0), new Vector3((10 - right) / 2f, 1.5f, 0.15f)));
        return s;
    }

    [Theory]
    // Door edges on, just off and between grid lines: the way through must not depend on where the door falls.
    [InlineData(1.2f, 0f, true)]
    [InlineData(1.2f, 0.06f, true)]
    [InlineData(1.2f, 0.125f, true)]
    [InlineData(1.2f, 0.19f, true)]
    [InlineData(1.8f, 0.1f, true)]
    [InlineData(0.6f, 0f, false)]     // narrower than the agent
    [InlineData(0.6f, 0.125f, false)]
    public void Doorway_is_open_only_when_the_agent_fits(float width, float x, bool open)
    {
        using var host = new HeadlessHost();
        var nav = host.World.GetSystem<NavigationSystem>();
        nav.GeometrySource = WallWithDoor(x, width);
        host.Build(_ => { });
        var path = new NavMeshPath();

        // A partial path also returns true, so only the status below tells an open door from a
        // shut one.
        Assert.True(NavMesh.CalculatePath(new Vector3(x, 0, -3), new Vector3(x, 0, 3), NavMesh.AllAreas, path));

        Assert.Equal(open ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial, path.status);
        if (!open) return;
        // Start and goal are 6 m apart straight through the door, which leaves 0.2 m for any
        // detour.
        Assert.True(path.Length < 6.2f, $"went {path.Length} m");
        for (int i = 1; i < path.CornerCount; i++)
            Assert.False(NavMesh.Raycast(path.GetCorner(i - 1), path.GetCorner(i), out _, NavMesh.AllAreas), $"segment {i} leaves the mesh");
    }

    [Fact]
    public void An_agent_walks_through_a_narrow_door_without_touching_its_frame()
    {
        using var host = new HeadlessHost();
        var nav = host.World.GetSystem<NavigationSystem>();
        nav.GeometrySource = WallWithDoor(0.06f, 1.2f);
        NavMeshAgent agent = null!;
        host.Build(_ => agent = NavTestLevel.Agent("Walker", new Vector3(-2, 0, -4)));
        var goal = new Vector3(2, 0, 4);
        Assert.True(agent.SetDestination(goal));
        float nearestFrame = float.MaxValue;

        Assert.True(host.RunUntil(() =>
        {
            var p = agent.Transform.Position;
            // Clearance is half the door width less the distance from the door's centre, sampled
            // only within the wall's thickness: at x 0.26 it is 0.6 - 0.2 = 0.4.
            if (MathF.Abs(p.Z) < 0.15f) nearestFrame = MathF.Min(nearestFrame, 0.6f - MathF.Abs(p.X - 0.06f));
            return !agent.hasPath;
        }, 10f));

        Assert.True(NavTestLevel.FlatDistance(agent.Transform.Position, goal) < 0.2f);
        Assert.True(nearestFrame > 0.3f, $"passed {nearestFrame} m from the door frame");
    }
}
