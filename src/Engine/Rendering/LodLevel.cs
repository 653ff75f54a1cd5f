using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Rendering;

/// <summary>
/// One level of detail of a <see cref="LodGroup"/>: the renderers it draws, each with the mesh it
/// draws it with (parallel arrays), while the group stands at least <see cref="screenHeight"/> of
/// the screen's height tall.
/// </summary>
public sealed class LodLevel : IConfigRecord
{
    /// <summary>Fraction of the screen's height (0..1) the group must cover for this level; 0 for the last.</summary>
    public float screenHeight;
    public MeshRenderer[] renderers = [];
    /// <summary>The mesh each of <see cref="renderers"/> draws in this level, at the same index.</summary>
    public Mesh[] meshes = [];

    public LodLevel() { }

    public LodLevel(float screenHeight, MeshRenderer[] renderers, Mesh[] meshes)
    {
        if (renderers.Length != meshes.Length) throw new ArgumentException("One mesh per renderer", nameof(meshes));
        this.screenHeight = screenHeight;
        this.renderers = renderers;
        this.meshes = meshes;
    }
}
