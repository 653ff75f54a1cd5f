using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Animation;

/// <summary>
/// A procedural motion: keyframe curves for the local positions and rotations of named child
/// transforms. Shared between animators like any asset.
/// </summary>
public sealed class AnimationClip : IAsset
{
    private readonly List<AnimationTrack> tracks = new();
    private float length = -1f;

    public string Name { get; set; }

    public AnimationClip(string name = "Clip", float length = -1f)
    {
        Name = name;
        this.length = length;
    }

    /// <summary>Length in seconds: as set, or else the time of the last key (at least a frame).</summary>
    public float Length
    {
        get
        {
            if (length > 0f) return length;
            float l = 0f;
            for (int i = 0; i < tracks.Count; i++) l = MathF.Max(l, tracks[i].Duration);
            return MathF.Max(l, 1f / 60f);
        }
        set => length = value;
    }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>The track of <paramref name="path"/>, created on first use.</summary>
    public AnimationTrack Track(string path)
    {
        path ??= "";
        foreach (var t in tracks) if (t.Path == path) return t;
        var track = new AnimationTrack(path);
        tracks.Add(track);
        return track;
    }

    /// <summary>Adds a local-position key for <paramref name="path"/> at <paramref name="time"/>.</summary>
    public AnimationClip AddPositionKey(string path, float time, Vector3 localPosition)
    {
        var t = Track(path);
        (t.PositionX ??= new AnimationCurve()).AddKey(time, localPosition.X);
        (t.PositionY ??= new AnimationCurve()).AddKey(time, localPosition.Y);
        (t.PositionZ ??= new AnimationCurve()).AddKey(time, localPosition.Z);
        return this;
    }

    /// <summary>Adds a local-rotation key (Euler degrees) for <paramref name="path"/> at <paramref name="time"/>.</summary>
    public AnimationClip AddRotationKey(string path, float time, Vector3 localEuler)
    {
        var t = Track(path);
        (t.RotationX ??= new AnimationCurve()).AddKey(time, localEuler.X);
        (t.RotationY ??= new AnimationCurve()).AddKey(time, localEuler.Y);
        (t.RotationZ ??= new AnimationCurve()).AddKey(time, localEuler.Z);
        return this;
    }

    /// <summary>Sets one Euler-angle axis (0 x, 1 y, 2 z) of <paramref name="path"/> to a curve.</summary>
    public AnimationClip SetRotationCurve(string path, int axis, AnimationCurve curve)
    {
        var t = Track(path);
        if (axis == 0) t.RotationX = curve; else if (axis == 1) t.RotationY = curve; else t.RotationZ = curve;
        return this;
    }

    /// <summary>Sets one position axis (0 x, 1 y, 2 z) of <paramref name="path"/> to a curve.</summary>
    public AnimationClip SetPositionCurve(string path, int axis, AnimationCurve curve)
    {
        var t = Track(path);
        if (axis == 0) t.PositionX = curve; else if (axis == 1) t.PositionY = curve; else t.PositionZ = curve;
        return this;
    }
}
