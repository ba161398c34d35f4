using System.Runtime.InteropServices;

namespace Pairu.Desktop.Audio;

/// <summary>
/// Quiets native libraries that write straight to file descriptor 2: looking for a sound device, ALSA and
/// JACK print a screenful when there is none, and the game's one log line says it better.
/// </summary>
public static partial class NativeStderr
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static void Muted(Action action)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            action();
            return;
        }
        Console.Error.Flush();
        int saved = Dup(StandardError);
        int sink = saved < 0 ? -1 : Open("/dev/null", WriteOnly);
        if (sink >= 0) _ = Dup2(sink, StandardError);
        try
        {
            action();
        }
        finally
        {
            if (sink >= 0)
            {
                _ = Dup2(saved, StandardError);
                _ = Close(sink);
            }
            if (saved >= 0) _ = Close(saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);
}
