using Pairu.Platform.Services;

namespace Pairu.Platform.Hosting;

/// <summary>How a headless run is set up. Tests usually take the defaults and a seed.</summary>
public sealed record HeadlessOptions
{
    public int Width { get; init; } = 1080;
    public int Height { get; init; } = 1920;
    public int Seed { get; init; } = 1;
    public ISettings? Settings { get; init; }
    public LogHub? Log { get; init; }
    public string? FirstScene { get; init; }
    public string Version { get; init; } = "1.0.0";

    /// <summary>Keeps every log line in memory for a test to read; a run of any length (<c>--headless</c>) goes without.</summary>
    public bool KeepLogLines { get; init; } = true;
}
