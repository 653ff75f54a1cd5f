/*
 * Builds episode 2 without a window, collects its "Facade" renderers and checks the lit windows
 * from mesh and texture data alone. Each group of four vertices is taken as one upright wall face.
 * A local function turns a point on that face into texture coordinates, and the pixel found there
 * must be opaque inside a pane and fully transparent between panes. The share of bright panes over
 * the whole city is checked last.
 */
using System.Numerics;
using FrontlineStrike.Content.Maps;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Rendering;
using Xunit.Abstractions;

namespace FrontlineStrike.Game.Tests.Maps;

/// <summary>The night city's lit windows: a painted sheet per face of each block, read back as the GPU would sample it.</summary>
public class NightCityWindowsTests(ITestOutputHelper output)
{
    private const int NightCity = 2;

    [Fact]
    public void Each_face_is_one_sheet_whose_panes_sit_on_the_floors_with_the_wall_clear_between_them()
    {
        using var host = new HeadlessHost();
        host.Build(_ => EpisodeMaps.Build(NightCity, new SceneObject("Map").Transform));
        var facades = Component.FindObjectsOfType<MeshRenderer>().Where(r => r.SceneObject.Name == "Facade").ToArray();
        Assert.True(facades.Length > 20, $"only {facades.Length} facades");
        int panes = 0, lit = 0;
        foreach (var facade in facades)
        {
            var mesh = facade.mesh!;
            var material = facade.material!;
            // Sixteen vertices are four quads, so one block may have at most four window faces.
            Assert.True(mesh.VertexCount <= 16, $"{mesh.VertexCount} vertices in one block's windows");
            Assert.True(material.transparent && !material.lit && material.texture is not null);
            var picture = material.texture!.Image;
            for (int q = 0; q < mesh.VertexCount; q += 4)
            {
                var face = Enumerable.Range(q, 4).Select(i => (P: mesh.Positions[i], Uv: mesh.Uvs[i])).ToArray();
                // Vertex order inside a quad is not assumed: the two points at ground level are
                // the foot, the other two the head.
                var foot = face.Where(v => v.P.Y < 0.01f).ToArray();
                var head = face.Where(v => v.P.Y > 0.01f).ToArray();
                Assert.Equal(2, foot.Length);
                float top = head[0].P.Y;
                // The wall height must be a whole number of floors, so rounding recovers the count
                // and the next check proves it exact to three decimals.
                int floors = (int)MathF.Round(top / WindowFacade.FloorHeight);
                Assert.Equal(floors * WindowFacade.FloorHeight, top, 3);
                // Along the face at a fraction s, up it at height y: where the picture is sampled.
                Vector2 Uv(float s, float y)
                {
                    var low = Vector2.Lerp(foot[0].Uv, foot[1].Uv, s);
                    // Each head corner is paired with the foot corner below it by comparing
                    // positions with the height set to zero; a wrong pairing would cross the face
                    // and sample mirrored columns.
                    var high = Vector2.Lerp(head.OrderBy(h => Vector3.DistanceSquared(h.P with { Y = 0f }, foot[0].P)).First().Uv,
                                            head.OrderBy(h => Vector3.DistanceSquared(h.P with { Y = 0f }, foot[1].P)).First().Uv, s);
                    return Vector2.Lerp(low, high, y / top);
                }
                Color32 At(Vector2 uv) => picture[Wrap(uv.X, picture.Width), Wrap(uv.Y, picture.Height)];
                // One full texture width spans 16 window columns, so a face whose U runs from 0 to
                // 0.5 has 8.
                int columns = (int)MathF.Round(MathF.Abs(foot[1].Uv.X - foot[0].Uv.X) * 16f);
                float length = Vector3.Distance(foot[0].P, foot[1].P);
                Assert.InRange(length / columns, 2f, 3.4f);
                for (int c = 0; c < columns; c++)
                    for (int f = 0; f < floors; f++)
                    {
                        // The centre of a cell: column 0 of 8 on floor 1 gives s = 0.0625 and y =
                        // 1.5 floor heights.
                        float s = (c + 0.5f) / columns, y = WindowFacade.FloorHeight * (f + 0.5f);
                        var pane = At(Uv(s, y));
                        Assert.Equal(255, pane.A);
                        panes++;
                        if (pane.R > 200) lit++;
                        Assert.Equal(0, At(Uv(s, y + WindowFacade.FloorHeight * 0.45f)).A); // above the pane, below the next floor's
                        Assert.Equal(0, At(Uv(c / (float)columns + 0.02f / columns, y)).A); // between two windows
                    }
            }
        }
        output.WriteLine($"{facades.Length} facades, {panes} panes, {lit} lit");
        Assert.InRange(lit / (float)panes, 0.3f, 0.5f);
    }

    /// <summary>
    /// Repeats the texture as a wrapping sampler does: -0.25 on a width of 64 becomes 0.75 and then
    /// pixel 48. The clamp keeps a product that rounds up to the size inside the picture.
    /// </summary>
    private static int Wrap(float t, int size) => Math.Clamp((int)((t - MathF.Floor(t)) * size), 0, size - 1);
}
