using System.Numerics;
using FrontlineStrike.Engine.Animation;
using FrontlineStrike.Engine.Animation.Rigs;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Characters;

/// <summary>
/// A procedural soldier: a bone hierarchy (<see cref="HumanoidBones"/>) under its object,
/// posed by the animator on the same object from <see cref="HumanoidController"/>. Its hittable
/// parts are the head, torso and pelvis, both arms in two pieces and both legs in two pieces;
/// held weapons go under <see cref="weaponMount"/>. The state calls are thin wrappers over the
/// animator's parameters, so code that drives the animator directly works the same.
/// </summary>
public sealed class HumanoidRig : Rig
{
    public Transform? hips, spine, head, upperArmL, forearmL, upperArmR, forearmR, thighL, shinL, thighR, shinR;
    public Transform? weaponMount;

    /// <summary>Whether the death fall has started.</summary>
    public bool IsDead => animator != null && animator.CurrentStateName == HumanoidController.DeathState;

    /// <summary>Sets the movement/action state (idle, walk, run, shoot, reload, crouch, aim).</summary>
    public void SetState(HumanoidState state) => animator?.SetInteger(RigParameters.State, (int)state);

    public HumanoidState State => animator == null ? HumanoidState.Idle : (HumanoidState)animator.GetInteger(RigParameters.State);

    /// <summary>Plays one shot's recoil.</summary>
    public void Fire() => animator?.SetTrigger(RigParameters.Attack);

    /// <summary>Plays a short flinch.</summary>
    public void Flinch() => animator?.SetTrigger(RigParameters.Hit);

    /// <summary>Starts the death fall; the rig ends lying on its back and stays down.</summary>
    public void Die() => animator?.SetTrigger(RigParameters.Die);

    /// <summary>Puts <paramref name="weapon"/> in the hands: parented to the mount with no offset, drawn lighter with the figure.</summary>
    public void Hold(SceneObject weapon)
    {
        if (weaponMount == null || weapon == null) return;
        weapon.Transform.SetParent(weaponMount, false);
        weapon.Transform.LocalPosition = Vector3.Zero;
        weapon.Transform.LocalRotation = Quaternion.Identity;
        var detail = GetComponent<LodGroup>();
        if (detail != null) FigureDetail.Include(detail, weapon);
    }

    /// <summary>
    /// Builds the bones, their colliders and an animator playing <paramref name="controller"/>
    /// (the shared humanoid controller by default) on <paramref name="root"/>. The figure is
    /// about 1.8 m × <paramref name="scale"/> tall, standing on the root's origin, facing +Z.
    /// </summary>
    public static HumanoidRig Build(SceneObject root, float scale = 1f, AnimatorController? controller = null)
    {
        var rig = root.AddComponent<HumanoidRig>();
        rig.hips = Bone("Hips", ScaleNode(root, HumanoidBones.Rig, scale), HumanoidBones.HipsRest);
        rig.spine = Bone("Spine", rig.hips, HumanoidBones.SpineRest);
        rig.head = Bone("Head", rig.spine, HumanoidBones.HeadRest);
        rig.upperArmL = Bone("UpperArmL", rig.spine, HumanoidBones.ShoulderLRest);
        rig.forearmL = Bone("ForearmL", rig.upperArmL, HumanoidBones.ElbowRest);
        rig.upperArmR = Bone("UpperArmR", rig.spine, HumanoidBones.ShoulderRRest);
        rig.forearmR = Bone("ForearmR", rig.upperArmR, HumanoidBones.ElbowRest);
        rig.weaponMount = Bone("WeaponMount", rig.spine, HumanoidBones.WeaponRest);
        rig.thighL = Bone("ThighL", rig.hips, HumanoidBones.HipLRest);
        rig.shinL = Bone("ShinL", rig.thighL, HumanoidBones.KneeRest);
        rig.thighR = Bone("ThighR", rig.hips, HumanoidBones.HipRRest);
        rig.shinR = Bone("ShinR", rig.thighR, HumanoidBones.KneeRest);

        rig.Box("Pelvis", RigRegion.Torso, rig.hips, new Vector3(0f, -0.02f, 0f), new Vector3(0.34f, 0.2f, 0.22f));
        rig.Box("Torso", RigRegion.Torso, rig.spine, new Vector3(0f, HumanoidBones.TorsoHeight * 0.5f, 0f), new Vector3(0.42f, HumanoidBones.TorsoHeight, 0.26f));
        var headCollider = rig.head.SceneObject.AddComponent<SphereCollider>(s => { s.center = new Vector3(0f, 0.15f, 0.01f); s.radius = 0.13f; });
        rig.AddPart("Head", RigRegion.Head, rig.head, headCollider);
        rig.Limb("UpperArmL", RigRegion.Arm, rig.upperArmL, HumanoidBones.UpperArmLength, 0.065f);
        rig.Limb("ForearmL", RigRegion.Arm, rig.forearmL, HumanoidBones.ForearmLength, 0.055f);
        rig.Limb("UpperArmR", RigRegion.Arm, rig.upperArmR, HumanoidBones.UpperArmLength, 0.065f);
        rig.Limb("ForearmR", RigRegion.Arm, rig.forearmR, HumanoidBones.ForearmLength, 0.055f);
        rig.Limb("ThighL", RigRegion.Leg, rig.thighL, HumanoidBones.ThighLength, 0.085f);
        rig.Limb("ShinL", RigRegion.Leg, rig.shinL, HumanoidBones.ShinLength, 0.07f);
        rig.Limb("ThighR", RigRegion.Leg, rig.thighR, HumanoidBones.ThighLength, 0.085f);
        rig.Limb("ShinR", RigRegion.Leg, rig.shinR, HumanoidBones.ShinLength, 0.07f);

        rig.Animate(root, controller ?? HumanoidController.Shared);
        return rig;
    }

    private void Box(string name, RigRegion region, Transform bone, Vector3 center, Vector3 size)
    {
        var c = bone.SceneObject.AddComponent<BoxCollider>(b => { b.center = center; b.size = size; });
        AddPart(name, region, bone, c);
    }

    private void Limb(string name, RigRegion region, Transform bone, float length, float radius)
    {
        var c = bone.SceneObject.AddComponent<CapsuleCollider>(k =>
        {
            k.center = new Vector3(0f, -length * 0.5f, 0f);
            k.radius = radius;
            k.height = length + radius;
        });
        AddPart(name, region, bone, c);
    }
}
