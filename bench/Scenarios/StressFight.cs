using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Navigation;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Bench;

/// <summary>
/// Fills the gameplay scene that is loaded with a fight of its own: half the soldiers the
/// scene's first companion template at the team A points, half its first enemy template at the
/// team B points, all of them tough enough to last and keen to find each other across the map.
/// Used by the headless stress run and by any window run of the same fight.
/// </summary>
public static class StressFight
{
    public const int DefaultCount = 30;

    /// <summary>Spawns <paramref name="count"/> fighters; returns how many found a place on the mesh.</summary>
    public static int Populate(int count = DefaultCount)
    {
        var controller = Component.FindObjectOfType<GamePlayController>();
        if (controller == null || controller.enemies.Length == 0 || controller.playerCompanions.Length == 0) return 0;
        var random = new Random(17);
        int placed = 0;
        for (int i = 0; i < count; i++)
        {
            bool blue = i % 2 == 0;
            var points = blue ? controller.teamsAPoints : controller.teamsBpoints;
            var template = blue ? controller.playerCompanions[0] : controller.enemies[0];
            if (points.Length == 0 || template == null) continue;
            var anchor = points[i / 2 % points.Length];
            if (anchor == null) continue;
            // Round the point in rings of six, 2.5 m apart, so soldiers do not stand in each other.
            int k = i / 2 / points.Length;
            float angle = k * 60f * Mathf.Deg2Rad, ring = 2.5f * (1 + k / 6);
            var spot = anchor.Position + new Vector3(MathF.Cos(angle) * ring, 0f, MathF.Sin(angle) * ring);
            if (!NavMesh.SamplePosition(spot, out var hit, 4f, NavMesh.AllAreas)
                && !NavMesh.SamplePosition(anchor.Position, out hit, 4f, NavMesh.AllAreas)) continue;
            var clone = SceneObject.Instantiate(template, hit.position, anchor.Rotation);
            clone.SetActive(true);
            var ai = clone.GetComponent<AI>();
            if (ai == null) continue;
            ai.followPlayer = false;
            ai.followOnUse = false;
            ai.attackRange = 400f;
            ai.SetMyReady(null, true, true, false, false, 1e7f, 1f, null, EnemyType.Simple);
            placed++;
        }
        return placed;
    }

    /// <summary>The player stands still and takes fire; keeping them alive keeps the level going.</summary>
    public static void KeepPlayerAlive()
    {
        var player = Component.FindObjectOfType<FPSPlayer>();
        if (player != null) player.invulnerable = true;
    }

    /// <summary>Soldiers alive and how many of them have a target.</summary>
    public static (int Alive, int Targeting) Fighters()
    {
        int alive = 0, targeting = 0;
        foreach (var ai in Component.FindObjectsOfType<AI>())
        {
            alive++;
            if (ai.target != null) targeting++;
        }
        return (alive, targeting);
    }
}
