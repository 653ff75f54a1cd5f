namespace FrontlineStrike.Game.FpsKit;

/// <summary>The installed damage rules (the kit's own until the game installs its rules).</summary>
public static class CombatRules
{
    private static ICombatRules current = KitCombatRules.Instance;

    public static ICombatRules Current
    {
        get => current;
        set => current = value ?? KitCombatRules.Instance;
    }
}
