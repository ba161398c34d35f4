using static Pairu.Game.Board.MatrixSize;

namespace Pairu.Game.Scenes;

/// <summary>
/// The board shapes the level tables are made of, named by their tile count. A level takes one and sets
/// the rest (<c>Tiles84 with { MaxTypeOfItems = 14, Timer = 240 }</c>).
/// </summary>
public static class Boards
{
    public static readonly LevelPlan Tiles24 = new() { MatrixSize = Custom, Rows = 6, Columns = 4, SizeOfItem = 150 };
    public static readonly LevelPlan Tiles48 = new() { MatrixSize = Custom, Rows = 8, Columns = 6, SizeOfItem = 125 };
    public static readonly LevelPlan Tiles60 = new() { MatrixSize = Custom, Rows = 10, Columns = 6, SizeOfItem = 115 };
    public static readonly LevelPlan Tiles84 = new() { MatrixSize = Small };
    public static readonly LevelPlan Tiles96 = new() { MatrixSize = Custom, Rows = 12, Columns = 8, SizeOfItem = 88 };
    public static readonly LevelPlan Tiles112 = new() { MatrixSize = Medium };
    public static readonly LevelPlan Tiles140 = new() { MatrixSize = Custom, Rows = 14, Columns = 10, SizeOfItem = 74 };
    public static readonly LevelPlan Tiles144 = new() { MatrixSize = Large };
}
