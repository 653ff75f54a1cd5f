using System.Numerics;

namespace FrontlineStrike.Engine.Rendering;

/// <summary>An axis-aligned box given by its corners.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => (Max - Min) * 0.5f;

    public static Bounds FromCenter(Vector3 center, Vector3 size) => new(center - size * 0.5f, center + size * 0.5f);

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.Y >= Min.Y && p.Z >= Min.Z && p.X <= Max.X && p.Y <= Max.Y && p.Z <= Max.Z;

    public Bounds Encapsulate(Vector3 p) => new(Vector3.Min(Min, p), Vector3.Max(Max, p));

    /// <summary>The box around this one after <paramref name="m"/> (its eight corners transformed).</summary>
    public Bounds Transformed(Matrix4x4 m)
    {
        var c = Vector3.Transform(Center, m);
        var e = Extents;
        // Extent of a transformed box: sum of the absolute axis images.
        var ax = Vector3.Abs(new Vector3(m.M11, m.M12, m.M13) * e.X);
        var ay = Vector3.Abs(new Vector3(m.M21, m.M22, m.M23) * e.Y);
        var az = Vector3.Abs(new Vector3(m.M31, m.M32, m.M33) * e.Z);
        var ext = ax + ay + az;
        return new Bounds(c - ext, c + ext);
    }
}
