namespace Pairu.Game.Flow;

/// <summary>What happened in one level of a run, as the run report gives it.</summary>
public sealed class LevelRecord
{
    internal LevelRecord(string mode, int level)
    {
        this.mode = mode;
        this.level = level;
    }

    /// <summary>The mode's enumeration name.</summary>
    public string mode { get; }

    public int level { get; }

    /// <summary>"success", "gameover", "timeout", "left", or "unfinished" while the level is still open.</summary>
    public string result { get; internal set; } = RunRecorder.Unfinished;

    public int startScore { get; internal set; }

    public int score { get; internal set; }

    public int stars { get; internal set; }

    public int links { get; internal set; }

    public int wrongLinks { get; internal set; }

    public int hints { get; internal set; }

    public int swaps { get; internal set; }

    public int freeReshuffles { get; internal set; }

    public int cantLink { get; internal set; }

    /// <summary>Game seconds from Play to the end of the level.</summary>
    public float seconds { get; internal set; }

    /// <summary>Game time at which Play was pressed, or null before.</summary>
    internal float? playedAt { get; set; }

    internal bool IsOpen => result == RunRecorder.Unfinished;
}
