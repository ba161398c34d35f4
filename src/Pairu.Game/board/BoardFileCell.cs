namespace Pairu.Game.Board;

/// <summary>One cell of a board file: a picture, possibly locked or exploding, or no tile at all.</summary>
public readonly record struct BoardFileCell(int Picture, bool IsLocked, bool IsExplosion)
{
    public static BoardFileCell Empty { get; } = new(-1, false, false);

    public bool IsEmpty => Picture < 0;
}
