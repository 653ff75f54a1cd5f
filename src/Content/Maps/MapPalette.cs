using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Maps;

/// <summary>
/// The materials one map is painted with, by role. Parts sharing a role share a material, so
/// the renderer merges them into one batch.
/// </summary>
public sealed class MapPalette
{
    public required Material Ground { get; init; }
    public required Material Road { get; init; }
    public required Material Wall { get; init; }
    public required Material WallAlt { get; init; }
    public required Material Trim { get; init; }
    public required Material Roof { get; init; }
    public required Material Crate { get; init; }
    public required Material CrateDark { get; init; }
    public required Material Metal { get; init; }
    public required Material DarkMetal { get; init; }
    public required Material Rubber { get; init; }
    public required Material Glass { get; init; }
    public required Material Bulb { get; init; }
    public required Material Sandbag { get; init; }
    public required Material Foliage { get; init; }
    public required Material Trunk { get; init; }
    public required Material VehicleA { get; init; }
    public required Material VehicleB { get; init; }
    public required Material VehicleC { get; init; }
    public required Material Accent { get; init; }
    public required Material Window { get; init; }

    public static Material Lit(string name, string hex) => new(Color.FromHex(hex)) { name = name };

    /// <summary>A surface that glows: drawn at full colour whatever the light.</summary>
    public static Material Glow(string name, string hex) => new(Color.FromHex(hex), lit: false) { name = name };
}
