using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// The damage rules the scene plays by, kept by the world: the kit's own in a fresh world and
/// after every scene load, until the scene's builder installs the game's.
/// </summary>
public sealed class CombatRules : IEngineSystem
{
    private ICombatRules installed = KitCombatRules.Instance;

    /// <summary>The current world's rules; setting null puts the kit's back.</summary>
    public static ICombatRules Current
    {
        get => World.Current.GetSystem<CombatRules>().installed;
        set => World.Current.GetSystem<CombatRules>().installed = value ?? KitCombatRules.Instance;
    }

    public void SceneLoading(Scene scene) => installed = KitCombatRules.Instance;
}
