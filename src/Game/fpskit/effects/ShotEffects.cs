using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// The shot effects the scene installed, kept by the world: a fresh world and every scene load
/// start with none (a torn-down scene's pool would draw effects, and random numbers, through dead objects).
/// </summary>
public sealed class ShotEffects : IEngineSystem
{
    private sealed class None : IShotEffects
    {
        public void MuzzleFlash(Transform muzzle) { }
        public void Tracer(Vector3 from, Vector3 to) { }
        public void Impact(Vector3 point, Vector3 normal, bool flesh) { }
        public void Explosion(Vector3 point, float radius) { }
    }

    private static readonly IShotEffects Nothing = new None();

    private IShotEffects installed = Nothing;

    /// <summary>The current world's effects; setting null installs the ones that show nothing.</summary>
    public static IShotEffects Current
    {
        get => World.Current.GetSystem<ShotEffects>().installed;
        set => World.Current.GetSystem<ShotEffects>().installed = value ?? Nothing;
    }

    public void SceneLoading(Scene scene) => installed = Nothing;
}
