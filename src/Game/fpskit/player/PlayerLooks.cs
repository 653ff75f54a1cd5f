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
    private static Mesh? limb, hand, cuff, torso, head;
    private static readonly Material Sleeve = new(new Color(0.24f, 0.26f, 0.21f)) { name = "Sleeve" };
    private static readonly Material Glove = new(new Color(0.16f, 0.15f, 0.14f)) { name = "Glove" };
    private static readonly Material Skin = new(new Color(0.82f, 0.64f, 0.5f)) { name = "Skin" };
    private static readonly Material Vest = new(new Color(0.33f, 0.36f, 0.27f)) { name = "Vest" };
    private static readonly Material Trousers = new(new Color(0.22f, 0.24f, 0.2f)) { name = "Trousers" };

    private const float LimbLength = 0.42f;
    private static Mesh Limb => limb ??= MeshFactory.Capsule(0.03f, LimbLength, 12, 4);
    private static Mesh Hand => hand ??= MeshFactory.Box(new Vector3(0.045f, 0.04f, 0.085f));
    private static Mesh Cuff => cuff ??= MeshFactory.Cylinder(0.033f, 0.03f, 12);
    private static Mesh Torso => torso ??= MeshFactory.Capsule(0.26f, 0.9f, 16, 6);
    private static Mesh Head => head ??= MeshFactory.Sphere(0.15f, 16, 10);

    /// <summary>
    /// The hold point of the first-person arms under the weapon holder. Held weapon models fit
    /// their own hands (see <see cref="Hands"/>), so this stays empty unless a scene has no weapons.
    /// </summary>
    public static SceneObject Arms(Transform weaponHolder) => new("Arms", weaponHolder);

    /// <summary>
    /// Gloved hands and slim sleeved forearms under a held model (model space, origin at the
    /// grip, barrel along +Z): the right hand on the grip, the left on <paramref name="foreGrip"/>
    /// when given. The forearms run back and down out of the view so they never cross the sights.
    /// </summary>
    public static SceneObject Hands(Transform model, Vector3? foreGrip)
    {
        var arms = new SceneObject("Arms", model);
        Arm(arms.Transform, "Right", Vector3.Zero, new Vector3(0.07f, -0.2f, -0.3f));
        if (foreGrip is { } fore) Arm(arms.Transform, "Left", fore, fore + new Vector3(-0.04f, -0.32f, -0.05f));
        return arms;
    }

    private static void Arm(Transform parent, string side, Vector3 grip, Vector3 elbow)
    {
        var dir = grip - elbow;
        // Stop the sleeve at the wrist so the glove reads as a hand, not a cylinder's end.
        var wrist = grip - Vector3.Normalize(dir) * 0.06f;
        var sleeve = wrist - elbow;
        var fore = Part(parent, side + " Forearm", Limb, Sleeve, (wrist + elbow) * 0.5f);
        // The capsule stands along Y; turn Y onto the forearm.
        fore.Transform.LocalRotation = Engine.Maths.Rotation.FromToRotation(Vector3.UnitY, Vector3.Normalize(dir));
        fore.Transform.LocalScale = new Vector3(1f, sleeve.Length() / LimbLength, 0.85f);
        var cuff = Part(parent, side + " Cuff", Cuff, Glove, wrist);
        cuff.Transform.LocalRotation = fore.Transform.LocalRotation;
        var h = Part(parent, side + " Hand", Hand, Glove, grip - Vector3.Normalize(dir) * 0.015f);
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
            // The limb mesh is the slim forearm; the figure's limbs are thicker.
            var leg = Part(fig.Transform, "Leg", Limb, Trousers, new Vector3(x, 0.42f, 0f));
            leg.Transform.LocalScale = new Vector3(2.4f, 1.9f, 2.4f);
            var arm = Part(fig.Transform, "Arm", Limb, Sleeve, new Vector3(x * 2.45f, 1.32f, 0.08f));
            arm.Transform.LocalScale = new Vector3(1.8f, 1.3f, 1.8f);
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
