using Pairu.Game.Board;
using Pairu.Game.Flow;
namespace Pairu.Game.Scenes;

/// <summary>
/// One row of a mode's level table: everything a board of that level is built with. Fields not set take the
/// board's own defaults.
/// </summary>
public sealed record LevelPlan
{
    public GameMode Mode { get; init; } = GameMode.ClassicEasy;

    public MatrixSize MatrixSize { get; init; } = MatrixSize.Custom;

    /// <summary>Rows and columns of a <see cref="Pairu.Game.Board.MatrixSize.Custom"/> grid.</summary>
    public int Rows { get; init; } = 7;

    public int Columns { get; init; } = 12;

    /// <summary>Cell size of a Custom grid, layout units.</summary>
    public float SizeOfItem { get; init; } = 35f;

    /// <summary>Most distinct pictures on the board.</summary>
    public int MaxTypeOfItems { get; init; } = 30;

    /// <summary>Time limit, seconds.</summary>
    public float Timer { get; init; } = 300f;

    public HandleGameplay.ArcadeGravityDirection Gravity { get; init; } = HandleGameplay.ArcadeGravityDirection.None;

    /// <summary>Most explosion tiles (Explosion and Time Challenge boards).</summary>
    public int ExplosionItems { get; init; } = 2;

    /// <summary>Locked pairs (Explosion boards).</summary>
    public int LockedCouples { get; init; } = 1;

    public bool AutoSearch { get; init; } = true;

    /// <summary>Idle seconds before the automatic hint.</summary>
    public float SecondsBeforeHint { get; init; } = 10f;
}
