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
        var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        try
        {
            if (!process.Start())
            {
                process.Dispose();
                return false;
            }
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            process.Dispose();
            return false;
        }
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // Waited for off the game's thread: the programs run here end at once, but the game never blocks on one.
        Task.Run(() =>
        {
            process.WaitForExit();
            var code = process.ExitCode;
            process.Dispose();
            exited(code);
        });
        return true;
    }
}
