using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Maps;

/// <summary>The harbour's floor: trodden snow with slush lanes, the concrete quay apron and crane rails, snowy hills and a far shore.</summary>
internal static class HarbourGround
{
    private const float Half = SnowyHarbourMap.Half, Edge = SnowyHarbourMap.QuayEdge;
    private static readonly Color Fresh = Color.FromHex("#E6ECF2"), Blue = Color.FromHex("#BCC8D6"), Grey = Color.FromHex("#A3A8AE");

    /// <summary>The tones the snow is painted in.</summary>
    public static Color[] Tones => [Fresh, Blue, Grey];

    public static void Paint(GroundPaint paint)
    {
        paint.Terrain(new Vector2(-220f, -230f), new Vector2(220f, Edge), 5f, Colour, Height);
        var slush = new Color32(60, 62, 66, 110);
        var trodden = new Color32(120, 130, 142, 70);
        foreach (var (a, b) in new[] { (new Vector2(-14f, -56f), new Vector2(-14f, 26f)), (new Vector2(-56f, -2f), new Vector2(56f, -2f)),
                     (new Vector2(-50f, -50f), new Vector2(50f, -50f)), (new Vector2(16f, -18f), new Vector2(54f, -18f)), (new Vector2(0f, 26f), new Vector2(-40f, 4f)) })
        {
            paint.Track(a, b, 7f, trodden);
            var side = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X)) * 1f;
            paint.Track(a + side, b + side, 0.7f, slush);
            paint.Track(a - side, b - side, 0.7f, slush);
        }
        // The quay apron is swept: bare wet concrete, a safety line, the crane's rails.
        paint.Decal(new Vector2(0f, Edge - 4f), new Vector2(2f * Half - 1f, 8f), 0f, new Color32(104, 110, 116));
        paint.Decal(new Vector2(0f, Edge - 1.2f), new Vector2(2f * Half - 1f, 0.3f), 0f, new Color32(214, 170, 40), 0.003f);
        foreach (float z in new[] { 15.5f, 24.5f })
            paint.Decal(new Vector2(26f, z), new Vector2(2f * Half - 2f, 0.25f), 0f, new Color32(52, 54, 58), 0.004f);
        // Parking bays by the gatehouse.
        for (int i = 0; i < 6; i++)
            paint.Decal(new Vector2(6f + i * 3f, -50f), new Vector2(0.15f, 5f), 0f, new Color32(220, 200, 120), 0.003f);
    }

    /// <summary>Snow drifts piled against the outer walls, a few soft patches of fresh snow, hills, firs and the far shore.</summary>
    public static void Dress(MapKit kit, MapPalette p, Transform root)
    {
        var g = kit.Group("Winter", Vector3.Zero, 0f, root);
        var rng = new Random(5);
        for (float x = -Half + 4f; x < Half - 2f; x += 9f)
            Horizon.Hill(kit, g, new Vector3(x + (float)rng.NextDouble() * 3f, 0f, -Half + 1.2f), new Vector3(7f + 4f * (float)rng.NextDouble(), 1.6f + (float)rng.NextDouble(), 2.4f), p.Ground);
        foreach (float x in new[] { -Half + 1.2f, Half - 1.2f })
            for (float z = -Half + 8f; z < Edge - 6f; z += 11f)
                Horizon.Hill(kit, g, new Vector3(x, 0f, z + (float)rng.NextDouble() * 3f), new Vector3(2.4f, 1.4f + (float)rng.NextDouble(), 7f + 3f * (float)rng.NextDouble()), p.Ground);

        // Firs on the slopes behind the walls, standing on the terrain.
        Horizon.Ring(46, 72f, 140f, 12, (at, k, _) =>
        {
            at.Y = Height(at.X, at.Z) - 0.3f;
            Props.Pine(kit, p, g, at, 1.6f + 1.6f * k, solid: false);
        }, 95f, 265f);

        // The far shore across the water: dark headlands with snow on their tops.
        var shore = MapPalette.Lit("Far shore", "#4E5D6C");
        Horizon.Ring(9, 200f, 260f, 14, (at, k, _) =>
        {
            Horizon.Hill(kit, g, at, new Vector3(70f + 50f * k, 34f + 30f * k, 40f + 20f * k), shore);
            Horizon.Hill(kit, g, at + new Vector3(0f, 10f + 9f * k, 0f), new Vector3(40f + 28f * k, 18f + 16f * k, 24f + 12f * k), p.Roof);
        }, -75f, 75f);
        // Ice floes drifting in the harbour.
        var ice = MapPalette.Lit("Ice", "#D4DEE7");
        for (int i = 0; i < 14; i++)
        {
            var at = new Vector3(-70f + 140f * (float)rng.NextDouble(), -1.33f, Edge + 26f + 60f * (float)rng.NextDouble());
            if (MathF.Abs(at.X - 16f) < 6f && at.Z < Edge + 26f) continue;
            kit.Box(g, "Floe", at, new Vector3(2f + 4f * (float)rng.NextDouble(), 0.12f, 1.5f + 3f * (float)rng.NextDouble()), ice, solid: false, yaw: (float)rng.NextDouble() * 90f);
        }
    }

    private static Color32 Colour(float x, float z)
    {
        float n = MapNoise.Patches(x, z, 11f, 2);
        var c = Color.Lerp(Blue, Fresh, Math.Clamp(n * 1.4f - 0.2f, 0f, 1f));
        // Grey grit where the snow has been churned, mostly inside the yard.
        float grit = MathF.Max(0f, MapNoise.Value(x / 18f, z / 18f, 6) - 0.62f) * 2.6f;
        if (MathF.Abs(x) < Half && z > -Half) c = Color.Lerp(c, Grey, grit);
        return c.ToColor32();
    }

    // Flat yard, rising into snowy slopes behind the south, west and east walls.
    private static float Height(float x, float z)
    {
        float edge = MathF.Max(MathF.Abs(x), -z);
        float t = Math.Clamp((edge - 63f) / 40f, 0f, 1f);
        if (t <= 0f) return 0f;
        // Towards the shore the slopes fall away so the quay meets the sea.
        float shore = Math.Clamp((Edge - z) / 30f, 0f, 1f);
        return t * shore * (4f + 16f * MapNoise.Value(x / 50f, z / 50f, 7) + 10f * t);
    }
}
