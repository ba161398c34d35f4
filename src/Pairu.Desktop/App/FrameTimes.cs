namespace Pairu.Desktop.App;

/// <summary>How long the work of a frame took, in milliseconds.</summary>
public readonly record struct FrameTimes(double Median, double P99, double Max)
{
    public static FrameTimes Of(List<float> milliseconds)
    {
        if (milliseconds.Count == 0) return default;
        milliseconds.Sort();
        return new FrameTimes(Percentile(milliseconds, 0.5), Percentile(milliseconds, 0.99), milliseconds[^1]);
    }

    /// <summary>Nearest rank on the sorted list.</summary>
    private static double Percentile(List<float> sorted, double fraction) =>
        sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Count) - 1, 0, sorted.Count - 1)];
}
