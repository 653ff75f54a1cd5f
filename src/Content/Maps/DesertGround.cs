using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Maps;

/// <summary>The desert outpost's floor: sand and gravel patches, tracks, the plaza and helipad, dunes and rock tables beyond the walls.</summary>
internal static class DesertGround
{
    private const float TerrainHalf = 260f;
    private static readonly Color Gravel = Color.FromHex("#9E7A52"), Sand = Color.FromHex("#CFA46A"), Pale = Color.FromHex("#E0BE86"), Red = Color.FromHex("#B8794A"), Rock = Color.FromHex("#8A5038");

    /// <summary>The tones the floor is painted in.</summary>
    public static Color[] Tones => [Gravel, Sand, Pale, Red];

    public static void Paint(GroundPaint paint)
    {
        paint.Terrain(new Vector2(-TerrainHalf), new Vector2(TerrainHalf), 5f, Colour, Height);
        var rut = new Color32(70, 45, 20, 80);
        var worn = new Color32(110, 80, 45, 45);
        // The main tracks: south gate to the square, and the cross street.
        foreach (var (a, b) in new[] { (new Vector2(0f, -58f), new Vector2(-2f, -4f)), (new Vector2(-2f, -4f), new Vector2(6f, 50f)),
                     (new Vector2(-56f, -2f), new Vector2(56f, 2f)), (new Vector2(-46f, -50f), new Vector2(-8f, -6f)), (new Vector2(40f, 10f), new Vector2(20f, -36f)) })
        {
            paint.Track(a, b, 6f, worn);
            var side = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X)) * 0.95f;
            paint.Track(a + side, b + side, 0.6f, rut);
            paint.Track(a - side, b - side, 0.6f, rut);
        }
        // Paving round the square: worn slabs in two tones, some missing.
        var rng = new Random(11);
        var slabA = new Color32(178, 160, 130);
        var slabB = new Color32(160, 142, 112);
        for (int i = -4; i <= 4; i++)
            for (int j = -4; j <= 4; j++)
            {
                if (rng.NextDouble() < 0.12 || i * i + j * j > 20) continue;
                paint.Decal(new Vector2(i * 2f - 2f, j * 2f + 4f), new Vector2(1.85f, 1.85f), (float)rng.NextDouble() * 4f - 2f, (i + j & 1) == 0 ? slabA : slabB);
            }
        Helipad(paint, new Vector2(44f, -46f));
    }

    private static void Helipad(GroundPaint paint, Vector2 c)
    {
        var pad = new Color32(120, 116, 108);
        var mark = new Color32(230, 226, 214);
        paint.Decal(c, new Vector2(11f, 11f), 0f, pad);
        for (int k = 0; k < 24; k++)
        {
            float a = k * MathF.Tau / 24f;
            paint.Decal(c + new Vector2(MathF.Sin(a), MathF.Cos(a)) * 4.4f, new Vector2(1.2f, 0.35f), -a * 180f / MathF.PI, mark, 0.003f);
        }
        paint.Decal(c + new Vector2(-1f, 0f), new Vector2(0.45f, 3.2f), 0f, mark, 0.003f);
        paint.Decal(c + new Vector2(1f, 0f), new Vector2(0.45f, 3.2f), 0f, mark, 0.003f);
        paint.Decal(c, new Vector2(2f, 0.45f), 0f, mark, 0.003f);
    }

    private static Color32 Colour(float x, float z)
    {
        float n = MapNoise.Patches(x, z, 16f, 1);
        var c = n < 0.5f ? Color.Lerp(Gravel, Sand, n * 2f) : Color.Lerp(Sand, Pale, (n - 0.5f) * 2f);
        c = Color.Lerp(c, Red, 0.6f * MathF.Max(0f, MapNoise.Value(x / 40f, z / 40f, 9) - 0.55f) * 2f);
        // Dune crests are wind-cleaned and pale; troughs gather dark grit.
        float dune = Dunes(x, z);
        if (dune > 0f) c = Color.Lerp(c, Pale, Math.Clamp(dune / 14f, 0f, 0.6f));
        float mesa = Mesa(x, z);
        if (mesa > 0f) c = Color.Lerp(c, Rock, Math.Clamp(mesa * 1.4f, 0f, 1f));
        return c.ToColor32();
    }

    private static float Height(float x, float z) => MathF.Max(Dunes(x, z), 34f * Mesa(x, z));

    // Rock tables on the skyline: steep-sided where a slow noise crosses a threshold, far out only.
    private static float Mesa(float x, float z)
    {
        float far = Math.Clamp((MathF.Max(MathF.Abs(x), MathF.Abs(z)) - 140f) / 30f, 0f, 1f);
        if (far <= 0f) return 0f;
        float n = MapNoise.Value(x / 55f, z / 55f, 13);
        float t = Math.Clamp((n - 0.58f) / 0.08f, 0f, 1f);
        return far * t * t * (3f - 2f * t);
    }

    // Flat inside the walls, rising into dune ridges beyond them.
    private static float Dunes(float x, float z)
    {
        float edge = MathF.Max(MathF.Abs(x), MathF.Abs(z));
        float t = Math.Clamp((edge - 64f) / 30f, 0f, 1f);
        if (t <= 0f) return 0f;
        t = t * t * (3f - 2f * t);
        float swell = MapNoise.Value(x / 45f, z / 45f, 3);
        float ridge = 1f - MathF.Abs(2f * MapNoise.Value(x / 26f + z / 70f, z / 26f, 5) - 1f);
        return t * (1.5f + 8f * swell + 6f * ridge * ridge);
    }
}
