namespace Pairu.Desktop.App;

/// <summary>How long the work of a frame took, in milliseconds.</summary>
public readonly record struct FrameTimes(double Median, double P99, double Max);
