using Pairu.Game.Flow;
using Pairu.Platform.Core;

namespace Pairu.Desktop.App;

/// <summary>The levels of a run, from the recorder the game installed in its engine (none in the demo scene).</summary>
public static class LevelRecords
{
    /// <summary>Ends the level still open, as the run ends during it, and returns every entry.</summary>
    public static IReadOnlyList<LevelRecord> CloseAndRead(Engine engine)
    {
        engine.MakeCurrent();
        var recorder = engine.Extras.Get<RunRecorder>();
        if (recorder is null) return [];
        recorder.Close();
        return recorder.Entries;
    }
}
