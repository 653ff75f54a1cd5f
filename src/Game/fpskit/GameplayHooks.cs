using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// Where the scene's gameplay controller registers itself so the kit can call back into it,
/// kept by the world: nothing is registered in a fresh world or once a new scene starts building.
/// </summary>
public sealed class GameplayHooks : IEngineSystem
{
    private IGameplayHooks? registered;

    /// <summary>The registered controller, or null when none is registered or it went with its scene.</summary>
    public static IGameplayHooks? Current
    {
        get
        {
            var slot = World.Current.GetSystem<GameplayHooks>();
            // A controller is a component: once destroyed it compares equal to null.
            if (slot.registered is EngineObject obj && obj == null) slot.registered = null;
            return slot.registered;
        }
    }

    /// <summary>Registers the controller and hands it the weapon lists created before it.</summary>
    public static void Register(IGameplayHooks hooks)
    {
        World.Current.GetSystem<GameplayHooks>().registered = hooks;
        foreach (var list in Component.FindObjectsOfType<PlayerWeapons>()) list.HandOver(hooks);
    }

    /// <summary>Clears the registration if <paramref name="hooks"/> is the registered one.</summary>
    public static void Unregister(IGameplayHooks hooks)
    {
        var slot = World.Current.GetSystem<GameplayHooks>();
        if (ReferenceEquals(slot.registered, hooks)) slot.registered = null;
    }

    public void SceneLoading(Scene scene) => registered = null;
}
