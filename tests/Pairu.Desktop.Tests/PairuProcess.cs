namespace Pairu.Desktop.Tests;

/// <summary>
/// The built program, run as a child process the way a player or a script runs it: the build's, or the one
/// <c>PAIRU_PROGRAM</c> names (a published copy, such as the native one, tried by the same tests).
/// </summary>
internal static class PairuProcess
{
    public static string Executable { get; } =
        Environment.GetEnvironmentVariable("PAIRU_PROGRAM") is { Length: > 0 } named
            ? Path.GetFullPath(named)
            : Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "pairu.exe" : "pairu");

    /// <summary>
    /// Starts the program; <paramref name="environment"/> entries with a null value are removed. The run sees
    /// no user session, so a test never sets a real reminder timer on the machine: the reminders go to the
    /// data folder's file. A <paramref name="launcher"/> (setpriv and its arguments) starts it in its stead,
    /// and then becomes it.
    /// </summary>
    public static ChildProcess Start(
        IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, IReadOnlyList<string>? launcher = null)
    {
        string[] command = [.. launcher ?? [], Executable, .. args];
        var changes = new Dictionary<string, string?> { ["XDG_RUNTIME_DIR"] = null };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>()) changes[name] = value;
        return ChildProcess.Start(command[0], command[1..], changes);
    }

    /// <summary>Runs the program to its end and returns what it printed.</summary>
    public static ChildProcess.Result Run(
        IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, IReadOnlyList<string>? launcher = null)
    {
        using var run = Start(args, environment, launcher);
        return run.Finish(TimeSpan.FromSeconds(60));
    }
}
