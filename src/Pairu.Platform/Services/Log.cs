using Pairu.Platform.Core;

namespace Pairu.Platform.Services;

/// <summary>The debug log as game code writes it: one plain line per call.</summary>
public static class Log
{
    public static void Write(string message) => Engine.Current.Log.Write(message);
}
