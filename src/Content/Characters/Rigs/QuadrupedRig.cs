/*
 * Assembles the dog's skeleton, hit colliders and animator under a given object, then steers it
 * through animator parameters. Build must run in order: bones first, then the colliders attached
 * to them, then the animator. After that SetState, Bite and Die only set parameters, and the
 * controller decides which clip plays.
 */
using System.Numerics;
using FrontlineStrike.Engine.Animation;
using FrontlineStrike.Engine.Animation.Rigs;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Characters;

/// <summary>
/// A procedural attack dog (<see cref="QuadrupedBones"/>) posed by the animator on its object
/// from <see cref="QuadrupedController"/>. Body, head, legs and tail are its hittable parts;
/// <see cref="mouth"/> is where a bite lands.
/// </summary>
public sealed class QuadrupedRig : Rig
{
    /// <summary>
    /// Null until Build assigns them. Neck and jaw are bones without a collider or part of their
    /// own.
    /// </summary>
    public Transform? body, neck, head, jaw, tail;
    public Transform? upperFL, lowerFL, upperFR, lowerFR, upperBL, lowerBL, upperBR, lowerBR;
    public Transform? mouth;
    /// <summary>
    /// Becomes true when the animator reports the death state, not at the call to Die, which only
    /// sets a trigger. Without an animator it is false.
    /// </summary>
    public bool IsDead => animator != null && animator.CurrentStateName == QuadrupedController.DeathState;

    public void SetState(QuadrupedState state) => animator?.SetInteger(RigParameters.State, (int)state);

    /// <summary>Plays one bite.</summary>
    public void Bite() => animator?.SetTrigger(RigParameters.Attack);

    /// <summary>Starts the fall onto its side; it stays down.</summary>
    public void Die() => animator?.SetTrigger(RigParameters.Die);

    /// <summary>Builds the bones, colliders and animator on <paramref name="root"/>, facing +Z.</summary>
    public static QuadrupedRig Build(SceneObject root, float scale = 1f, AnimatorController? controller = null)
    {
        var rig = root.AddComponent<QuadrupedRig>();
        // All bones hang below the scale node, so the offsets and sizes that follow are written
        // for scale 1. Names must spell out the QuadrupedBones paths, such as
        // Rig/Body/LegFL/PawFL, because the clips find bones by path.
        rig.body = Bone("Body", ScaleNode(root, QuadrupedBones.Rig, scale), QuadrupedBones.BodyRest);
        rig.neck = Bone("Neck", rig.body, QuadrupedBones.NeckRest);
        rig.head = Bone("Head", rig.neck, QuadrupedBones.HeadRest);
        rig.jaw = Bone("Jaw", rig.head, QuadrupedBones.JawRest);
        // A child of the head, not the jaw, so opening the jaw does not move it. No clip keys it.
        rig.mouth = Bone("Mouth", rig.head, new Vector3(0f, -0.02f, 0.2f));
        rig.tail = Bone("Tail", rig.body, QuadrupedBones.TailRest);
        var s = QuadrupedBones.ShoulderRest;
        var h = QuadrupedBones.HaunchRest;
        // The rest offsets describe the right side; negating X mirrors them to the left. With
        // straight legs the paws end at 0.5 - 0.06 - 0.22 - 0.22 = 0, on the root's ground level.
        rig.upperFL = Bone("LegFL", rig.body, s with { X = -s.X });
        rig.upperFR = Bone("LegFR", rig.body, s);
        rig.upperBL = Bone("LegBL", rig.body, h with { X = -h.X });
        rig.upperBR = Bone("LegBR", rig.body, h);
        rig.lowerFL = Bone("PawFL", rig.upperFL, QuadrupedBones.KneeRest);
        rig.lowerFR = Bone("PawFR", rig.upperFR, QuadrupedBones.KneeRest);
        rig.lowerBL = Bone("PawBL", rig.upperBL, QuadrupedBones.KneeRest);
        rig.lowerBR = Bone("PawBR", rig.upperBR, QuadrupedBones.KneeRest);

        var torso = rig.body.SceneObject.AddComponent<BoxCollider>(b => b.size = QuadrupedBones.BodySize);
        rig.AddPart("Body", RigRegion.Torso, rig.body, torso);
        // Pushed forward to cover the snout: it reaches 0.08 + 0.12 = 0.2 along Z, level with the
        // mouth.
        var skull = rig.head.SceneObject.AddComponent<SphereCollider>(c => { c.center = new Vector3(0f, 0f, 0.08f); c.radius = 0.12f; });
        rig.AddPart("Head", RigRegion.Head, rig.head, skull);
        foreach (var (name, leg, length) in new[]
        {
            ("LegFL", rig.upperFL, QuadrupedBones.UpperLength), ("PawFL", rig.lowerFL, QuadrupedBones.LowerLength),
            ("LegFR", rig.upperFR, QuadrupedBones.UpperLength), ("PawFR", rig.lowerFR, QuadrupedBones.LowerLength),
            ("LegBL", rig.upperBL, QuadrupedBones.UpperLength), ("PawBL", rig.lowerBL, QuadrupedBones.LowerLength),
            ("LegBR", rig.upperBR, QuadrupedBones.UpperLength), ("PawBR", rig.lowerBR, QuadrupedBones.LowerLength),
        })
        {
            // Legs hang down from their joint, so the centre sits half a length below it. The
            // extra 0.045 of height makes upper and lower capsules overlap at the knee, leaving no
            // gap to shoot through.
            var c = leg.SceneObject.AddComponent<CapsuleCollider>(k => { k.center = new Vector3(0f, -length * 0.5f, 0f); k.radius = 0.045f; k.height = length + 0.045f; });
            rig.AddPart(name, RigRegion.Leg, leg, c);
        }
        // The tail points up from its joint, hence the positive Y centre.
        var tailCollider = rig.tail.SceneObject.AddComponent<CapsuleCollider>(k => { k.center = new Vector3(0f, 0.12f, 0f); k.radius = 0.035f; k.height = 0.28f; });
        rig.AddPart("Tail", RigRegion.Tail, rig.tail, tailCollider);

        rig.Animate(root, controller ?? QuadrupedController.Shared);
        return rig;
    }
}
