namespace FrontlineStrike.Engine.Host;

/// <summary>
/// Durations counted into buckets 1 % wide from a microsecond to a minute: percentiles of any
/// number of frames in fixed memory and without allocating. The worst is kept exactly.
/// </summary>
public sealed class TimeHistogram
{
    private const double Smallest = 1e-6, Growth = 1.01;
    private static readonly double LogGrowth = Math.Log(Growth);
    private static readonly int BucketCount = (int)Math.Ceiling(Math.Log(60.0 / Smallest) / LogGrowth) + 2;

    private readonly long[] buckets = new long[BucketCount];

    public long Count { get; private set; }

    /// <summary>The longest duration added, in seconds.</summary>
    public double Worst { get; private set; }

    public void Add(double seconds)
    {
        if (!double.IsFinite(seconds) || seconds < 0) return;
        int i = seconds <= Smallest ? 0 : Math.Min(BucketCount - 1, 1 + (int)(Math.Log(seconds / Smallest) / LogGrowth));
        buckets[i]++;
        Count++;
        if (seconds > Worst) Worst = seconds;
    }

    /// <summary>The duration below which <paramref name="fraction"/> of those added lie (within 1 %); 0 when empty.</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        long rank = Math.Max(1, (long)Math.Ceiling(fraction * Count));
        long seen = 0;
        for (int i = 0; i < buckets.Length; i++)
        {
            seen += buckets[i];
            if (seen >= rank) return Math.Min(Worst, i == 0 ? Smallest : Smallest * Math.Pow(Growth, i - 0.5));
        }
        return Worst;
    }
}
