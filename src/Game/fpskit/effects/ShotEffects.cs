using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>The installed shot effects; shows nothing until the game installs its own.</summary>
public static class ShotEffects
{
    private sealed class None : IShotEffects
    {
        public void MuzzleFlash(Transform muzzle) { }
        public void Tracer(Vector3 from, Vector3 to) { }
        public void Impact(Vector3 point, Vector3 normal, bool flesh) { }
        public void Explosion(Vector3 point, float radius) { }
    }

    private static IShotEffects current = new None();

    static ShotEffects()
    {
        // A torn-down world never deactivates its pool, so the next world would draw effects
        // (and random numbers) through a dead one.
        World.Reset += () => current = new None();
    }

    public static IShotEffects Current
    {
        get => current;
        set => current = value ?? new None();
    }
}
