namespace FrontlineStrike.Engine.Core;

/// <summary>
/// Base of everything that lives in the scene (objects and components). A destroyed
/// instance compares equal to <c>null</c> through <c>==</c>, <c>!=</c> and the bool
/// conversion, so every link that still holds it reads as absent. Pattern matching
/// (<c>is null</c>, <c>?.</c>) bypasses that: test links with <c>== null</c> or <see cref="Alive"/>.
/// </summary>
public abstract class EngineObject
{
    private static int nextId;

    /// <summary>Unique, increasing id; useful for stable ordering and debugging.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref nextId);

    /// <summary>True once the object or component has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when <paramref name="o"/> is present and not destroyed.</summary>
    public static bool Alive(EngineObject? o) => o is not null && !o.IsDestroyed;

    public static implicit operator bool(EngineObject? o) => Alive(o);

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aDead = !Alive(a), bDead = !Alive(b);
        if (aDead || bDead) return aDead && bDead;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject e ? this == e : obj is null && !Alive(this);

    public override int GetHashCode() => InstanceId;
}
