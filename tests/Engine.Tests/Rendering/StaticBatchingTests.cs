using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.Tests.Rendering;

public class StaticBatchingTests
{
    private static MeshRenderer Part(Mesh mesh, Material material, Vector3 at, bool isStatic = true) =>
        new SceneObject("Part") { Transform = { Position = at } }.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = mesh;
            r.material = material;
            r.isStatic = isStatic;
        });

    [Fact]
    public void Static_parts_merge_per_material_leaving_dynamic_and_transparent_ones_alone()
    {
        using var host = new HeadlessHost();
        var cube = MeshFactory.Cube();
        var stone = new Material(Color.Grey);
        var wood = new Material(Color.Red);
        var glass = new Material(Color.Cyan.WithAlpha(0.5f)) { transparent = true };
        MeshRenderer? mover = null, pane = null;
        host.Build(_ =>
        {
            for (int i = 0; i < 300; i++) Part(cube, i % 3 == 0 ? wood : stone, new Vector3(i, 0, 0));
            mover = Part(cube, stone, Vector3.Zero, isStatic: false);
            pane = Part(cube, glass, Vector3.Zero);
        });
        var batches = World.Current.GetSystem<RenderRegistry>().StaticBatches;
        Assert.True(batches.Update());

        Assert.Equal(2, batches.Batches.Count);
        var stoneBatch = batches.Batches.Single(b => b.Material == stone);
        var woodBatch = batches.Batches.Single(b => b.Material == wood);
        Assert.Equal(200, stoneBatch.PartCount);
        Assert.Equal(100, woodBatch.PartCount);
        Assert.Equal(200 * cube.VertexCount, stoneBatch.Mesh.VertexCount);
        // Merged in world space: the wood parts sit at x = 0, 3, ..., 297.
        Assert.Equal(297.5f, woodBatch.Mesh.Bounds.Max.X, 3);
        Assert.False(batches.Contains(mover!));
        Assert.False(batches.Contains(pane!));
    }

    [Fact]
    public void Batches_are_rebuilt_only_when_a_static_part_changes()
    {
        using var host = new HeadlessHost();
        var cube = MeshFactory.Cube();
        var stone = new Material(Color.Grey);
        var parts = new List<MeshRenderer>();
        MeshRenderer? mover = null;
        host.Build(_ =>
        {
            for (int i = 0; i < 5; i++) parts.Add(Part(cube, stone, new Vector3(i * 2, 0, 0)));
            mover = Part(cube, stone, Vector3.Zero, isStatic: false);
        });
        var batches = World.Current.GetSystem<RenderRegistry>().StaticBatches;
        batches.Update();
        host.Frames(3);
        mover!.Transform.Position = new Vector3(9, 9, 9);
        Assert.False(batches.Update());

        parts[0].Transform.Position = new Vector3(0, 50, 0);
        Assert.True(batches.Update());
        Assert.Equal(50.5f, batches.Batches[0].Mesh.Bounds.Max.Y, 3);

        SceneObject.Destroy(parts[1].SceneObject);
        host.Frames(1);
        Assert.True(batches.Update());
        Assert.Equal(4, batches.Batches[0].PartCount);

        parts[2].SceneObject.SetActive(false);
        Assert.True(batches.Update());
        Assert.Equal(3, batches.Batches[0].PartCount);
        Assert.False(batches.Update());
    }

    [Fact]
    public void A_material_with_more_vertices_than_one_batch_holds_is_split()
    {
        using var host = new HeadlessHost();
        var sphere = MeshFactory.Sphere(0.5f, 48, 32); // 1617 vertices
        var stone = new Material(Color.Grey);
        host.Build(_ => { for (int i = 0; i < 60; i++) Part(sphere, stone, new Vector3(i, 0, 0)); });
        var batches = World.Current.GetSystem<RenderRegistry>().StaticBatches;
        batches.Update();
        Assert.True(batches.Batches.Count >= 2);
        Assert.All(batches.Batches, b => Assert.True(b.Mesh.VertexCount <= StaticBatches.MaxVertices));
        Assert.Equal(60, batches.Batches.Sum(b => b.PartCount));
    }
}
