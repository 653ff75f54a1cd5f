using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Rendering;

/// <summary>
/// The active drawables of the world, kept by the components themselves as they activate and
/// deactivate, so a renderer walks lists instead of searching the scene each frame.
/// </summary>
public sealed class RenderRegistry : IEngineSystem
{
    private readonly List<MeshRenderer> renderers = new();

    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public List<Camera> Cameras { get; } = new();
    public List<Light> Lights { get; } = new();
    public List<ParticleSystem> ParticleSystems { get; } = new();
    public List<LineRenderer> Lines { get; } = new();

    /// <summary>Merged static geometry, refreshed by the backend before drawing.</summary>
    public StaticBatches StaticBatches { get; }

    public RenderRegistry() => StaticBatches = new StaticBatches(this);

    internal void Add(MeshRenderer r)
    {
        if (!renderers.Contains(r)) renderers.Add(r);
    }

    internal void Remove(MeshRenderer r) => renderers.Remove(r);

    internal void MarkStaticChanged() => StaticBatches.Invalidate();

    public void SceneLoaded(Scene scene) => StaticBatches.Invalidate();
}
