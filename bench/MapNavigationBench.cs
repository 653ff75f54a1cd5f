using System.Numerics;
using FrontlineStrike.Content.Maps;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Navigation;

namespace FrontlineStrike.Bench;

/// <summary>Navigation bake of each episode map: bake time, mesh size and how many doorways agents can walk through.</summary>
public static class MapNavigationBench
{
    public static void Run()
    {
        for (int episode = 0; episode < EpisodeMaps.Count; episode++)
        {
            using var host = new HeadlessHost(strict: false);
            var nav = host.World.GetSystem<NavigationSystem>();
            host.Build(_ => EpisodeMaps.Build(episode, new SceneObject("Map").Transform), "MapNavigationBench");
            host.Frames(1);
            // The first bake warms the code up; time a second one, made anew rather than taken from the bake cache.
            nav.Bake();
            NavBakeCache.Clear();
            var mesh = nav.Bake();
            int doors = 0, open = 0;
            var path = new NavMeshPath();
            foreach (var o in host.World.AllObjects())
            {
                if (o is not SceneObject s || !s.Name.EndsWith("Lintel", StringComparison.Ordinal)) continue;
                doors++;
                var centre = s.Transform.Position with { Y = 0f };
                var across = s.Transform.Forward with { Y = 0f };
                var a = centre - across * 1.5f;
                var b = centre + across * 1.5f;
                if (NavMesh.CalculatePath(a, b, NavMesh.AllAreas, path) && path.status == NavMeshPathStatus.PathComplete && path.Length < 4f)
                    open++;
            }
            Console.WriteLine($"{EpisodeMaps.NameOf(episode)}: bake {nav.LastBakeSeconds * 1000:F0} ms, {mesh.NodeCount} nodes at {mesh.CellSize:F2} m cells, {open} of {doors} doorways walkable");
        }
    }
}
