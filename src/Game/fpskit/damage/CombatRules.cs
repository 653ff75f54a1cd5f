using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>The installed damage rules (the kit's own until the game installs its rules).</summary>
public static class CombatRules
{
    private static ICombatRules current = KitCombatRules.Instance;

    // Each world starts on the kit's rules; a scene with agents installs the game's again.
    static CombatRules() => World.Reset += () => current = KitCombatRules.Instance;

    public static ICombatRules Current
    {
        get => current;
        set => current = value ?? KitCombatRules.Instance;
    }
}
