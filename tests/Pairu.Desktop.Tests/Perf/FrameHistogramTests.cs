/*
 * Feeds known frame times to FrameHistogram and compares its summary with figures computed from
 * the full sorted list. Runs supplies the cases, the theory adds each time and asks for the
 * summary, and two helpers pick the exact percentile and apply the tolerance.
 */
using Pairu.Desktop.App;

namespace Pairu.Desktop.Tests.Perf;

/// <summary>The frame meter's fixed-size summary against the exact figures of the sorted times.</summary>
public sealed class FrameHistogramTests
{
    public static TheoryData<string, double[]> Runs()
    {
        // The fixed seed makes the generated times the same on each run. Of the 50,000, 51 lie
        // between 40 and 440 ms, too few to reach the 99th percentile.
        var random = new Random(4);
        // Mostly quick frames, a tail of slow ones (scene loads), and the odd stall.
        var played = Enumerable.Range(0, 50_000)
            .Select(i => i % 997 == 0 ? 40 + random.NextDouble() * 400 : Math.Exp(random.NextDouble() * 3 - 2))
            .ToArray();
        return new()
        {
            { "one frame", [0.73] },
            { "all alike", Enumerable.Repeat(0.25, 1000).ToArray() },
            { "a played run", played },
            { "a stall past the last bucket", [0.5, 0.6, 2e5] },
        };
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void Median_and_p99_are_within_a_percent_and_the_max_exact(string run, double[] milliseconds)
    {
        var histogram = new FrameHistogram();
        foreach (var ms in milliseconds) histogram.Add(ms);
        var sorted = milliseconds.Order().ToArray();

        var summary = histogram.Summary();
        Assert.Equal(sorted.Length, histogram.Count);
        Assert.Equal(sorted[^1], summary.Max);
        AssertNear(NearestRank(sorted, 0.5), summary.Median, run);
        AssertNear(NearestRank(sorted, 0.99), summary.P99, run);
    }

    [Fact]
    public void No_frames_give_zeros() => Assert.Equal(default, new FrameHistogram().Summary());

    /// <summary>
    /// Ranks count from 1: with three times, 0.5 gives ceil(1.5) = 2, so index 1, and 0.99 gives
    /// index 2, the largest.
    /// </summary>
    private static double NearestRank(double[] sorted, double fraction) =>
        sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];

    private static void AssertNear(double exact, double summarised, string run) =>
        Assert.True(Math.Abs(summarised - exact) <= exact * 0.01, $"{run}: {summarised} for {exact}");
}
