/*
 * Checks that giving an agent a new destination while it walks neither uses a stale position nor
 * interrupts its movement. The first test moves the agent by hand and inspects the new path before
 * any frame runs. The second sets the destination again in each frame until the agent is near the
 * goal, recording its lowest speed and how often its steering target lies behind it.
 */
using System.Numerics;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Navigation;

namespace FrontlineStrike.Engine.Tests.Navigation;

public class ReplanTests
{
    [Fact]
    public void A_new_destination_is_planned_from_where_the_agent_now_stands()
    {
        using var host = new HeadlessHost();
        NavMeshAgent agent = null!;
        NavTestLevel.Load(host, _ => agent = NavTestLevel.Agent("Walker", new Vector3(-3, 0, 0)));
        agent.SetDestination(new Vector3(3, 0, 0));
        host.RunFor(1f);
        // Put past the wall by someone else this frame, then sent on before the agent has moved again.
        agent.Transform.Position = new Vector3(3, 0, 3);
        Assert.True(agent.SetDestination(new Vector3(3, 0, -3)));

        Assert.Equal(2, agent.path.CornerCount);   // straight down the east side, not back round the wall
        Assert.True(NavTestLevel.FlatDistance(agent.path.GetCorner(0), new Vector3(3, 0, 3)) < 0.01f);
        // The steering target must already be beyond the first corner, or the agent would aim at
        // the spot it stands on.
        Assert.True(agent.steeringTarget.Z < 3f);
    }

    [Theory]
    [InlineData(0f)]     // the same spot every frame
    [InlineData(0.2f)]   // a target shuffling about
    public void Re_planning_every_frame_to_nearly_the_same_spot_keeps_the_agent_going(float jitter)
    {
        using var host = new HeadlessHost();
        NavMeshAgent agent = null!;
        NavTestLevel.Load(host, _ => agent = NavTestLevel.Agent("Walker", new Vector3(-3, 0, 0), a => { a.acceleration = 60f; a.speed = 5f; }));
        var goal = new Vector3(3, 0, 0);
        agent.SetDestination(goal);
        // At 60 m/s² the agent reaches 5 m/s in under 0.1 s, so the start from rest is over before
        // speeds are recorded.
        host.RunFor(0.3f);
        int frame = 0, behind = 0;
        float slowest = float.MaxValue;

        Assert.True(host.RunUntil(() =>
        {
            frame++;
            var pos = agent.Transform.Position;
            var velocity = agent.velocity;
            // Stops short of the goal so that slowing down to arrive isn't counted, and the last
            // destination is left alone to be reached.
            if (agent.remainingDistance > 1.5f)
            {
                slowest = MathF.Min(slowest, velocity.Length());
                // Shifts x by -1, 0 or 1 times the jitter and z by 0 or 1 times. With 0.2, frame 1
                // gives (0, 0.2), frame 2 (0.2, 0) and frame 3 (-0.2, 0.2).
                var wobble = new Vector3(jitter * (frame % 3 - 1), 0, jitter * (frame % 2));
                agent.SetDestination(goal + wobble);
                var ahead = agent.steeringTarget - pos;
                ahead.Y = 0;
                // A negative dot product means the target is more than 90 degrees off the
                // direction of travel. Targets within 0.3 m are skipped, as the agent may be just
                // passing them.
                if (ahead.Length() > 0.3f && Vector3.Dot(ahead, velocity) < 0f) behind++;
            }
            return !agent.hasPath;
        }, 10f));

        Assert.Equal(0, behind);
        // Half the top speed: an agent that restarted from rest at each new plan would fall below
        // it.
        Assert.True(slowest > 2.5f, $"slowed to {slowest} m/s on the way");
    }
}
