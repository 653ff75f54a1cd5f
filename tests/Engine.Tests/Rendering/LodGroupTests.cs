/*
 * Checks that a LodGroup picks a level from the share of the screen height its object fills, and
 * switches renderers and meshes to match. MakeFigure builds a two-level figure and MakeCamera the
 * tagged main camera, both inside host.Build. A test then moves, scales or zooms, runs a frame so
 * the group can choose again, and reads the result.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.Tests.Rendering;

public class LodGroupTests
{
    /// <summary>
    /// Shared by the figures so that Assert.Same can tell by identity which mesh a renderer holds.
    /// </summary>
    private static readonly Mesh Fine = MeshFactory.Sphere(0.5f, 16, 12), Coarse = MeshFactory.Cube();

    // A 2 m figure: a body drawn fine near and coarse far, a detail shown only near, a band in every level.
    private sealed record Figure(SceneObject Root, LodGroup Group, MeshRenderer Body, MeshRenderer Detail, MeshRenderer Band, MeshRenderer Unlisted);

    private static Figure MakeFigure()
    {
        var root = new SceneObject("Figure");
        MeshRenderer Part(string name) => new SceneObject(name, root.Transform).AddComponent<MeshRenderer>(r => { r.mesh = Fine; r.material = new Material(); });
        var body = Part("Body");
        var detail = Part("Detail");
        var band = Part("Band");
        // This renderer is a child of the figure but is in no level, so switching must leave it
        // alone.
        var unlisted = Part("Gun");
        var group = root.AddComponent<LodGroup>(g =>
        {
            g.size = 2f;
            g.center = new Vector3(0f, 1f, 0f);
            // Going to the far level takes a share below 0.2 × 0.8 = 0.16, beyond about 10.8 m.
            // Coming back takes the full 0.2, within about 8.7 m. Between the two the current
            // level stays, which prevents flicker.
            g.hysteresis = 0.2f;
            g.levels =
            [
                new LodLevel(0.2f, [body, detail, band], [Fine, Fine, Fine]),
                new LodLevel(0f, [body, band], [Coarse, Coarse]),
            ];
        });
        return new Figure(root, group, body, detail, band, unlisted);
    }

    private static Camera MakeCamera(float fov = 60f)
    {
        var o = new SceneObject("Cam") { Tag = Camera.MainCameraTag };
        // The camera is at the height of the group's centre, so the root's z is the distance
        // between them.
        o.Transform.Position = new Vector3(0f, 1f, 0f);
        return o.AddComponent<Camera>(c => c.fieldOfView = fov);
    }

    // At 60° a 2 m figure fills 0.2 of the screen's height at 2 / (2 · 0.2 · tan 30°) ≈ 8.66 m.
    [Fact]
    public void The_figure_loses_detail_as_it_shrinks_on_screen_and_holds_its_level_near_the_threshold()
    {
        using var host = new HeadlessHost();
        Figure f = null!;
        host.Build(_ => { MakeCamera(); f = MakeFigure(); });
        void At(float z) { f.Root.Transform.Position = new Vector3(0f, 0f, z); host.Frames(1); }

        At(5f);
        Assert.Equal(0, f.Group.CurrentLevel);
        Assert.True(f.Detail.Enabled);
        Assert.Same(Fine, f.Body.mesh);

        At(9.5f); // under the threshold, inside the hysteresis: stays
        Assert.Equal(0, f.Group.CurrentLevel);
        At(11.5f); // under 0.8 of it
        Assert.Equal(1, f.Group.CurrentLevel);
        Assert.False(f.Detail.Enabled);
        Assert.True(f.Body.Enabled && f.Band.Enabled);
        Assert.Same(Coarse, f.Body.mesh);
        Assert.Same(Coarse, f.Band.mesh);
        Assert.True(f.Unlisted.Enabled);
        // Fetched once and read again after the figure returns to the near level, so the test
        // relies on this collection following later changes.
        var drawn = host.World.GetSystem<RenderRegistry>().Renderers;
        Assert.DoesNotContain(f.Detail, drawn);

        At(9.5f); // back over 0.8 but not over the threshold: stays far
        Assert.Equal(1, f.Group.CurrentLevel);
        At(8f);
        Assert.Equal(0, f.Group.CurrentLevel);
        Assert.True(f.Detail.Enabled);
        Assert.Same(Fine, f.Body.mesh);
        Assert.Contains(f.Detail, drawn);
    }

    [Fact]
    public void A_narrow_view_keeps_a_far_figure_detailed_and_scale_counts_in_its_size()
    {
        using var host = new HeadlessHost();
        Figure f = null!;
        Camera cam = null!;
        host.Build(_ => { cam = MakeCamera(fov: 60f); f = MakeFigure(); });
        f.Root.Transform.Position = new Vector3(0f, 0f, 30f);
        host.Frames(1);
        Assert.Equal(1, f.Group.CurrentLevel);
        // At 30 m the figure fills about 0.058 of the height at 60°, but about 0.38 at 10°, well
        // over the threshold.
        cam.fieldOfView = 10f; // a scope
        host.Frames(1);
        Assert.Equal(0, f.Group.CurrentLevel);
        cam.fieldOfView = 60f;
        // Four times the size gives about 0.23 at 60°, still above 0.2, although the unscaled
        // figure was on the far level at this distance.
        f.Root.Transform.LocalScale = new Vector3(4f);
        host.Frames(1);
        Assert.Equal(0, f.Group.CurrentLevel);
    }

    [Fact]
    public void A_clone_switches_its_own_renderers()
    {
        using var host = new HeadlessHost();
        Figure f = null!;
        host.Build(_ => { MakeCamera(); f = MakeFigure(); });
        f.Root.Transform.Position = new Vector3(0f, 0f, 5f);
        host.Frames(1);
        var copy = SceneObject.Instantiate(f.Root, new Vector3(0f, 0f, 40f), Quaternion.Identity);
        host.Frames(1);
        var group = copy.GetComponent<LodGroup>()!;
        Assert.Equal(1, group.CurrentLevel);
        // The clone's levels must point at its own children. If they still held the source's
        // renderers, the far clone would switch the near figure to coarse meshes, which the checks
        // below would also catch.
        Assert.All(group.levels.SelectMany(l => l.renderers), r => Assert.Same(copy, r.Transform.Parent!.SceneObject));
        Assert.Equal(0, f.Group.CurrentLevel);
        Assert.True(f.Detail.Enabled);
        Assert.Same(Fine, f.Body.mesh);
    }
}
