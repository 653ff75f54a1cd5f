namespace FrontlineStrike.Engine.Rendering;

/// <summary>Static parts sharing one material, merged in world space into <see cref="Mesh"/>.</summary>
public sealed class StaticBatch
{
    public Material Material { get; }
    public Mesh Mesh { get; }
    /// <summary>How many renderers went into the mesh.</summary>
    public int PartCount { get; }

    public StaticBatch(Material material, Mesh mesh, int partCount)
    {
        Material = material;
        Mesh = mesh;
        PartCount = partCount;
    }
}
