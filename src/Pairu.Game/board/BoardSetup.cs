using Pairu.Platform.Core;

namespace Pairu.Game.Board;

/// <summary>
/// Marks a board built from a board file: the board lays out the file's cells, deals the file's pictures
/// instead of random ones, and leaves the cells without a tile empty.
/// </summary>
public sealed class BoardSetup : Component
{
    private BoardFile? file;
    private readonly List<BoardFileCell> tiles = new();

    public BoardFile? File
    {
        get => file;
        set
        {
            file = value;
            tiles.Clear();
            if (value is null) return;
            foreach (var cell in value.Cells)
                if (!cell.IsEmpty) tiles.Add(cell);
        }
    }

    /// <summary>The file's tiles in grid order, without the empty cells.</summary>
    public IReadOnlyList<BoardFileCell> Tiles => tiles;

    /// <summary>Whether grid cell <paramref name="index"/> holds no tile.</summary>
    public bool IsEmpty(int index) => file is null || index >= file.Cells.Count || file.Cells[index].IsEmpty;
}
