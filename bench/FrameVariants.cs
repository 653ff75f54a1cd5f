using System.Diagnostics;
using FrontlineStrike.Engine.Host;

namespace FrontlineStrike.Bench;

/// <summary>
/// Compares ways of drawing the same running scene in one window: the variants take turns in
/// short stretches, round after round, so a change in the machine's load falls on all of them
/// alike; each variant's figure is the median of its stretches.
/// </summary>
public sealed class FrameVariants
{
    private readonly List<(string Name, Action Apply)> variants = new();

    public FrameVariants Add(string name, Action apply)
    {
        variants.Add((name, apply));
        return this;
    }

    /// <summary>Milliseconds per frame of each variant, in the order added.</summary>
    public IReadOnlyList<(string Name, double Ms)> Measure(FrameLoop loop, int rounds = 8, int settle = 15, int frames = 45)
    {
        var samples = variants.Select(_ => new List<double>()).ToArray();
        for (int r = 0; r < rounds; r++)
            for (int v = 0; v < variants.Count; v++)
            {
                variants[v].Apply();
                for (int i = 0; i < settle; i++) loop.Step();
                long t0 = Stopwatch.GetTimestamp();
                for (int i = 0; i < frames; i++) loop.Step();
                samples[v].Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds / frames);
            }
        return variants.Select((v, i) => (v.Name, Median(samples[i]))).ToList();
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        int n = values.Count;
        return n == 0 ? double.NaN : n % 2 == 1 ? values[n / 2] : (values[n / 2 - 1] + values[n / 2]) / 2;
    }
}
