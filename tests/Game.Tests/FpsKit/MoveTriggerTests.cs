/*
 * Walks a real player fixture through two trigger volumes by holding the forward key, and checks
 * which AI agents obey. The first volume carries a destination and orders a hold; the second has
 * none and recalls. The test waits on the follower's own flags instead of fixed times, so it reads
 * the state between the two triggers.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Tests.Ai;

namespace FrontlineStrike.Game.Tests.FpsKit;

/// <summary>Move triggers of a level: walking in sends the followers to hold a spot, a later one calls them back.</summary>
public class MoveTriggerTests
{
    /// <summary>
    /// A null destination makes the trigger a recall. The box is 1 m deep, so z = 4 covers 3.5 to
    /// 4.5 and z = 10 covers 9.5 to 10.5, leaving 5 m of walking in which the hold order can be
    /// checked.
    /// </summary>
    private static MoveTrigger Volume(float z, Transform? destination)
    {
        var o = new SceneObject("Move Trigger");
        o.Transform.Position = new Vector3(0, 1, z);
        o.AddComponent<BoxCollider>(b => { b.isTrigger = true; b.size = new Vector3(6, 2, 1); });
        return o.AddComponent<MoveTrigger>(t => t.destination = destination);
    }

    [Fact]
    public void Walking_into_a_hold_trigger_sends_only_the_followers_and_a_recall_trigger_brings_them_back()
    {
        using var host = new HeadlessHost();
        // The two bystanders each miss one condition: the guard is on the follower's side but is
        // not following, and the enemy has followPlayer set but belongs to faction 2.
        AI follower = null!, guard = null!, enemy = null!;
        Transform hold = null!;
        PlayerFixture.Build(host, extra: () =>
        {
            AiScene.Registry();
            hold = new SceneObject("Hold Here").Transform;
            hold.Position = new Vector3(12, 0, 3);
            follower = AiScene.Agent(new Vector3(-3, 0, -2), 1, configure: a => { a.followOnUse = true; a.followPlayer = true; });
            guard = AiScene.Agent(new Vector3(3, 0, -2), 1, configure: a => a.followOnUse = true);
            enemy = AiScene.Agent(new Vector3(0, 0, 30), 2, configure: a => a.followPlayer = true);
            Volume(4f, hold);
            Volume(10f, null);
        });
        var registry = NPCRegistry.Find()!;
        foreach (var a in new[] { follower, guard, enemy }) registry.Register(a);

        // The key stays down through both waits, because the same walk has to reach the second
        // volume.
        Input.Push(InputEvent.Down(Key.W));
        Assert.True(host.RunUntil(() => follower.orderedMove, 3f), "the hold trigger never fired");
        Assert.Equal(hold.Position, follower.startPosition);
        Assert.True(follower.followed);
        Assert.False(guard.orderedMove || guard.followed);
        Assert.False(enemy.orderedMove || enemy.followed);

        Assert.True(host.RunUntil(() => !follower.followed, 3f), "the recall trigger never fired");
        Input.Push(InputEvent.Up(Key.W));
        Assert.False(follower.orderedMove);
        Assert.True(follower.followPlayer);
    }
}
