using FrontlineStrike.Content.Maps;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Game.Tests.Maps;

/// <summary>A map built again takes the floor and facade meshes of its first build, which must be what painting it anew would give.</summary>
public class MapReloadTests
{
    private static Dictionary<string, Mesh> Meshes(HeadlessHost host, int episode)
    {
        host.Build(_ => EpisodeMaps.Build(episode, new SceneObject("Map").Transform), name: "Map " + episode);
        host.Frames(1);
        var meshes = new Dictionary<string, Mesh>();
        int facade = 0;
        foreach (var r in Component.FindObjectsOfType<MeshRenderer>())
        {
            if (r.mesh == null) continue;
            if (r.SceneObject.Name is "Terrain" or "Decals" or "SoftMarks") meshes[r.SceneObject.Name] = r.mesh;
            else if (r.mesh.Name.Contains("Facade", StringComparison.OrdinalIgnoreCase)) meshes["facade " + facade++] = r.mesh;
        }
        return meshes;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_reloaded_map_shares_its_generated_meshes_and_they_match_a_fresh_build(int episode)
    {
        using var host = new HeadlessHost();
        LoadCaches.ClearAll();
        var first = Meshes(host, episode);
        Assert.Contains("Terrain", first.Keys);
        var again = Meshes(host, episode);
        Assert.Equal(first.Keys.Order(), again.Keys.Order());
        foreach (var (name, mesh) in first) Assert.Same(mesh, again[name]);

        // Built anew, the floor is the same floor: the kept meshes depend on nothing but the map.
        LoadCaches.ClearAll();
        var fresh = Meshes(host, episode);
        foreach (var (name, mesh) in first)
        {
            Assert.NotSame(mesh, fresh[name]);
            Assert.Equal(mesh.Positions, fresh[name].Positions);
            Assert.Equal(mesh.Colors, fresh[name].Colors);
            Assert.Equal(mesh.Indices, fresh[name].Indices);
        }
    }
}
