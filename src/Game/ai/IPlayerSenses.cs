using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Ai;

/// <summary>
/// What agents read of the player: stance, lean, noise and the weapon in hand. The player body
/// provides it (on the object tagged "Player" or one of its parents).
/// </summary>
public interface IPlayerSenses
{
    /// <summary>The player body's transform.</summary>
    Transform BodyTransform { get; }
    /// <summary>The body capsule; null while the body has none (agents then ignore the player).</summary>
    CapsuleCollider? Capsule { get; }
    bool Crouched { get; }
    bool Prone { get; }
    bool Sprinting { get; }
    /// <summary>−1..1; an absolute value above 0.1 counts as leaning.</summary>
    float LeanAmount { get; }
    /// <summary>The lean point (it carries its own collider).</summary>
    Transform? LeanTransform { get; }
    Collider? LeanCollider { get; }
    /// <summary>Game time of the last drop or landing noise.</summary>
    float DropTime { get; }
    /// <summary>The weapon in hand, or null.</summary>
    WeaponBehavior? CurrentWeapon { get; }
}
