using System.Numerics;
using FrontlineStrike.Content.Maps;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Game.Tests.Characters;

/// <summary>
/// What the lit shader makes of a colour under a map's sky and sun: sky light from above and
/// bounce from below, plus the sun on the faces turned to it, plus any light of its own. Upright
/// faces (walls, a standing figure) are taken as turned half toward the sun.
/// </summary>
internal static class SeenColour
{
    public static Color OnGround(Color albedo, MapAtmosphere a) => Lit(albedo, a, hemi: 1f, sun: MathF.Sin(a.SunAngles.X * MathF.PI / 180f), Color.Black);

    public static Color Upright(Color albedo, MapAtmosphere a, Color own = default) =>
        Lit(albedo, a, hemi: 0.5f, sun: 0.5f * MathF.Cos(a.SunAngles.X * MathF.PI / 180f), own);

    private static Color Lit(Color c, MapAtmosphere a, float hemi, float sun, Color own)
    {
        var sky = a.Ambient * 1.25f;
        var bounce = a.GroundAmbient ?? a.Ambient * 0.75f;
        var fill = Color.Lerp(bounce, sky, hemi);
        var direct = a.SunColor * (a.SunIntensity * sun);
        return new Color(
            Math.Clamp(c.R * (fill.R + direct.R) + own.R, 0f, 1f),
            Math.Clamp(c.G * (fill.G + direct.G) + own.G, 0f, 1f),
            Math.Clamp(c.B * (fill.B + direct.B) + own.B, 0f, 1f));
    }

    /// <summary>Relative luminance of a display colour.</summary>
    public static float Luminance(Color c)
    {
        static float Lin(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Lin(c.R) + 0.7152f * Lin(c.G) + 0.0722f * Lin(c.B);
    }

    /// <summary>Contrast ratio of two display colours, 1 (the same) to 21 (black on white).</summary>
    public static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>Distance of two display colours in CIE L*a*b* (ΔE 1976): about 2 is just seen, 20 and more is plainly another colour.</summary>
    public static float DeltaE(Color a, Color b)
    {
        var x = Lab(a) - Lab(b);
        return x.Length();
    }

    private static Vector3 Lab(Color c)
    {
        static float Lin(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        float r = Lin(c.R), g = Lin(c.G), b = Lin(c.B);
        float X = (0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f;
        float Y = 0.2126f * r + 0.7152f * g + 0.0722f * b;
        float Z = (0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f;
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
        return new Vector3(116f * F(Y) - 16f, 500f * (F(X) - F(Y)), 200f * (F(Y) - F(Z)));
    }
}
