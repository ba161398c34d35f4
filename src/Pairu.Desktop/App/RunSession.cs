using Pairu.Desktop.CommandLine;
using Pairu.Platform.Diagnostics;
using Pairu.Platform.Services;
using Pairu.Platform.Storage;

namespace Pairu.Desktop.App;

/// <summary>
/// What a run holds on to between start and exit: the data folder and its lock, the debug log, the stored
/// settings and the seed. The lock comes first, so a refused second copy touches none of the first one's
/// files; the rest is released in reverse order, the settings' last write included.
/// </summary>
public sealed class RunSession : IDisposable
{
    private readonly DataFolderLock? folderLock;

    private RunSession(string dataFolder, DataFolderLock? folderLock, DebugLog log, LogHub hub, SettingsStore settings, int seed)
    {
        DataFolder = dataFolder;
        this.folderLock = folderLock;
        Log = log;
        Hub = hub;
        Settings = settings;
        Seed = seed;
        AppDomain.CurrentDomain.ProcessExit += FlushAtExit;
    }

    public string DataFolder { get; }

    public DebugLog Log { get; }

    public string LogPath => Path.Combine(DataFolder, DebugLog.FileName);

    /// <summary>The engine's log; every line goes on to <see cref="Log"/>.</summary>
    public LogHub Hub { get; }

    public SettingsStore Settings { get; }

    public int Seed { get; }

    /// <exception cref="StartFailure">The folder is in use by a running copy or cannot be locked, or the --log file cannot be written.</exception>
    public static RunSession Open(CommandLineOptions options, TextWriter console)
    {
        string folder = Pairu.Platform.Storage.DataFolder.Resolve(options.DataDir);
        if (!DataFolderLock.TryAcquire(folder, out var folderLock, out string? lockNote))
            throw new StartFailure(ExitCode.CannotStart, lockNote!);
        try
        {
            var log = OpenLog(folder, options, console);
            var hub = new LogHub();
            hub.AddSink(log.Write);
            if (lockNote is not null)
            {
                hub.Write(lockNote);
                // pairu.log is in that folder too: a player at a terminal hears of it there.
                console.WriteLine($"pairu: the data folder {folder} cannot be written; nothing is saved this run");
            }
            int seed = options.Seed ?? RandomStreams.NewSeed();
            if (options.Seed is null) hub.Write($"Seed: {seed}");
            var settings = SettingsStore.Load(folder, hub.Write);
            return new RunSession(folder, folderLock, log, hub, settings, seed);
        }
        catch
        {
            folderLock?.Dispose();
            throw;
        }
    }

    /// <summary>Writes the internal error's detail to the log, one line per line of it.</summary>
    public void WriteDetail(Exception e)
    {
        foreach (string line in e.ToString().Split('\n')) Log.Write(line.TrimEnd('\r'));
    }

    // A start that cannot go on ends the process from inside raylib; the log keeps what it was told until then.
    private void FlushAtExit(object? sender, EventArgs e) => Log.Flush();

    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= FlushAtExit;
        Settings.Flush();
        Log.Dispose();
        folderLock?.Dispose();
    }

    private static DebugLog OpenLog(string folder, CommandLineOptions options, TextWriter console)
    {
        try
        {
            return DebugLog.Open(folder, options.Log, options.Verbose ? console : null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartFailure(ExitCode.BadCommandLine, $"--log: {options.Log} cannot be written ({e.Message})");
        }
    }
}
