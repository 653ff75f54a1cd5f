using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Content.Gameplay;

/// <summary>
/// The inactive box templates a gameplay scene clones: the reward box and the loot box. The
/// combatants and the kill drop come from the combatant roster.
/// </summary>
public static class GameplayTemplates
{
    public static SceneObject Crate(SceneObject parent, string name, Color tint)
    {
        var o = new SceneObject(name, parent.Transform);
        var box = new SceneObject("Box", o.Transform);
        box.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        box.AddComponent<BoxCollider>();
        box.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Cube(); r.material = new Material(tint) { name = name }; });
        o.SetActive(false);
        return o;
    }

    /// <summary>A crate the player's hits wear down; broken, it leaves the level's reward where it stood.</summary>
    public static SceneObject RewardBox(SceneObject parent)
    {
        var crate = Crate(parent, "Reward Box", new Color(0.85f, 0.65f, 0.2f));
        var item = crate.AddComponent<Game.Gameplay.LevelRewardItem>();
        item.box = crate.Transform.Find("Box")?.SceneObject;
        item.spawnPoint = crate.Transform;
        item.health = Game.Gameplay.LevelRewardItem.SniperHitDamage;
        return crate;
    }

    public static SceneObject LootBox(SceneObject parent)
    {
        var o = Crate(parent, "Loot Box", new Color(0.3f, 0.5f, 0.25f));
        o.AddComponent<BoxCollider>(b => { b.isTrigger = true; b.size = new Vector3(2f, 3f, 2f); b.center = new Vector3(0, 1.5f, 0); });
        var smoke = new SceneObject("Smoke", o.Transform);
        smoke.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        smoke.Transform.Rotation = Rotation.Euler(-90, 0, 0);
        smoke.AddComponent<ParticleSystem>(p => { p.startColor = new Color(0.3f, 1f, 0.4f, 0.5f); p.startSize = 0.5f; p.startSpeed = 1.5f; p.startLifetime = 2f; p.emissionRate = 12f; });
        o.AddComponent<LootBox>(l => l.smoke = smoke);
        return o;
    }
}
