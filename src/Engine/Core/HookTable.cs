/*
 * Tells which per-frame hooks a component type overrides and holds the lists of components to
 * walk. HookTable finds the overrides by reflection once per type and caches the resulting flags
 * under a lock. HookList keeps positions stable during a walk by blanking removed entries, and
 * Compact closes the gaps afterwards.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace FrontlineStrike.Engine.Core;

[Flags]
internal enum Hooks
{
    None = 0,
    FirstFrame = 1,
    FixedStep = 2,
    Frame = 4,
    LateFrame = 8,
}

/// <summary>Which per-frame hooks a component type overrides, so the world only calls those.</summary>
internal static class HookTable
{
    private static readonly Dictionary<Type, Hooks> cache = new();

    public static Hooks For([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        lock (cache)
        {
            if (cache.TryGetValue(type, out var h)) return h;
            h = Hooks.None;
            if (Overrides(type, nameof(Component.OnFirstFrame))) h |= Hooks.FirstFrame;
            if (Overrides(type, nameof(Component.OnFixedStep))) h |= Hooks.FixedStep;
            if (Overrides(type, nameof(Component.OnFrame))) h |= Hooks.Frame;
            if (Overrides(type, nameof(Component.OnLateFrame))) h |= Hooks.LateFrame;
            cache[type] = h;
            return h;
        }
    }

    /// <summary>
    /// An override's base definition is declared in Component but the method itself in a subclass,
    /// so the two types differ. Without an override both are Component. An override inherited from
    /// an intermediate class counts too.
    /// </summary>
    private static bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}

/// <summary>A list of components that is safe to change while it is being walked.</summary>
internal sealed class HookList
{
    private readonly List<Component?> items = new();
    private int holes;

    /// <summary>
    /// Includes blanked entries until Compact runs, so a walk must skip nulls.
    /// </summary>
    public int Count => items.Count;
    public Component? this[int i] => items[i];

    public void Add(Component c) => items.Add(c);

    public void Remove(Component c)
    {
        int i = items.IndexOf(c);
        if (i < 0) return;
        // Blanked, not removed, so later indexes stay put: removing b from a, b, c leaves a, null,
        // c.
        items[i] = null;
        holes++;
    }

    /// <summary>Drops removed entries; call only when no walk is in progress.</summary>
    public void Compact()
    {
        if (holes == 0) return;
        items.RemoveAll(static c => c is null);
        holes = 0;
    }

    public void Clear() { items.Clear(); holes = 0; }
}
