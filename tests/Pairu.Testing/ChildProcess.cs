using System.Diagnostics;
using System.Globalization;

namespace Pairu.Testing;

/// <summary>
/// A program run by a test as a child process, its arguments given as a list, never through a shell. Its
/// output is read from the start, so a chatty run never blocks on a full pipe.
/// </summary>
public sealed class ChildProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string name;
    private readonly Task<string> stdout;
    private readonly Task<string> stderr;

    private ChildProcess(string name, Process process)
    {
        this.name = name;
        Process = process;
        stdout = process.StandardOutput.ReadToEndAsync();
        stderr = process.StandardError.ReadToEndAsync();
    }

    public Process Process { get; }

    /// <summary>Starts a program; <paramref name="environment"/> entries with a null value are removed.</summary>
    public static ChildProcess Start(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in args) start.ArgumentList.Add(arg);
        foreach (var (variable, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(variable);
            else start.Environment[variable] = value;
        }
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        return new ChildProcess(Path.GetFileName(program), process);
    }

    /// <summary>Runs a program to its end and returns what it printed.</summary>
    public static Result Run(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var run = Start(program, args, environment);
        return run.Finish(Patience);
    }

    /// <summary>Runs a program to its end and fails the test unless it succeeded.</summary>
    public static void Check(string program, params string[] args)
    {
        var result = Run(program, args);
        Assert.True(result.ExitCode == 0, $"{program} {string.Join(' ', args)}: {result.Stderr}");
    }

    /// <summary>Waits for the end of the run; a run that overstays is killed.</summary>
    public Result Finish(TimeSpan timeout)
    {
        if (!Process.WaitForExit(timeout))
        {
            Process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{name} did not end within {timeout.TotalSeconds} s");
        }
        return new Result(Process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Asks the program to stop, as a desktop session's logout or `kill` does (SIGTERM).</summary>
    public void Terminate() => Signal("TERM");

    /// <summary>Sends the program a signal by its name ("HUP", "INT", "TERM").</summary>
    public void Signal(string signal) => Run("kill", ["-" + signal, Process.Id.ToString(CultureInfo.InvariantCulture)]);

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
