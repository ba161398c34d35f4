using System.ComponentModel;
using System.Diagnostics;

namespace Pairu.Platform.Notifications;

/// <summary>Runs programs as child processes; their output is read and dropped so it never reaches the game's console.</summary>
public sealed class ProcessCommandRunner : ICommandRunner
{
    public bool Start(string program, IReadOnlyList<string> arguments, Action<int> exited)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        var process = new Process { StartInfo = info, EnableRaisingEvents = true };
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.Exited += (_, _) =>
        {
            var code = process.ExitCode;
            process.Dispose();
            exited(code);
        };
        try
        {
            if (!process.Start()) return false;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            process.Dispose();
            return false;
        }
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return true;
    }
}
