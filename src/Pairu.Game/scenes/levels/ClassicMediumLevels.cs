using Pairu.Game.Flow;
using static Pairu.Game.Board.HandleGameplay.ArcadeGravityDirection;
using static Pairu.Game.Board.MatrixSize;

namespace Pairu.Game.Scenes;

/// <summary>Classic Medium: from the small board up to the large one, more pictures, gravity on most levels.</summary>
public static class ClassicMediumLevels
{
    public static readonly ModeTable Table = new(
        GameMode.ClassicMedium, "Classic Medium", "Bigger boards, more pictures. Keep the chain going for more points.", hint: 6, swap: 10,
        [
            /*  1 */ new() { MatrixSize = Small, MaxTypeOfItems = 20, Timer = 240 },
            /*  2 */ new() { MatrixSize = Small, MaxTypeOfItems = 22, Timer = 240, Gravity = Down },
            /*  3 */ new() { MatrixSize = Medium, MaxTypeOfItems = 24, Timer = 260 },
            /*  4 */ new() { MatrixSize = Medium, MaxTypeOfItems = 26, Timer = 250, Gravity = Up },
            /*  5 */ new() { MatrixSize = Custom, Rows = 12, Columns = 8, SizeOfItem = 88, MaxTypeOfItems = 26, Timer = 240, Gravity = Left },
            /*  6 */ new() { MatrixSize = Medium, MaxTypeOfItems = 28, Timer = 240, Gravity = Right },
            /*  7 */ new() { MatrixSize = Large, MaxTypeOfItems = 28, Timer = 300 },
            /*  8 */ new() { MatrixSize = Large, MaxTypeOfItems = 30, Timer = 290, Gravity = Down },
            /*  9 */ new() { MatrixSize = Large, MaxTypeOfItems = 32, Timer = 280, Gravity = Left },
            /* 10 */ new() { MatrixSize = Large, MaxTypeOfItems = 34, Timer = 270, Gravity = Up },
        ]);
}
