using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Bench;

/// <summary>
/// A player far off the fight with no body to see or hit: agents find a player as in a real
/// level (without one, every agent's tick searched the whole scene for it) and leave it alone.
/// </summary>
public sealed class Onlooker : Behaviour, ICombatPlayer, IPlayerSenses
{
    public static void Place(Vector3 position)
    {
        var o = new SceneObject("Onlooker") { Tag = Tags.Player };
        o.Transform.Position = position;
        o.AddComponent<Onlooker>();
    }

    public Transform BodyTransform => Transform;
    public float CapsuleHeight => 1.8f;
    public CapsuleCollider? Capsule => null;
    public bool Crouched => false;
    public bool Prone => false;
    public bool Sprinting => false;
    public bool IsDead => false;
    public float LeanAmount => 0f;
    public Transform? LeanTransform => null;
    public Collider? LeanCollider => null;
    public float DropTime => float.NegativeInfinity;
    public WeaponBehavior? CurrentWeapon => null;

    public void ApplyDamage(float damage, Vector3 attackDir = default, Vector3 attackerPos = default) { }
}
