/*
 * Runs NPCRegistry.FindClosestTarget in small headless scenes and checks which transform ends up
 * in the searching agent's target. Each test builds its scene in the host.Build callback, steps
 * one frame, then calls the search by hand with a range of 30. The locals start as null! and hold
 * real objects only once that callback has run, so nothing may use them earlier.
 */
using System.Numerics;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Tests.Ai;

public class TargetChoiceTests
{
    /// <summary>
    /// Among factions 1 to 3 a different number means hostile and the same number means ignored.
    /// The last row breaks that pattern: a faction 4 searcher does not pick a faction 2 agent.
    /// </summary>
    [Theory]
    // searcher faction, other agent's faction, other chosen
    [InlineData(1, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(1, 3, true)]
    [InlineData(2, 1, true)]
    [InlineData(2, 2, false)]
    [InlineData(2, 3, true)]
    [InlineData(3, 1, true)]
    [InlineData(3, 2, true)]
    [InlineData(3, 3, false)]
    [InlineData(4, 2, false)]
    public void Factions_decide_which_agents_are_hostile(int mine, int theirs, bool chosen)
    {
        using var host = new HeadlessHost();
        AI me = null!, other = null!;
        NPCRegistry reg = null!;
        host.Build(_ =>
        {
            reg = AiScene.Registry();
            // At 200 the player is far outside the search range of 30, so only the agent 5 away
            // can be picked.
            AiScene.Player(new Vector3(0, 0, 200));
            me = AiScene.Agent(Vector3.Zero, mine);
            other = AiScene.Agent(new Vector3(5, 0, 0), theirs);
        });
        host.Frames(1);
        reg.FindClosestTarget(me.SceneObject, me, me.Transform.Position, 30f, mine);
        Assert.Equal(chosen, me.target == other.Transform);
        if (chosen) Assert.Same(other, me.TargetAIComponent);
    }

    /// <summary>
    /// The rows bracket each limit: crouched lies between 11 and 13, prone between 8.5 and 9.5, and
    /// standing still counts at 29, just inside the search range.
    /// </summary>
    [Theory]
    // stance, distance, chosen
    [InlineData("crouch", 11f, true)]
    [InlineData("crouch", 13f, false)]
    [InlineData("prone", 8.5f, true)]
    [InlineData("prone", 9.5f, false)]
    [InlineData("stand", 29f, true)]
    public void Crouching_and_prone_players_are_found_only_at_short_range(string stance, float distance, bool chosen)
    {
        using var host = new HeadlessHost();
        AI me = null!;
        ScriptedPlayer player = null!;
        NPCRegistry reg = null!;
        host.Build(_ =>
        {
            reg = AiScene.Registry();
            player = AiScene.Player(new Vector3(0, 0, distance));
            me = AiScene.Agent(Vector3.Zero, 2);
        });
        host.Frames(1);
        // Any other stance text leaves both flags false, which is how "stand" is set up.
        player.crouched = stance == "crouch";
        player.prone = stance == "prone";
        reg.FindClosestTarget(me.SceneObject, me, me.Transform.Position, 30f, 2);
        Assert.Equal(chosen, me.target == player.Transform);
    }

    [Fact]
    public void A_companion_never_picks_the_player_and_ties_keep_the_earlier_agent()
    {
        using var host = new HeadlessHost();
        AI me = null!, first = null!;
        NPCRegistry reg = null!;
        host.Build(_ =>
        {
            reg = AiScene.Registry();
            AiScene.Player(new Vector3(0, 0, 1));
            // The player is 1 away and the agents are 5 away, so a choice by distance alone would
            // take the player.
            me = AiScene.Agent(Vector3.Zero, 1, configure: a => a.isPlayerCampanion = true);
            first = AiScene.Agent(new Vector3(5, 0, 0), 2);
            // Exactly as far off as the first agent, on the other side, so only the order of the
            // agents can settle it.
            AiScene.Agent(new Vector3(-5, 0, 0), 2);
        });
        host.Frames(1);
        reg.FindClosestTarget(me.SceneObject, me, me.Transform.Position, 30f, 1);
        Assert.Same(first.Transform, me.target);
    }
}
