using System.ComponentModel;
using System.Diagnostics;
using Pairu.Platform.Services;

namespace Pairu.Desktop.Window;

/// <summary>
/// The machine as the windowed game reaches it: addresses open in the desktop's browser through its opener
/// (the address is one argument, never a shell command line), a quit request ends the run, and the pointer
/// takes the window's shapes.
/// </summary>
public sealed class DesktopServices : IPlatformServices
{
    private readonly Action<string> log;
    private readonly Action<PointerShape> showPointer;

    public DesktopServices(Action<string> log, Action<PointerShape> showPointer)
    {
        this.log = log;
        this.showPointer = showPointer;
    }

    public bool QuitRequested { get; private set; }

    /// <summary>The program that opens an address in the browser on this system.</summary>
    public static string Opener =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log($"Not opening '{url}': only http and https addresses are opened");
            return false;
        }
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            var process = Process.Start(start);
            if (process is null) return false;
            // Let the runtime reap the opener when it exits, without the game waiting for it.
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) => process.Dispose();
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log($"Cannot open {uri.AbsoluteUri}: {Opener} failed ({e.Message})");
            return false;
        }
    }

    public void Quit() => QuitRequested = true;

    public void SetPointerShape(PointerShape shape) => showPointer(shape);
}
