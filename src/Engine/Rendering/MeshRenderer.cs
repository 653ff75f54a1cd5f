using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Rendering;

/// <summary>
/// Draws <see cref="mesh"/> with <see cref="material"/> at its object's transform while the
/// object is active and the renderer enabled. Mark level geometry that never moves as
/// <see cref="isStatic"/>: the renderer merges it into a few big meshes per ground cell and
/// merges again whenever such a part is added, removed, moved or changed.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? mesh;
    public Material? material;
    public bool castShadows = true;
    public bool isStatic;

    /// <summary>Box around the mesh in world space (empty at the origin without a mesh).</summary>
    public Bounds WorldBounds => mesh is null ? new Bounds(Transform.Position, Transform.Position) : mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);

    protected internal override void OnActivate() => Registry.Add(this);
    protected internal override void OnDeactivate() => Registry.Remove(this);
    protected internal override void OnDestroyed() => Registry.Remove(this);

    /// <summary>Tell the renderer that a static part changed in a way it cannot see (mesh or material swapped).</summary>
    public void MarkStaticChanged() => Registry.MarkStaticChanged();

    private static RenderRegistry Registry => World.Current.GetSystem<RenderRegistry>();
}
