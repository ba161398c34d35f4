using Pairu.Game.Flow;
using static Pairu.Game.Board.HandleGameplay.ArcadeGravityDirection;
using static Pairu.Game.Board.MatrixSize;

namespace Pairu.Game.Scenes;

/// <summary>Classic Hard: large boards, nearly every picture, short clocks, and no automatic hint from level 6.</summary>
public static class ClassicHardLevels
{
    public static readonly ModeTable Table = new(
        GameMode.ClassicHard, "Classic Hard", "Full boards and a short clock. Hints are few: plan your links.", hint: 3, swap: 6,
        [
            /*  1 */ new() { MatrixSize = Medium, MaxTypeOfItems = 30, Timer = 200 },
            /*  2 */ new() { MatrixSize = Medium, MaxTypeOfItems = 32, Timer = 190, Gravity = Down },
            /*  3 */ new() { MatrixSize = Large, MaxTypeOfItems = 32, Timer = 240 },
            /*  4 */ new() { MatrixSize = Large, MaxTypeOfItems = 34, Timer = 230, Gravity = Up, SecondsBeforeHint = 15 },
            /*  5 */ new() { MatrixSize = Custom, Rows = 14, Columns = 10, SizeOfItem = 74, MaxTypeOfItems = 34, Timer = 220, Gravity = Right, SecondsBeforeHint = 15 },
            /*  6 */ new() { MatrixSize = Large, MaxTypeOfItems = 36, Timer = 220, Gravity = Left, AutoSearch = false },
            /*  7 */ new() { MatrixSize = Large, MaxTypeOfItems = 36, Timer = 210, Gravity = Down, AutoSearch = false },
            /*  8 */ new() { MatrixSize = Large, MaxTypeOfItems = 36, Timer = 200, Gravity = Up, AutoSearch = false },
            /*  9 */ new() { MatrixSize = Large, MaxTypeOfItems = 36, Timer = 190, Gravity = Right, AutoSearch = false },
            /* 10 */ new() { MatrixSize = Large, MaxTypeOfItems = 36, Timer = 180, Gravity = Left, AutoSearch = false },
        ]);
}
