using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Maps;

/// <summary>
/// Rows of windows as one painted sheet per face of a block, 5 cm proud of the wall: a pattern of
/// lit and dark panes that glows without light, see-through between the panes. A face is four
/// vertices however many windows it has; each face shows its own part of the pattern, picked so
/// that about the block's share of its panes is lit.
/// </summary>
public static class WindowFacade
{
    /// <summary>One floor every 3.2 m, the first window's middle 1.6 m up.</summary>
    public const float FloorHeight = 3.2f;
    /// <summary>Windows are about this far apart along a face.</summary>
    public const float Spacing = 2.6f;
    private const int Cells = 16, Texels = 16;
    private const float Proud = 0.05f;

    private static readonly Color32 Lit = new(255, 214, 140), Warm = new(255, 240, 200), Dark = new(40, 52, 70);

    // Which pane of the pattern is lit: the same for every block, so one picture serves them all.
    private static readonly bool[,] LitPanes = PickLitPanes();

    private static readonly Lazy<Material> material = new(() => new Material(Color.White, lit: false)
    {
        name = "Windows",
        texture = new Texture(Cells * Texels, Cells * Texels, Paint) { Wrap = TextureWrap.Repeat, Filter = TextureFilter.Point, Name = "Window pattern" },
        transparent = true,
    });

    /// <summary>The glowing, see-through material of every facade.</summary>
    public static Material Material => material.Value;

    // A sheet is a pure function of its arguments: a map loaded again takes the meshes it made before.
    private static readonly Dictionary<(float Width, float Depth, float Height, float LitShare, int Seed), Mesh> made = Made();

    private static Dictionary<(float, float, float, float, int), Mesh> Made()
    {
        var d = new Dictionary<(float, float, float, float, int), Mesh>();
        LoadCaches.Register("window facades", () => { lock (d) d.Clear(); });
        return d;
    }

    /// <summary>The four faces of a block <paramref name="width"/> × <paramref name="depth"/>, windows up to <paramref name="height"/>; shared between loads.</summary>
    public static Mesh Mesh(float width, float depth, float height, float litShare, int seed)
    {
        var key = (width, depth, height, litShare, seed);
        lock (made)
        {
            if (!made.TryGetValue(key, out var mesh)) made[key] = mesh = Build(width, depth, height, litShare, seed);
            return mesh;
        }
    }

    private static Mesh Build(float width, float depth, float height, float litShare, int seed)
    {
        var b = new MeshBuilder();
        var rng = new Random(seed);
        int floors = 0;
        for (float y = FloorHeight / 2f; y + 1.4f < height; y += FloorHeight) floors++;
        if (floors > 0)
        {
            Face(b, rng, new Vector3(0, 0, -depth / 2f - Proud), Vector3.UnitX, -Vector3.UnitZ, width, floors, litShare);
            Face(b, rng, new Vector3(0, 0, depth / 2f + Proud), -Vector3.UnitX, Vector3.UnitZ, width, floors, litShare);
            Face(b, rng, new Vector3(-width / 2f - Proud, 0, 0), -Vector3.UnitZ, -Vector3.UnitX, depth, floors, litShare);
            Face(b, rng, new Vector3(width / 2f + Proud, 0, 0), Vector3.UnitZ, Vector3.UnitX, depth, floors, litShare);
        }
        return b.Build("Facade");
    }

    // One sheet from the ground to the top floor, one pattern cell per window.
    private static void Face(MeshBuilder b, Random rng, Vector3 foot, Vector3 along, Vector3 normal, float length, int floors, float litShare)
    {
        int columns = Math.Max(1, (int)MathF.Round(length / Spacing));
        var (u, v) = Offset(rng, columns, floors, litShare);
        var half = along * (length / 2f);
        var up = Vector3.UnitY * (floors * FloorHeight);
        float u1 = u + columns / (float)Cells, v1 = v + floors / (float)Cells;
        // The picture's rows run down from its top edge: the top floor is row v.
        int a = b.AddVertex(foot - half, normal, new Vector2(u, v1));
        int c = b.AddVertex(foot - half + up, normal, new Vector2(u, v));
        int d = b.AddVertex(foot + half + up, normal, new Vector2(u1, v));
        int e = b.AddVertex(foot + half, normal, new Vector2(u1, v1));
        if (Vector3.Dot(Vector3.Cross(up, half), normal) >= 0f) { b.AddTriangle(a, c, d); b.AddTriangle(a, d, e); }
        else { b.AddTriangle(a, d, c); b.AddTriangle(a, e, d); }
    }

    // Of a few places in the pattern, the one whose lit share over the face is nearest the block's.
    private static (float U, float V) Offset(Random rng, int columns, int floors, float litShare)
    {
        (int X, int Y) best = (0, 0);
        float bestGap = float.MaxValue;
        for (int k = 0; k < 12; k++)
        {
            int x = rng.Next(Cells), y = rng.Next(Cells), lit = 0;
            for (int i = 0; i < columns; i++)
                for (int j = 0; j < floors; j++)
                    if (LitPanes[(x + i) % Cells, (y + j) % Cells]) lit++;
            float gap = MathF.Abs(lit / (float)(columns * floors) - litShare);
            if (gap < bestGap) { bestGap = gap; best = (x, y); }
        }
        return (best.X / (float)Cells, best.Y / (float)Cells);
    }

    private static bool[,] PickLitPanes()
    {
        var rng = new Random(20);
        var lit = new bool[Cells, Cells];
        for (int x = 0; x < Cells; x++)
            for (int y = 0; y < Cells; y++)
                lit[x, y] = rng.NextDouble() < 0.42;
        return lit;
    }

    // A pane in the middle half of each cell; clear around it, where the wall shows through.
    private static PixelImage Paint()
    {
        int size = Cells * Texels;
        var image = new PixelImage(size, size, new Color32(Dark.R, Dark.G, Dark.B, 0));
        var rng = new Random(21);
        for (int cx = 0; cx < Cells; cx++)
            for (int cy = 0; cy < Cells; cy++)
            {
                var colour = LitPanes[cx, cy] ? (rng.NextDouble() < 0.5 ? Lit : Warm) : Dark;
                for (int x = Texels / 4; x < Texels * 3 / 4; x++)
                    for (int y = Texels / 4; y < Texels * 3 / 4; y++)
                        image.SetPixel(cx * Texels + x, cy * Texels + y, colour);
            }
        return image;
    }
}
