using System.Numerics;

namespace FrontlineStrike.Game.Ai;

/// <summary>
/// How near a hunter lets the player come, by the reach of its weapon: a rifleman that finds the
/// player inside two fifths of its shooting range steps back to seven tenths of it before firing
/// again; blades and teeth (ranges of a few metres) close in as before.
/// </summary>
public static class HunterSpacing
{
    public const float CloseFraction = 0.4f;
    public const float KeepFraction = 0.7f;
    /// <summary>Shooting ranges up to this are melee: no distance kept.</summary>
    public const float MeleeReach = 3f;
    /// <summary>A step back shorter than this is no step back: the hunter is cornered and fights where it stands.</summary>
    public const float ShortestRetreat = 1.5f;

    /// <summary>Closer than this the hunter backs off; 0 for melee.</summary>
    public static float TooClose(float shootRange) => shootRange <= MeleeReach ? 0f : shootRange * CloseFraction;

    /// <summary>The distance from the player it backs off to.</summary>
    public static float Keep(float shootRange) => shootRange * KeepFraction;

    /// <summary>
    /// Where a hunter at <paramref name="hunter"/> backs off to from <paramref name="player"/>: on the
    /// ground line from the player through the hunter, at the keeping distance, turned by
    /// <paramref name="turnDegrees"/> about the player (to try round an obstacle). Straight away
    /// along +Z when the two stand on one spot.
    /// </summary>
    public static Vector3 BackOffPoint(Vector3 hunter, Vector3 player, float shootRange, float turnDegrees = 0f)
    {
        var away = new Vector3(hunter.X - player.X, 0f, hunter.Z - player.Z);
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitZ;
        if (turnDegrees != 0f) away = Vector3.Transform(away, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnDegrees * MathF.PI / 180f));
        var point = player + away * Keep(shootRange);
        point.Y = hunter.Y;
        return point;
    }
}
