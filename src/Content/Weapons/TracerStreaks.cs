using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Weapons;

/// <summary>
/// Tracers as bright streaks that fly down the shot's path at a bullet's pace instead of a line
/// drawn at once end to end (which reads as a laser): a hot head and a tail that fades, gone once
/// the tail reaches the hit. A fixed pool, reused oldest first.
/// </summary>
internal sealed class TracerStreaks
{
    private static readonly Vector3 Parked = new(0f, -10000f, 0f);

    private readonly LineRenderer[] lines;
    private readonly Vector3[] from, dir;
    private readonly float[] born, length;
    private int next;

    /// <summary>Metres a second the streak travels (slower than a real round, so the eye can follow it).</summary>
    public float speed = 260f;
    /// <summary>Metres of the streak at full length.</summary>
    public float streak = 7f;
    public float width = 0.03f;
    public Color head = new(1f, 0.95f, 0.75f, 1f);
    public Color tail = new(1f, 0.7f, 0.3f, 0f);

    public TracerStreaks(Transform parent, int count)
    {
        lines = new LineRenderer[count];
        from = new Vector3[count];
        dir = new Vector3[count];
        born = new float[count];
        length = new float[count];
        for (int i = 0; i < count; i++)
        {
            var line = new SceneObject("Tracer", parent).AddComponent<LineRenderer>();
            line.SetSegment(Parked, Parked);
            lines[i] = line;
            born[i] = float.NegativeInfinity;
        }
    }

    /// <summary>Streaks in flight now.</summary>
    public int Live
    {
        get
        {
            int n = 0;
            for (int i = 0; i < born.Length; i++) if (!float.IsNegativeInfinity(born[i])) n++;
            return n;
        }
    }

    public void Fire(Vector3 start, Vector3 end)
    {
        var path = end - start;
        float d = path.Length();
        if (!(d > 0.05f)) return;
        int i = next;
        next = (next + 1) % lines.Length;
        from[i] = start;
        dir[i] = path / d;
        length[i] = d;
        born[i] = Clock.Time;
        Place(i, 0f);
        lines[i].startWidth = width * 0.35f;
        lines[i].endWidth = width;
    }

    public void Update(float now)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            if (float.IsNegativeInfinity(born[i])) continue;
            float flown = (now - born[i]) * speed;
            // The first frame always shows it: a shot at point blank still leaves a streak.
            if (flown - streak > length[i] && now > born[i])
            {
                born[i] = float.NegativeInfinity;
                lines[i].SetSegment(Parked, Parked);
                continue;
            }
            Place(i, flown);
        }
    }

    private void Place(int i, float flown)
    {
        float headAt = MathF.Min(length[i], MathF.Max(flown, streak * 0.5f));
        float tailAt = MathF.Max(0f, MathF.Min(headAt - 0.05f, flown - streak));
        lines[i].SetSegment(from[i] + dir[i] * tailAt, from[i] + dir[i] * headAt);
        // Dimmer as it runs into the hit, so it does not stop dead.
        float fade = flown > length[i] ? MathF.Max(0f, 1f - (flown - length[i]) / streak) : 1f;
        lines[i].startColor = tail;
        lines[i].endColor = head.WithAlpha(head.A * fade);
    }
}
