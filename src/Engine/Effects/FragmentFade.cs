using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.Effects;

/// <summary>
/// Fades a fracture piece out after its lifetime by shrinking it and lowering the alpha of its
/// own material copy, then destroys it.
/// </summary>
public sealed class FragmentFade : Behaviour
{
    public float lifetime = 2f;
    public float fadeTime = 1f;

    private float age;
    private System.Numerics.Vector3 startScale;
    private MeshRenderer? meshRenderer;
    private float startAlpha = 1f;

    /// <summary>Seconds since the piece broke off.</summary>
    public float Age => age;

    protected internal override void OnFirstFrame()
    {
        startScale = Transform.LocalScale;
        meshRenderer = GetComponent<MeshRenderer>();
        if (meshRenderer?.material is { } m) startAlpha = m.color.A;
    }

    protected internal override void OnFrame()
    {
        age += Clock.DeltaTime;
        float t = fadeTime > 0f ? (age - lifetime) / fadeTime : 1f;
        if (t <= 0f) return;
        if (t >= 1f)
        {
            Destroy(SceneObject);
            return;
        }
        float k = 1f - t;
        Transform.LocalScale = startScale * (0.4f + 0.6f * k);
        if (meshRenderer?.material is { } m) m.color = m.color.WithAlpha(startAlpha * k);
    }
}
