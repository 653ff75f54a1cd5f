using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// The player as combatants see it: where it is, how it stands, and how it takes a hit.
/// The player component implements it (on the object tagged "Player").
/// </summary>
public interface ICombatPlayer
{
    Transform BodyTransform { get; }
    /// <summary>Height of the body capsule; aim points sit at a quarter of it.</summary>
    float CapsuleHeight { get; }
    bool Crouched { get; }
    bool Prone { get; }
    bool IsDead { get; }
    void ApplyDamage(float damage, Vector3 attackDir = default, Vector3 attackerPos = default);
}
