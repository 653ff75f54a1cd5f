/*
 * Turns engine colours into raylib's by way of ToColor32, carrying the four byte channels across
 * unchanged.
 */
using FrontlineStrike.Engine.Rendering;
using RlColor = Raylib_cs.Color;

namespace FrontlineStrike.Engine.Raylib.Rendering;

/// <summary>Engine colours in raylib's byte form.</summary>
public static class Colors
{
    public static RlColor ToRaylib(Color c)
    {
        var b = c.ToColor32();
        return new RlColor(b.R, b.G, b.B, b.A);
    }
}
