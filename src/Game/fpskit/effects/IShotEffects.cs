using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>What a shot looks like: muzzle flash, tracer and impact. Installed in <see cref="ShotEffects.Current"/>.</summary>
public interface IShotEffects
{
    void MuzzleFlash(Transform muzzle);
    void Tracer(Vector3 from, Vector3 to);
    /// <summary>A hit on a surface; <paramref name="flesh"/> for combatants' bodies.</summary>
    void Impact(Vector3 point, Vector3 normal, bool flesh);
    void Explosion(Vector3 point, float radius);
}
