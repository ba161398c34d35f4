using System.Diagnostics;

namespace Pairu.Desktop.Tests;

/// <summary>
/// The built program, run as a child process the way a player or a script runs it. Its output is read
/// from the start, so a chatty run never blocks on a full pipe.
/// </summary>
internal sealed class PairuProcess : IDisposable
{
    private readonly Task<string> stdout;
    private readonly Task<string> stderr;

    private PairuProcess(Process process)
    {
        Process = process;
        stdout = process.StandardOutput.ReadToEndAsync();
        stderr = process.StandardError.ReadToEndAsync();
    }

    public static string Executable { get; } =
        Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "pairu.exe" : "pairu");

    public Process Process { get; }

    /// <summary>
    /// Starts the program; <paramref name="environment"/> entries with a null value are removed. The run sees
    /// no user session, so a test never sets a real reminder timer on the machine: the reminders go to the
    /// data folder's file. A <paramref name="launcher"/> (setpriv and its arguments) starts it in its stead,
    /// and then becomes it.
    /// </summary>
    public static PairuProcess Start(
        IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, IReadOnlyList<string>? launcher = null)
    {
        string[] command = [.. launcher ?? [], Executable, .. args];
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment.Remove("XDG_RUNTIME_DIR");
        foreach (string arg in command[1..]) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return new PairuProcess(Process.Start(start) ?? throw new InvalidOperationException($"{Executable} did not start"));
    }

    /// <summary>Runs the program to its end and returns what it printed.</summary>
    public static Result Run(
        IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, IReadOnlyList<string>? launcher = null)
    {
        using var run = Start(args, environment, launcher);
        return run.Finish(TimeSpan.FromSeconds(60));
    }

    /// <summary>Waits for the end of the run; a run that overstays is killed.</summary>
    public Result Finish(TimeSpan timeout)
    {
        if (!Process.WaitForExit(timeout))
        {
            Process.Kill(entireProcessTree: true);
            throw new TimeoutException($"pairu did not end within {timeout.TotalSeconds} s");
        }
        return new Result(Process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Asks the program to stop, as a desktop session's logout or `kill` does (SIGTERM).</summary>
    public void Terminate() => Signal("TERM");

    /// <summary>Sends the program a signal by its name ("HUP", "INT", "TERM").</summary>
    public void Signal(string name)
    {
        using var kill = System.Diagnostics.Process.Start("kill", ["-" + name, Process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        if (!Process.HasExited) Process.Kill(entireProcessTree: true);
        Process.Dispose();
    }

    public sealed record Result(int ExitCode, string Stdout, string Stderr)
    {
        public string[] ErrorLines => Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
