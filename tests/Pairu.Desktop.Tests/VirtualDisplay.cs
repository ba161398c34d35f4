using System.Diagnostics;

namespace Pairu.Desktop.Tests;

/// <summary>An Xvfb server of our own for the window tests, on a display number it picks itself.</summary>
public class VirtualDisplay : IDisposable
{
    /// <summary>Room for the tallest window the tests open.</summary>
    public const string ScreenSize = "1200x2200x24";

    private readonly Lazy<(Process Server, string Name)> server;

    public VirtualDisplay()
        : this(ScreenSize)
    {
    }

    /// <param name="size">The screen, as Xvfb takes it: width x height x depth.</param>
    protected VirtualDisplay(string size) => server = new(() => Launch(size));

    public static bool IsInstalled { get; } = OperatingSystem.IsLinux() && FindOnPath("Xvfb") is not null;

    /// <summary>The DISPLAY value, starting the server on first use.</summary>
    public string Name => server.Value.Name;

    public static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(folder => Path.Combine(folder, program))
        .FirstOrDefault(File.Exists);

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        if (!server.IsValueCreated) return;
        var process = server.Value.Server;
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private static (Process, string) Launch(string size)
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        // -displayfd: Xvfb takes the first free display and writes its number once it accepts connections.
        // -noreset: between two runs nobody is connected, and a server that resets then drops new clients.
        foreach (string arg in new[] { "-displayfd", "1", "-screen", "0", size, "-nolisten", "tcp", "-noreset" })
            start.ArgumentList.Add(arg);
        var process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            process.Kill();
            throw new InvalidOperationException("Xvfb did not report a display within 20 s");
        }
        return (process, ":" + line.Result.Trim());
    }
}
