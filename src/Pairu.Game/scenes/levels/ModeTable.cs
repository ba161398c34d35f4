using Pairu.Game.Flow;
namespace Pairu.Game.Scenes;

/// <summary>
/// One mode as a designer sets it up: its name (also the prefix of its saved progress, so never rename a
/// released mode), the line on the start panel, the hints and swaps it grants from level 1, and its boards in
/// level order. Every board carries the mode.
/// </summary>
public sealed record ModeTable
{
    private readonly string? title;

    public ModeTable(GameMode mode, string name, string message, int hint, int swap, IReadOnlyList<LevelPlan> levels)
    {
        Mode = mode;
        Name = name;
        Message = message;
        Hint = hint;
        Swap = swap;
        Levels = levels.Select(level => level with { Mode = mode }).ToArray();
    }

    public GameMode Mode { get; }

    public string Name { get; }

    /// <summary>The mode as pages name it; its stored name unless set.</summary>
    public string Title
    {
        get => title ?? Name;
        init => title = value;
    }

    public string Message { get; }

    public int Hint { get; }

    public int Swap { get; }

    public IReadOnlyList<LevelPlan> Levels { get; }
}
