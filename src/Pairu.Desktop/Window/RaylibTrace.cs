using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pairu.Desktop.App;
using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>
/// Where raylib's own messages go: nowhere in a normal run (the game says what matters in its own words),
/// the debug log's warnings and errors when verbose. While the window opens one kind is always heard: raylib
/// goes on past a window that could not be opened and crashes in the next step (see
/// <see cref="WindowStartMessages"/>), so the run ends there, as any run that cannot open its window does.
/// </summary>
public static unsafe class RaylibTrace
{
    private static Action<string>? sink;
    private static bool opening;

    public static void Route(Action<string>? log)
    {
        sink = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>Opens raylib's window, or ends the process with one line and exit code 3 where raylib would crash.</summary>
    public static void OpenWindow(int width, int height, string title)
    {
        opening = true;
        try
        {
            Raylib.InitWindow(width, height, title);
        }
        finally
        {
            opening = false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning || (sink is null && !opening)) return;
        string message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        sink?.Invoke("raylib: " + message);
        if (!opening || WindowStartMessages.Failure(message) is not string failure) return;
        // No exception can cross back into raylib; the process ends here, the way a start failure ends it.
        Console.Error.WriteLine($"pairu: {failure}");
        Environment.Exit(ExitCode.CannotStart);
    }
}
