using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Storage;

namespace FrontlineStrike.Engine.Host;

/// <summary>What every run does first, headless or in a window, before its first scene loads.</summary>
public static class RunStart
{
    /// <summary>A fresh world, the random source seeded with <paramref name="seed"/>, and <paramref name="profile"/> opened as the preference store.</summary>
    public static World Fresh(int seed, IPreferenceStorage profile)
    {
        var world = World.CreateFresh();
        Rand.Seed(seed);
        Prefs.Open(profile);
        return world;
    }
}
