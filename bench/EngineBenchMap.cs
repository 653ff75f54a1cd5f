/*
 * Builds the ground and boxes that benchmarks walk and search on. Positions, turns and sizes come
 * from the caller's Random, so the same seed and obstacle count repeat the same layout.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;

namespace FrontlineStrike.Bench;

/// <summary>A 150 m × 150 m ground with scattered box obstacles, for the engine scenarios.</summary>
public static class EngineBenchMap
{
    public static void Build(Random random, int obstacles)
    {
        float R(float a, float b) => a + (float)random.NextDouble() * (b - a);
        var ground = new SceneObject("Ground");
        ground.AddComponent<BoxCollider>(c => { c.size = new Vector3(150, 1, 150); c.center = new Vector3(0, -0.5f, 0); });
        for (int i = 0; i < obstacles; i++)
        {
            var o = new SceneObject("Obstacle");
            // Half the 3 m height, so each box stands on the ground, whose top is at y = 0.
            o.Transform.Position = new Vector3(R(-65, 65), 1.5f, R(-65, 65));
            o.Transform.Rotation = Rotation.Euler(0, R(0, 360), 0);
            o.AddComponent<BoxCollider>(c => c.size = new Vector3(R(0.5f, 6), 3, R(0.5f, 6)));
        }
    }
}
