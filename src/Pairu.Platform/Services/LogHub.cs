namespace Pairu.Platform.Services;

/// <summary>
/// Fans each debug line out to the run's sinks (log files, the console) and, for tests, keeps them in memory.
/// </summary>
public sealed class LogHub
{
    private readonly List<Action<string>> sinks = new();
    private List<string>? captured;

    public void AddSink(Action<string> sink) => sinks.Add(sink);

    /// <summary>Starts keeping every line in memory.</summary>
    public IReadOnlyList<string> Capture() => captured ??= new List<string>();

    public IReadOnlyList<string> Lines => captured ?? (IReadOnlyList<string>)Array.Empty<string>();

    public void Write(string message)
    {
        captured?.Add(message);
        foreach (var s in sinks) s(message);
    }
}
