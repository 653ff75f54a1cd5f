namespace FrontlineStrike.Engine.Animation;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time.</summary>
public readonly record struct Keyframe(float Time, float Value);

/// <summary>
/// A value over time through keyframes: smooth (cubic, with tangents through the neighbouring
/// keys) or straight between keys, and held flat before the first and after the last key.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> keys = new();

    /// <summary>Straight lines between keys instead of smooth curves.</summary>
    public bool Linear { get; set; }

    public AnimationCurve(params Keyframe[] keyframes)
    {
        foreach (var k in keyframes) AddKey(k.Time, k.Value);
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Time of the last key (0 when empty).</summary>
    public float Duration => keys.Count == 0 ? 0f : keys[^1].Time;

    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value));

    /// <summary>Keys at evenly spaced times from 0 to <paramref name="duration"/>.</summary>
    public static AnimationCurve Evenly(float duration, params float[] values)
    {
        var c = new AnimationCurve();
        for (int i = 0; i < values.Length; i++)
            c.AddKey(values.Length == 1 ? 0f : duration * i / (values.Length - 1), values[i]);
        return c;
    }

    /// <summary>Adds a key (replacing one at the same time), keeping keys in time order.</summary>
    public AnimationCurve AddKey(float time, float value)
    {
        if (!float.IsFinite(time) || !float.IsFinite(value)) return this;
        int i = 0;
        while (i < keys.Count && keys[i].Time < time) i++;
        if (i < keys.Count && keys[i].Time == time) keys[i] = new Keyframe(time, value);
        else keys.Insert(i, new Keyframe(time, value));
        return this;
    }

    public float Evaluate(float time)
    {
        int n = keys.Count;
        if (n == 0) return 0f;
        if (n == 1 || time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[n - 1].Time) return keys[n - 1].Value;
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid; else hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        float span = b.Time - a.Time;
        float t = (time - a.Time) / span;
        if (Linear) return a.Value + (b.Value - a.Value) * t;
        float m0 = Slope(lo) * span, m1 = Slope(hi) * span;
        float t2 = t * t, t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * a.Value + (t3 - 2 * t2 + t) * m0 + (-2 * t3 + 3 * t2) * b.Value + (t3 - t2) * m1;
    }

    // Flat at the ends so a looped motion eases through its first/last key.
    private float Slope(int i)
    {
        if (i == 0 || i == keys.Count - 1) return 0f;
        var p = keys[i - 1];
        var q = keys[i + 1];
        return (q.Value - p.Value) / (q.Time - p.Time);
    }
}
