using System.Numerics;

namespace FrontlineStrike.Engine.Raylib.Rendering;

/// <summary>
/// The one place that knows raylib is right-handed: engine space maps to raylib space by
/// negating Z. Points and directions flip Z; a world matrix M (row-vector convention) becomes
/// S·M·S with S = diag(1, 1, −1). Mirroring also reverses triangle winding, which the mesh
/// upload undoes.
/// </summary>
public static class CoordinateMirror
{
    public static Vector3 ToRaylib(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>S·M·S in the engine's row-vector convention.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 m) => new(
        m.M11, m.M12, -m.M13, m.M14,
        m.M21, m.M22, -m.M23, m.M24,
        -m.M31, -m.M32, m.M33, -m.M34,
        m.M41, m.M42, -m.M43, m.M44);

    /// <summary>
    /// The mirrored matrix laid out as raylib's functions take it (column vectors, translation
    /// in the fourth column), i.e. the transpose of <see cref="ToRaylib(Matrix4x4)"/>.
    /// </summary>
    public static Matrix4x4 ToRaylibApi(Matrix4x4 m) => Matrix4x4.Transpose(ToRaylib(m));
}
