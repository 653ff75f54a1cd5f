/*
 * Builds one inactive pickup that carries every reward it could hand out, each as a hidden model
 * paired with its data. Reward makes the plain goods from simple meshes, WeaponReward makes guns
 * from the weapon catalogue, and Effect makes the particle systems around them. Build collects the
 * results in fixed order and gives them to the EnemyDeathWeapon component on the root, so the
 * models, the data and the component must stay in step.
 */
using System.Numerics;
using FrontlineStrike.Content.Catalogues;
using FrontlineStrike.Content.Weapons;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Combatants;

/// <summary>The reward pickup: a spinning model per reward over a coloured glow.</summary>
public static class DropPickupTemplate
{
    /// <summary>
    /// The weapons a drop may hand out, by catalogue position: the starter rifle and pistol, which
    /// top up the one carried or join the kit. The rifle comes first, so a reward box's weapon is the rifle.
    /// </summary>
    public static readonly int[] Weapons = [WeaponCatalogue.StarterRifle, WeaponCatalogue.StarterPistol];

    public static SceneObject Build(SceneObject parent)
    {
        var root = new SceneObject("Drop Pickup", parent.Transform);
        // A trigger reports contact without blocking anyone. Its centre is level with the plain
        // reward models, and the sphere reaches from 0.4 below the root to 1.4 above it.
        root.AddComponent<SphereCollider>(c => { c.isTrigger = true; c.radius = 0.9f; c.center = new Vector3(0, 0.5f, 0); });

        var rewards = new List<GameRewardAttributes>
        {
            Reward(root, "Cash", RewardType.Gold, 50, false, MeshFactory.Cylinder(0.2f, 0.06f), new Color(1f, 0.8f, 0.15f)),
            Reward(root, "Medical Kit", RewardType.MediKit, 1, false, MeshFactory.Box(new Vector3(0.35f, 0.22f, 0.22f)), new Color(0.9f, 0.9f, 0.9f)),
            Reward(root, "Grenades", RewardType.Grenade, 2, false, MeshFactory.Sphere(0.13f), new Color(0.25f, 0.35f, 0.2f)),
        };
        // Weapons follow the three plain goods, so the rifle lands at index 3 and the pistol at
        // index 4; reordering the Weapons array moves them.
        foreach (int index in Weapons)
            rewards.Add(WeaponReward(root, index));

        // The slots are told apart by position only. The first two pass no colour and keep the
        // particle system's own, while the bursts are fixed to gold and white.
        var glow = new ParticleSystem[4];
        glow[0] = Effect(root, "Glow", 0.35f, 0.6f, 14f);
        glow[1] = Effect(root, "Sparkle", 0.12f, 1.4f, 8f);
        glow[2] = Effect(root, "Gold Burst", 0.15f, 3f, 30f, new Color(1f, 0.85f, 0.2f));
        glow[3] = Effect(root, "Box Burst", 0.2f, 2f, 20f, new Color(1f, 1f, 1f));

        root.AddComponent<EnemyDeathWeapon>(p =>
        {
            p.rewards = rewards.ToArray();
            p.particles = glow;
            p.availableColors = [new(255, 210, 60), new(90, 220, 255), new(120, 255, 120), new(255, 120, 220)];
        });
        root.SetActive(false);
        return root;
    }

    private static GameRewardAttributes Reward(SceneObject root, string name, RewardType type, int quantity, bool weapon, Mesh mesh, Color colour)
    {
        var model = new SceneObject(name, root.Transform);
        model.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        model.AddComponent<MeshRenderer>(r => { r.mesh = mesh; r.material = new Material(colour) { name = name }; });
        model.AddComponent<Rotate>(r => { r._axis = axis.y; r.speed = 2f; });
        // Hidden on its own, so activating the pickup does not show all rewards at once; the
        // chosen model must be switched on through obj_Reward.
        model.SetActive(false);
        return new GameRewardAttributes { name = name, type = type, quantity = quantity, isWeapon = weapon, obj_Reward = model };
    }

    // The gun itself, turning over the glow.
    private static GameRewardAttributes WeaponReward(SceneObject root, int index)
    {
        var entry = WeaponCatalogue.Entries[index];
        // A catalogue entry without a name gets one derived from its key; the result names both
        // the model and the reward.
        string name = entry.Name.Length > 0 ? entry.Name : Weapon.DeriveName(entry.Key).Trim();
        var model = new SceneObject(name, root.Transform);
        model.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        WeaponModels.BuildWorldModel(entry.Key, model.Transform, 1.2f);
        model.AddComponent<Rotate>(r => { r._axis = axis.y; r.speed = 2f; });
        model.SetActive(false);
        // For a weapon, quantity holds the catalogue index and not an amount, so check isWeapon or
        // the type before reading it as a count.
        return new GameRewardAttributes { name = name, type = RewardType.Weapon, quantity = index, isWeapon = true, obj_Reward = model };
    }

    /// <summary>
    /// Particles live for one second, so the number alive at once settles near the emission rate:
    /// about 14 for the glow, 30 for the gold burst.
    /// </summary>
    private static ParticleSystem Effect(SceneObject root, string name, float size, float speed, float rate, Color? colour = null)
    {
        var o = new SceneObject(name, root.Transform);
        o.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        var p = o.AddComponent<ParticleSystem>(ps =>
        {
            ps.startSize = size;
            ps.startSpeed = speed;
            ps.emissionRate = rate;
            ps.startLifetime = 1f;
            if (colour is { } c) ps.startColor = c;
        });
        // Switches off the object but returns its component, so whoever plays the effect has to
        // activate the object first.
        o.SetActive(false);
        return p;
    }
}
