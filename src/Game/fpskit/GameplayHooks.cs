using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>Where the gameplay controller registers itself so the kit can call back into it.</summary>
public static class GameplayHooks
{
    private static IGameplayHooks? current;

    static GameplayHooks()
    {
        World.Reset += () => current = null;
    }

    /// <summary>The registered controller, or null when none is registered or it went with its scene.</summary>
    public static IGameplayHooks? Current
    {
        get
        {
            // A controller is a component: once destroyed it compares equal to null.
            if (current is EngineObject obj && obj == null) current = null;
            return current;
        }
    }

    /// <summary>Registers the controller and hands it the weapon lists created before it.</summary>
    public static void Register(IGameplayHooks hooks)
    {
        current = hooks;
        foreach (var list in Component.FindObjectsOfType<PlayerWeapons>()) list.HandOver(hooks);
    }

    /// <summary>Clears the registration if <paramref name="hooks"/> is the registered one.</summary>
    public static void Unregister(IGameplayHooks hooks)
    {
        if (ReferenceEquals(current, hooks)) current = null;
    }
}
