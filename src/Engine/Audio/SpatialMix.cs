using System.Numerics;

namespace FrontlineStrike.Engine.Audio;

/// <summary>The distance, pan and Doppler rules the audio system mixes 3D sources with.</summary>
public static class SpatialMix
{
    /// <summary>Speed of sound in metres per second, for Doppler.</summary>
    public const float SpeedOfSound = 343f;

    // Anything faster is a teleport or a respawn, not motion worth bending the pitch for.
    private const float MaxTrackedSpeed = 120f;

    /// <summary>
    /// Gain 0..1 at <paramref name="distance"/>: full inside <paramref name="minDistance"/>;
    /// logarithmic roll-off is minDistance / distance up to maxDistance and held beyond it;
    /// linear roll-off falls from 1 at minDistance to 0 at maxDistance.
    /// </summary>
    public static float Attenuation(AudioRolloffMode mode, float distance, float minDistance, float maxDistance)
    {
        float min = MathF.Max(minDistance, 1e-3f);
        float max = MathF.Max(maxDistance, min);
        if (!(distance > min)) return 1f; // also catches NaN
        if (mode == AudioRolloffMode.Linear)
            return max <= min ? 0f : Math.Clamp(1f - (distance - min) / (max - min), 0f, 1f);
        return min / MathF.Min(distance, max);
    }

    /// <summary>Stereo pan −1 (left) .. +1 (right) of a sound at <paramref name="source"/>: the cosine between the direction to it and the listener's right vector.</summary>
    public static float Pan(Vector3 listener, Vector3 listenerRight, Vector3 source)
    {
        var offset = source - listener;
        float lengthSquared = offset.LengthSquared();
        if (lengthSquared < 1e-8f) return 0f;
        return Math.Clamp(Vector3.Dot(offset / MathF.Sqrt(lengthSquared), listenerRight), -1f, 1f);
    }

    /// <summary>
    /// Pitch factor from the listener's and the source's velocities: above 1 while they close
    /// in, below 1 while they part. Clamped to 0.5..2.
    /// </summary>
    public static float Doppler(Vector3 listener, Vector3 listenerVelocity, Vector3 source, Vector3 sourceVelocity)
    {
        var offset = source - listener;
        float d = offset.Length();
        if (d < 1e-4f) return 1f;
        var n = offset / d;
        float towardsSource = Math.Clamp(Vector3.Dot(Tracked(listenerVelocity), n), -SpeedOfSound * 0.5f, SpeedOfSound * 0.5f);
        float awayFromListener = Math.Clamp(Vector3.Dot(Tracked(sourceVelocity), n), -SpeedOfSound * 0.5f, SpeedOfSound * 0.5f);
        return Math.Clamp((SpeedOfSound + towardsSource) / (SpeedOfSound + awayFromListener), 0.5f, 2f);
    }

    private static Vector3 Tracked(Vector3 velocity) => velocity.LengthSquared() > MaxTrackedSpeed * MaxTrackedSpeed ? Vector3.Zero : velocity;
}
