namespace FrontlineStrike.Engine.Rendering;

/// <summary>Static parts of one ground cell sharing one surface, merged in world space into <see cref="Mesh"/>.</summary>
public sealed class StaticBatch
{
    public Material Material { get; }
    public Mesh Mesh { get; }
    /// <summary>How many renderers went into the mesh (a part cut across cells counts in each).</summary>
    public int PartCount { get; }
    /// <summary>The box around the merged mesh in world space, for culling.</summary>
    public Bounds Bounds => Mesh.Bounds;

    /// <summary>
    /// True when some of it blends by alpha (the material's or its vertices'): drawn after the
    /// other static geometry and in merge order, since what shows through depends on what came first.
    /// </summary>
    public bool Blended { get; }

    public StaticBatch(Material material, Mesh mesh, int partCount, bool blended = false)
    {
        Material = material;
        Mesh = mesh;
        PartCount = partCount;
        Blended = blended;
    }
}
