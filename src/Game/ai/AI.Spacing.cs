using System.Numerics;
using FrontlineStrike.Engine.Navigation;

namespace FrontlineStrike.Game.Ai;

public partial class AI
{
    // Straight back first, then off to either side of the player.
    private static readonly float[] RetreatTurns = [0f, 50f, -50f, 95f, -95f];

    /// <summary>
    /// A hunter that sees the player too close for its weapon runs back to its keeping distance
    /// along a clear line on the navigation mesh; false when it is not too close, is a melee
    /// fighter, or has no room to back off.
    /// </summary>
    private bool BackOffFromPlayer(float distance)
    {
        backingOff = WantsRoom(distance) && StepBack();
        return backingOff;
    }

    // Once it starts back it goes all the way to its keeping distance, not just past the line it crossed.
    private bool backingOff;

    private bool WantsRoom(float distance)
    {
        if (!huntPlayer || !targetVisible || !TargetIsPlayer || playerTransform == null || agent == null || !agent.isOnNavMesh) return false;
        float limit = backingOff ? HunterSpacing.Keep(shootRange) - HunterSpacing.ShortestRetreat : HunterSpacing.TooClose(shootRange);
        return HunterSpacing.TooClose(shootRange) > 0f && distance < limit;
    }

    private bool StepBack()
    {
        if (playerTransform == null || agent == null) return false;
        var from = Transform.Position;
        var player = GroundPoint(playerTransform);
        foreach (float turn in RetreatTurns)
        {
            var goal = HunterSpacing.BackOffPoint(from, player, shootRange, turn);
            // Only as far as the floor runs straight: a wall or an edge ends the retreat there.
            bool blocked = NavMesh.Raycast(from, goal, out var hit, agent.areaMask);
            if (blocked) goal = hit.position;
            if (Vector3.Distance(from, goal) < HunterSpacing.ShortestRetreat)
            {
                if (blocked) continue; // try round the obstacle
                return false;          // as good as there
            }
            // A turn toward the player would fight the run away; the next stand turns it back.
            if (turning) cancelRotate = true;
            speedAmt = runSpeed;
            TravelToPoint(goal);
            return true;
        }
        return false;
    }
}
