using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;

namespace FrontlineStrike.Engine.Animation.Rigs;

/// <summary>
/// One hittable body part of a rig: the bone object that carries the part's own collider, and
/// the region it belongs to. Looks (meshes, helmets, vests) hang below the bone as further
/// children without colliders.
/// </summary>
public sealed class RigPart : IConfigRecord
{
    public string name = "";
    public RigRegion region;
    public SceneObject? bone;
    public Collider? collider;

    public RigPart() { }

    public RigPart(string name, RigRegion region, SceneObject bone, Collider collider)
    {
        this.name = name;
        this.region = region;
        this.bone = bone;
        this.collider = collider;
    }

    public override string ToString() => $"{name} ({region})";
}
