namespace FrontlineStrike.Engine.Core;

/// <summary>
/// A world-wide service (physics, navigation, audio, input, storage) that takes part in the
/// frame at fixed points. Systems are created on first use through
/// <see cref="World.GetSystem{T}"/> and run in ascending <see cref="Order"/>.
/// </summary>
public interface IEngineSystem
{
    /// <summary>Lower runs first at each point of the frame.</summary>
    int Order => 0;

    /// <summary>Start of the frame, before fixed steps (input is read here).</summary>
    void BeginFrame() { }

    /// <summary>After the behaviours' fixed-step hooks of one fixed step (physics integrates and reports triggers here).</summary>
    void FixedStep() { }

    /// <summary>After the per-frame updates and sequences, before late updates.</summary>
    void AfterFrame() { }

    /// <summary>After the late updates (audio listener, particles).</summary>
    void LateFrame() { }

    /// <summary>Very end of the frame, after destruction and scene loads (the store flushes here).</summary>
    void EndFrame() { }

    /// <summary>
    /// A scene is about to be built: the old scene's objects are gone and the new one's not yet
    /// made. Services that belong to one scene forget the old scene's here, so its builder can install its own.
    /// </summary>
    void SceneLoading(Scene scene) { }

    /// <summary>A scene has been built and its objects created (the navigation mesh is baked here).</summary>
    void SceneLoaded(Scene scene) { }

    /// <summary>The world is being torn down or the application quits.</summary>
    void Shutdown() { }
}
