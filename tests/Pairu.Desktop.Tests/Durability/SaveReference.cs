using Pairu.Desktop.App;
using Pairu.Desktop.CommandLine;
using Pairu.Platform.Hosting;

namespace Pairu.Desktop.Tests.Durability;

/// <summary>
/// The saves a run writes, one after the other, found by playing the same command line in this process
/// (the same game, seed and board as the program builds them) with settings that note every write. The run
/// is played further whenever a save beyond the ones seen so far is asked for.
/// </summary>
internal sealed class SaveReference : IDisposable
{
    private const float MostSeconds = 100_000f;

    private readonly RunSession session;
    private readonly RecordingSettings settings;
    private readonly HeadlessHost host;

    public SaveReference(IReadOnlyList<string> args, string dataFolder, string mode)
    {
        var options = CommandLineParser.Parse(args, GameSetup.ModeNames).Options! with { DataDir = dataFolder };
        session = RunSession.Open(options, TextWriter.Null);
        settings = new RecordingSettings(session.Settings, mode);
        host = new HeadlessHost(GameSetup.Create(options, GameSetup.LoadBoard(options.Board), session), new HeadlessOptions
        {
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            Seed = session.Seed,
            Settings = settings,
            Log = session.Hub,
            Version = ProductVersion.Current,
        });
    }

    public IReadOnlyList<ModeSave> Saves => settings.Saves;

    /// <summary>
    /// The place of <paramref name="save"/> among the run's saves, at <paramref name="from"/> or later;
    /// -1 when the run wrote no such save (it has gone past its score without meeting it).
    /// </summary>
    public int IndexOf(ModeSave save, int from)
    {
        for (int i = from; ; i++)
        {
            while (i >= Saves.Count)
            {
                if (host.Time > MostSeconds) return -1;
                host.Step();
            }
            if (Saves[i] == save) return i;
            if (Saves[i].CurrentScore > save.CurrentScore) return -1;
        }
    }

    /// <summary>
    /// Plays the reference on until it has written <paramref name="count"/> saves; false if it never does.
    /// The lanes' looks step it only as far as they reached, which may be short of that when every kill
    /// came early.
    /// </summary>
    public bool Reaches(int count)
    {
        while (Saves.Count < count)
        {
            if (host.Time > MostSeconds) return false;
            host.Step();
        }
        return true;
    }

    public void Dispose()
    {
        host.Dispose();
        session.Dispose();
    }
}
