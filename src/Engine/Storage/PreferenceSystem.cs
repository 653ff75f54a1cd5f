using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Storage;

/// <summary>
/// Flushes the preference store at the end of every frame that changed it and when the world
/// shuts down or the application quits. Created by the store on its first change in a world.
/// </summary>
public sealed class PreferenceSystem : IEngineSystem
{
    // After every other system's end of frame, so their writes land in the same save.
    public int Order => 10_000;

    public void EndFrame() => Prefs.FlushIfChanged();

    public void Shutdown() => Prefs.Save();
}
