using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Data;

/// <summary>
/// Lazy single-instance access to a scene controller. <see cref="Instance"/> registers the
/// loaded scene's T (or creates one on a new object named after T) and finds the next scene's
/// T once the registered one has gone with its scene. After application quit it returns null
/// and logs on every call; check <see cref="HasInstance"/> first during shutdown.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    private static T? instance;
    private static bool quitting;

    static Singleton()
    {
        // Quitting ends a run; a fresh world starts the next one (each test has its own).
        World.Reset += () =>
        {
            instance = null;
            quitting = false;
        };
    }

    public static T? Instance
    {
        get
        {
            if (quitting)
            {
                Log.Warning(typeof(T).Name + " [Krell.Singleton] is already destroyed. Returning null. Please check HasInstance first before accessing instance in destructor.");
                return null;
            }
            if (instance == null)
            {
                instance = FindObjectOfType<T>();
                if (instance == null) instance = new SceneObject(typeof(T).Name).AddComponent<T>();
            }
            return instance;
        }
    }

    /// <summary>
    /// Registers this component as the instance unless a live one is registered already. A scene
    /// controller calls it on creation, so code that only checks <see cref="HasInstance"/> finds it
    /// without anyone having asked for <see cref="Instance"/> first.
    /// </summary>
    protected void RegisterInstance()
    {
        if (!quitting && instance == null) instance = (T)this;
    }

    /// <summary>True while a live instance is registered.</summary>
    public static bool HasInstance => instance != null;

    /// <summary>The opposite of <see cref="HasInstance"/> (hides the per-object flag on purpose).</summary>
    public static new bool IsDestroyed => !HasInstance;

    protected override void OnApplicationQuit()
    {
        instance = null;
        quitting = true;
    }
}
