using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pairu.Desktop.App;
using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>
/// Where raylib's own messages go: nowhere in a normal run (the game says what matters in its own words),
/// the debug log's warnings and errors when verbose. One message is always heard: raylib goes on past a
/// window library that could not start and crashes in the next step, so the run ends there, as any run that
/// cannot open its window does.
/// </summary>
public static unsafe class RaylibTrace
{
    public const string NoWindowLibrary = "the window cannot be opened: the display refused the connection; " + DisplayCheck.Advice;

    private const string WindowLibraryFailed = "GLFW: Failed to initialize GLFW";

    private static Action<string>? sink;

    public static void Route(Action<string>? log)
    {
        sink = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning) return;
        string message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        sink?.Invoke("raylib: " + message);
        if (!message.StartsWith(WindowLibraryFailed, StringComparison.Ordinal)) return;
        // No exception can cross back into raylib; the process ends here, the way a start failure ends it.
        Console.Error.WriteLine($"pairu: {NoWindowLibrary}");
        Environment.Exit(ExitCode.CannotStart);
    }
}
