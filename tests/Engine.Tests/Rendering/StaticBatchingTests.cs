/*
 * Checks how static mesh parts are merged into batches, by building small scenes in a headless
 * host and reading the result back from the render registry. A test makes its host first, because
 * the Batches property finds the registry through World.Current, then builds a scene, calls Update
 * and inspects the batch list. Update returns whether it merged anew, so the tests use its result
 * as well as the list to tell a rebuild from a pass that changed nothing. Positions are picked so
 * that the bounds of a batch show which parts went into it.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.Tests.Rendering;

public class StaticBatchingTests
{
    /// <summary>
    /// The position is set before the renderer is added, and mesh, material and static flag arrive
    /// together in the callback. Parts are static unless a test asks otherwise.
    /// </summary>
    private static MeshRenderer Part(Mesh mesh, Material material, Vector3 at, bool isStatic = true) =>
        new SceneObject("Part") { Transform = { Position = at } }.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = mesh;
            r.material = material;
            r.isStatic = isStatic;
        });

    /// <summary>
    /// Looked up on each use, so it follows whichever world is current and does not hold on to one
    /// from an earlier host.
    /// </summary>
    private static StaticBatches Batches => World.Current.GetSystem<RenderRegistry>().StaticBatches;

    [Fact]
    public void Static_parts_merge_per_surface_and_cell_with_their_colours_in_the_vertices()
    {
        using var host = new HeadlessHost();
        var cube = MeshFactory.Cube();
        var stone = new Material(Color.Grey);
        var wood = new Material(Color.Red);
        var glow = new Material(Color.Yellow, lit: false);
        var glass = new Material(Color.Cyan.WithAlpha(0.5f)) { transparent = true };
        MeshRenderer? mover = null, pane = null;
        host.Build(_ =>
        {
            // Two clusters a cell apart; within each, stone and wood differ only in colour.
            for (int i = 0; i < 10; i++)
            {
                // Even i gives wood and odd i gives stone, so each cluster holds five of each,
                // with x running from 0 to 18.
                Part(cube, i % 2 == 0 ? wood : stone, new Vector3(i * 2, 0, 0));
                Part(cube, i % 2 == 0 ? wood : stone, new Vector3(i * 2, 0, 100));
            }
            // Stands inside the near cluster but is unlit, so it must not join the lit batch
            // there.
            Part(cube, glow, new Vector3(3, 0, 0));
            // Shares its material and place with parts that do merge, so only the static flag can
            // keep it out.
            mover = Part(cube, stone, Vector3.Zero, isStatic: false);
            // Static like the rest, so only its transparent material can keep it out.
            pane = Part(cube, glass, Vector3.Zero);
        });
        Assert.True(Batches.Update());

        var lit = Batches.Batches.Where(b => b.Material.lit).ToList();
        // One lit batch per cluster: the two colours no longer divide it, and each batch counts 5
        // wood + 5 stone = 10 parts.
        Assert.Equal(2, lit.Count);
        Assert.All(lit, b => Assert.Equal(10, b.PartCount));
        Assert.All(lit, b => Assert.Equal(Color.White, b.Material.color));
        // The cube reaches 0.5 either side of its centre, so the near batch ends at z 0.5 and the
        // far one starts at 99.5.
        Assert.Contains(lit, b => b.Bounds.Max.Z < 1f);
        Assert.Contains(lit, b => b.Bounds.Min.Z > 99f);
        var near = lit.Single(b => b.Bounds.Max.Z < 1f).Mesh;
        Assert.Contains(Color.Red.ToColor32(), near.Colors);
        Assert.Contains(Color.Grey.ToColor32(), near.Colors);
        Assert.Single(Batches.Batches, b => !b.Material.lit);
        Assert.False(Batches.Contains(mover!));
        Assert.False(Batches.Contains(pane!));

        // Changing the setting is enough to make the next Update merge again. With colours kept
        // apart, 2 clusters times 2 materials give 4 lit batches, which carry the parts' own
        // materials.
        Batches.MergeColours = false;
        Assert.True(Batches.Update());
        Assert.Equal(4, Batches.Batches.Count(b => b.Material.lit));
        Assert.Contains(Batches.Batches, b => b.Material == wood);
    }

    [Fact]
    public void A_part_wider_than_a_cell_is_cut_along_the_cells_keeping_every_triangle()
    {
        using var host = new HeadlessHost();
        // 200 units in 40 steps makes grid squares of 5 units, which is where the 5.01 below comes
        // from: one square plus a little room for rounding.
        var ground = MeshFactory.Plane(200f, 200f, 40);
        host.Build(_ => Part(ground, new Material(Color.Green), Vector3.Zero));
        Batches.Update();

        float cell = StaticBatches.DefaultChunkSize;
        Assert.True(Batches.Batches.Count >= 9);
        // Equal sums show that cutting neither drops a triangle nor puts one in two cells.
        Assert.Equal(ground.TriangleCount, Batches.Batches.Sum(b => b.Mesh.TriangleCount));
        // A triangle goes to the cell of its centre, so a piece overhangs its cell by less than one grid square.
        Assert.All(Batches.Batches, b => Assert.True(b.Bounds.Size.X <= cell + 5.01f && b.Bounds.Size.Z <= cell + 5.01f, $"{b.Bounds.Size}"));

        // An endless cell takes in the whole plane, so the same part comes back as one batch.
        Batches.ChunkSize = float.PositiveInfinity;
        Batches.Update();
        Assert.Single(Batches.Batches);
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
        Batches.Update();
        host.Frames(3);
        // The mover is not static, so moving it must not cause a merge.
        mover!.Transform.Position = new Vector3(9, 9, 9);
        Assert.False(Batches.Update());

        parts[0].Transform.Position = new Vector3(0, 50, 0);
        Assert.True(Batches.Update());
        // The moved cube is centred at y 50 and half a unit tall above that, hence 50.5.
        Assert.Equal(50.5f, Batches.Batches.Max(b => b.Bounds.Max.Y), 3);

        SceneObject.Destroy(parts[1].SceneObject);
        // A frame runs after Destroy before the batches are checked; switching an object off
        // further down is noticed without one.
        host.Frames(1);
        Assert.True(Batches.Update());
        Assert.Equal(4, Batches.Batches.Sum(b => b.PartCount));

        parts[2].SceneObject.SetActive(false);
        Assert.True(Batches.Update());
        Assert.Equal(3, Batches.Batches.Sum(b => b.PartCount));
        // Nothing changed since the last call, so the merge must not repeat.
        Assert.False(Batches.Update());

        // The colour lives in the vertices, so a new one has to be merged in.
        stone.color = Color.Blue;
        Assert.True(Batches.Update());
        Assert.All(Batches.Batches, b => Assert.Contains(Color.Blue.ToColor32(), b.Mesh.Colors));
    }

    [Fact]
    public void Parts_that_blend_keep_a_batch_of_their_own()
    {
        using var host = new HeadlessHost();
        var cube = MeshFactory.Cube();
        var faded = MeshFactory.Cube();
        // Both parts share one opaque material, so the alpha of 100 in the vertex colours is the
        // only thing that marks this one as blending.
        for (int i = 0; i < faded.Colors.Length; i++) faded.Colors[i] = new Color32(0, 0, 0, 100);
        // Writing into the colour array does not pass through the mesh, so it has to be told of
        // the change.
        faded.MarkChanged();
        var stone = new Material(Color.Grey);
        host.Build(_ =>
        {
            Part(cube, stone, Vector3.Zero);
            Part(faded, stone, new Vector3(2, 0, 0));
        });
        Batches.Update();
        Assert.Equal(2, Batches.Batches.Count);
        Assert.Single(Batches.Batches, b => b.Blended);
    }

    [Fact]
    public void A_cell_with_more_vertices_than_one_batch_holds_is_split()
    {
        using var host = new HeadlessHost();
        var sphere = MeshFactory.Sphere(0.5f, 48, 32); // 1617 vertices
        var stone = new Material(Color.Grey);
        // Rows of eight keep x and z within 0 to 7, so it is the vertex count that forces the
        // split: 60 times 1617 is 97,020.
        host.Build(_ => { for (int i = 0; i < 60; i++) Part(sphere, stone, new Vector3(i % 8, 0, i / 8)); });
        Batches.Update();
        Assert.True(Batches.Batches.Count >= 2);
        Assert.All(Batches.Batches, b => Assert.True(b.Mesh.VertexCount <= StaticBatches.MaxVertices));
        // The split loses no part and counts none twice.
        Assert.Equal(60, Batches.Batches.Sum(b => b.PartCount));
    }

    [Fact]
    public void A_level_built_again_from_the_same_parts_keeps_its_batches_and_a_moved_part_merges_anew()
    {
        using var host = new HeadlessHost();
        var cube = MeshFactory.Cube();
        var floor = MeshFactory.Cube();
        var parts = new List<MeshRenderer>();
        void Level(float lastX)
        {
            // Reloading the scene runs this again, so the list must be emptied to hold the newest
            // renderers alone.
            parts.Clear();
            // A floor wider than a cell is cut; the copies of the level must still match.
            parts.Add(Part(floor, new Material(Color.Grey), Vector3.Zero));
            parts[0].Transform.LocalScale = new Vector3(120, 1, 120);
            // Each run makes new material objects, so a rebuilt level can match the old one only
            // by content, not by reference.
            for (int i = 0; i < 4; i++) parts.Add(Part(cube, new Material(Color.Red), new Vector3(i * 2, 1, 0)));
            parts.Add(Part(cube, new Material(Color.Red), new Vector3(lastX, 1, 0)));
        }
        host.Build(_ => Level(20f), name: "Level");
        Assert.True(Batches.Update());
        var first = Batches.Batches.Select(b => b.Mesh).ToList();
        int generation = Batches.Generation;

        Scenes.ReloadActive();
        host.Frames(1);
        Batches.Update();
        // The renderers and materials are new, yet the generation and the merged meshes are the
        // same as before, and the new parts are known to the batches.
        Assert.Equal(generation, Batches.Generation);
        Assert.Equal(first, Batches.Batches.Select(b => b.Mesh));
        Assert.All(parts, p => Assert.True(Batches.Contains(p)));

        host.Build(_ => Level(30f), name: "Moved");
        Batches.Update();
        Assert.NotEqual(generation, Batches.Generation);
        // The floor reaches x 60 but its top is at 0.5, while the cubes' tops are at 1.5. The
        // height filter leaves it out, so the furthest edge is that of the moved cube, 30 + 0.5.
        Assert.Equal(30.5f, Batches.Batches.Where(b => b.Bounds.Max.Y > 1f).Max(b => b.Bounds.Max.X), 3);
        Assert.All(parts, p => Assert.True(Batches.Contains(p)));
    }
}
