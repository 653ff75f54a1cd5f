using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;

namespace FrontlineStrike.Engine.Animation.Rigs;

/// <summary>
/// A procedural figure: bone objects under its object, posed by the <see cref="Animator"/> on
/// the same object. Each bone that can be hit carries its own collider and is listed in
/// <see cref="parts"/>. Figures (their bones, motions and controllers) are content built on this.
/// </summary>
public abstract class Rig : Behaviour
{
    public Animator? animator;
    public List<RigPart> parts = new();

    public IReadOnlyList<RigPart> Parts => parts;

    /// <summary>The part a collider belongs to, or null when it is not one of this rig's.</summary>
    public RigPart? PartOf(Collider? collider)
    {
        if (collider == null) return null;
        for (int i = 0; i < parts.Count; i++)
            if (parts[i].collider == collider) return parts[i];
        return null;
    }

    /// <summary>
    /// The unanimated node under <paramref name="root"/> that carries the figure's overall scale
    /// (at least 0.05); the bones hang below it.
    /// </summary>
    protected static Transform ScaleNode(SceneObject root, string name, float scale)
    {
        var node = new SceneObject(name, root.Transform);
        node.Transform.LocalScale = new Vector3(MathF.Max(0.05f, scale));
        return node.Transform;
    }

    /// <summary>A bone object under <paramref name="parent"/> at its rest offset, unrotated.</summary>
    protected static Transform Bone(string name, Transform parent, Vector3 rest)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = rest;
        return o.Transform;
    }

    /// <summary>Lists a hittable part: the bone and the collider it carries.</summary>
    protected void AddPart(string name, RigRegion region, Transform bone, Collider collider) =>
        parts.Add(new RigPart(name, region, bone.SceneObject, collider));

    /// <summary>Plays <paramref name="controller"/> on the root's animator (added when missing).</summary>
    protected void Animate(SceneObject root, AnimatorController controller)
    {
        animator = root.GetComponent<Animator>() ?? root.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
    }
}
