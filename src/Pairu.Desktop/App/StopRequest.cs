using System.Runtime.InteropServices;

namespace Pairu.Desktop.App;

/// <summary>
/// Ctrl+C, SIGTERM and SIGHUP (the terminal closed) end the run at the next frame instead of killing the
/// process, so the settings, the log and the report are still written.
/// </summary>
public sealed class StopRequest : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    public StopRequest()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, Handle),
        ];
    }

    public bool IsRequested => requested;

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    private void Handle(PosixSignalContext context)
    {
        // A second signal while the run winds down kills the process as usual.
        context.Cancel = !requested;
        requested = true;
    }
}
