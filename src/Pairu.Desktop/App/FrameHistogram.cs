namespace Pairu.Desktop.App;

/// <summary>
/// Frame times counted in log-scale buckets, so that a run of a hundred hours keeps as little as a run of a
/// minute. Each bucket is 1 % wider than the one below and reads as its geometric middle, so a median or a
/// percentile is within half a percent of the exact one; the least and the greatest are kept exactly.
/// </summary>
public sealed class FrameHistogram
{
    private const double Ratio = 1.01;
    // 0.1 µs to 100 s: below and above land in the end buckets, which read as the exact extremes.
    private const double Smallest = 1e-4;
    private const int Buckets = 2084;
    private static readonly double LogRatio = Math.Log(Ratio);

    private readonly long[] counts = new long[Buckets];
    private double min = double.MaxValue;
    private double max;

    public long Count { get; private set; }

    public void Add(double milliseconds)
    {
        if (double.IsNaN(milliseconds)) return;
        counts[BucketOf(milliseconds)]++;
        Count++;
        if (milliseconds < min) min = milliseconds;
        if (milliseconds > max) max = milliseconds;
    }

    public FrameTimes Summary() =>
        Count == 0 ? default : new FrameTimes(Percentile(0.5), Percentile(0.99), max);

    private static int BucketOf(double milliseconds) =>
        milliseconds <= Smallest ? 0 : (int)Math.Min(Math.Log(milliseconds / Smallest) / LogRatio, Buckets - 1);

    /// <summary>Nearest rank, as on a sorted list of every time.</summary>
    private double Percentile(double fraction)
    {
        long rank = Math.Max(1, (long)Math.Ceiling(fraction * Count));
        long seen = 0;
        int bucket = 0;
        while ((seen += counts[bucket]) < rank) bucket++;
        if (bucket == 0) return min;
        if (bucket == Buckets - 1) return max;
        return Math.Clamp(Smallest * Math.Pow(Ratio, bucket + 0.5), min, max);
    }
}
