using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// The player's own models from primitives: first-person forearms and hands under the weapon
/// holder, and a capsule figure for the third-person view. Meshes and materials are shared.
/// </summary>
public static class PlayerLooks
{
    private static Mesh? limb, hand, torso, head;
    private static readonly Material Sleeve = new(new Color(0.27f, 0.31f, 0.22f)) { name = "Sleeve" };
    private static readonly Material Glove = new(new Color(0.16f, 0.15f, 0.14f)) { name = "Glove" };
    private static readonly Material Skin = new(new Color(0.82f, 0.64f, 0.5f)) { name = "Skin" };
    private static readonly Material Vest = new(new Color(0.33f, 0.36f, 0.27f)) { name = "Vest" };
    private static readonly Material Trousers = new(new Color(0.22f, 0.24f, 0.2f)) { name = "Trousers" };

    private static Mesh Limb => limb ??= MeshFactory.Capsule(0.045f, 0.42f, 12, 4);
    private static Mesh Hand => hand ??= MeshFactory.Box(new Vector3(0.07f, 0.05f, 0.1f));
    private static Mesh Torso => torso ??= MeshFactory.Capsule(0.26f, 0.9f, 16, 6);
    private static Mesh Head => head ??= MeshFactory.Sphere(0.15f, 16, 10);

    /// <summary>Where the right hand holds a weapon's grip, in the weapon holder's space; weapon models are built around it.</summary>
    public static readonly Vector3 Grip = new(0.19f, -0.23f, 0.5f);

    /// <summary>Where the left hand holds a long weapon's fore end.</summary>
    public static readonly Vector3 ForeGrip = Grip + new Vector3(-0.03f, 0.02f, 0.26f);

    /// <summary>Two forearms reaching from below the view to the grip and the fore grip.</summary>
    public static SceneObject Arms(Transform weaponHolder)
    {
        var arms = new SceneObject("Arms", weaponHolder);
        Arm(arms.Transform, "Right", grip: Grip, elbow: Grip + new Vector3(0.1f, -0.26f, -0.3f));
        Arm(arms.Transform, "Left", grip: ForeGrip, elbow: ForeGrip + new Vector3(-0.2f, -0.26f, -0.22f));
        return arms;
    }

    private static void Arm(Transform parent, string side, Vector3 grip, Vector3 elbow)
    {
        var dir = grip - elbow;
        var fore = Part(parent, side + " Forearm", Limb, Sleeve, (grip + elbow) * 0.5f);
        // The capsule stands along Y; turn Y onto the forearm.
        fore.Transform.LocalRotation = Engine.Maths.Rotation.FromToRotation(Vector3.UnitY, Vector3.Normalize(dir));
        fore.Transform.LocalScale = new Vector3(1f, dir.Length() / 0.42f, 1f);
        var h = Part(parent, side + " Hand", Hand, Glove, grip);
        h.Transform.LocalRotation = Engine.Maths.Rotation.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
    }

    /// <summary>A plain soldier figure standing on the capsule's base (root at the capsule centre).</summary>
    public static SceneObject Figure(Transform bodyRoot)
    {
        var fig = new SceneObject("Figure", bodyRoot);
        fig.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        Part(fig.Transform, "Torso", Torso, Vest, new Vector3(0f, 1.3f, 0f));
        Part(fig.Transform, "Head", Head, Skin, new Vector3(0f, 1.86f, 0f));
        foreach (float x in new[] { -0.13f, 0.13f })
        {
            var leg = Part(fig.Transform, "Leg", Limb, Trousers, new Vector3(x, 0.42f, 0f));
            leg.Transform.LocalScale = new Vector3(1.6f, 1.9f, 1.6f);
            var arm = Part(fig.Transform, "Arm", Limb, Sleeve, new Vector3(x * 2.45f, 1.32f, 0.08f));
            arm.Transform.LocalScale = new Vector3(1.2f, 1.3f, 1.2f);
            arm.Transform.LocalRotation = Engine.Maths.Rotation.Euler(-35f, 0f, 0f);
        }
        return fig;
    }

    private static SceneObject Part(Transform parent, string name, Mesh mesh, Material material, Vector3 local)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = local;
        o.AddComponent<MeshRenderer>(r => { r.mesh = mesh; r.material = material; r.castShadows = false; });
        return o;
    }
}
