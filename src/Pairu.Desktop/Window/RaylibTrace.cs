using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>
/// Where raylib's own messages go: nowhere in a normal run (the game says what matters in its own words),
/// the debug log's warnings and errors when verbose.
/// </summary>
public static unsafe class RaylibTrace
{
    private static Action<string>? sink;

    public static void Route(Action<string>? log)
    {
        sink = log;
        if (log is null)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning) return;
        sink?.Invoke("raylib: " + Logging.GetLogMessage((IntPtr)text, (IntPtr)args));
    }
}
