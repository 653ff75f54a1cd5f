using FrontlineStrike.Engine.Physics;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// What a shot or a blast reached through one collider, as <see cref="HitResolver.Resolve"/>
/// finds it: a combatant (through one of its hit zones or its body), the player, something
/// shootable, or a loose rigid body. At most one of the kinds is set (the zone comes with its combatant).
/// </summary>
public readonly struct HitTarget
{
    /// <summary>The hit zone struck, when the collider is one.</summary>
    public readonly LocationDamage? Part;
    /// <summary>The combatant hit (the zone's owner when a zone was struck).</summary>
    public readonly CharacterDamage? Body;
    public readonly ICombatPlayer? Player;
    public readonly IShotTarget? Target;
    /// <summary>A movable rigid body that is none of the above: a hit only pushes it.</summary>
    public readonly Rigidbody? Loose;

    public HitTarget(LocationDamage? part, CharacterDamage? body, ICombatPlayer? player, IShotTarget? target, Rigidbody? loose)
    {
        Part = part;
        Body = body;
        Player = player;
        Target = target;
        Loose = loose;
    }

    /// <summary>A combatant's body (impacts show as flesh).</summary>
    public bool Flesh => Part != null || Body != null;

    /// <summary>The one thing a blast hurts once however many of its colliders it overlaps; null for nothing.</summary>
    public object? Owner => (object?)Body ?? Player ?? Target ?? (object?)Loose;
}
