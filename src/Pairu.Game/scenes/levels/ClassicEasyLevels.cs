using Pairu.Game.Flow;
using static Pairu.Game.Board.HandleGameplay.ArcadeGravityDirection;
using static Pairu.Game.Board.MatrixSize;

namespace Pairu.Game.Scenes;

/// <summary>Classic Easy: small boards and few pictures first, plenty of time, gravity only late.</summary>
public static class ClassicEasyLevels
{
    public static readonly ModeTable Table = new(
        GameMode.ClassicEasy, "Classic Easy", "Link two equal tiles with a path of at most two turns.", hint: 9, swap: 15,
        [
            /*  1 */ new() { MatrixSize = Custom, Rows = 6, Columns = 4, SizeOfItem = 150, MaxTypeOfItems = 8, Timer = 300 },
            /*  2 */ new() { MatrixSize = Custom, Rows = 8, Columns = 6, SizeOfItem = 125, MaxTypeOfItems = 10, Timer = 300 },
            /*  3 */ new() { MatrixSize = Custom, Rows = 10, Columns = 6, SizeOfItem = 115, MaxTypeOfItems = 12, Timer = 300 },
            /*  4 */ new() { MatrixSize = Small, MaxTypeOfItems = 14, Timer = 300 },
            /*  5 */ new() { MatrixSize = Small, MaxTypeOfItems = 16, Timer = 300, Gravity = Down },
            /*  6 */ new() { MatrixSize = Small, MaxTypeOfItems = 18, Timer = 280 },
            /*  7 */ new() { MatrixSize = Small, MaxTypeOfItems = 20, Timer = 280, Gravity = Up },
            /*  8 */ new() { MatrixSize = Medium, MaxTypeOfItems = 20, Timer = 300 },
            /*  9 */ new() { MatrixSize = Medium, MaxTypeOfItems = 22, Timer = 300, Gravity = Left },
            /* 10 */ new() { MatrixSize = Medium, MaxTypeOfItems = 24, Timer = 300, Gravity = Right },
        ]);
}
