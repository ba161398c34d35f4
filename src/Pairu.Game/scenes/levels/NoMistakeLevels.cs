using Pairu.Game.Flow;
using static Pairu.Game.Board.HandleGameplay.ArcadeGravityDirection;
using static Pairu.Game.Board.MatrixSize;

namespace Pairu.Game.Scenes;

/// <summary>No Mistake: one wrong link ends the run, so the boards start small and grow slowly.</summary>
public static class NoMistakeLevels
{
    public static readonly ModeTable Table = new(
        GameMode.NoMistake, "Arcade NoMistake", "One wrong link and the run is over. Look twice, tap once.", hint: 5, swap: 5,
        [
            /*  1 */ new() { MatrixSize = Custom, Rows = 6, Columns = 4, SizeOfItem = 150, MaxTypeOfItems = 8, Timer = 240 },
            /*  2 */ new() { MatrixSize = Custom, Rows = 8, Columns = 6, SizeOfItem = 125, MaxTypeOfItems = 12, Timer = 240 },
            /*  3 */ new() { MatrixSize = Small, MaxTypeOfItems = 16, Timer = 240 },
            /*  4 */ new() { MatrixSize = Small, MaxTypeOfItems = 18, Timer = 230, Gravity = Down },
            /*  5 */ new() { MatrixSize = Small, MaxTypeOfItems = 20, Timer = 220 },
            /*  6 */ new() { MatrixSize = Medium, MaxTypeOfItems = 22, Timer = 260, Gravity = Up },
            /*  7 */ new() { MatrixSize = Medium, MaxTypeOfItems = 24, Timer = 250, Gravity = Left },
            /*  8 */ new() { MatrixSize = Medium, MaxTypeOfItems = 26, Timer = 240, Gravity = Right },
            /*  9 */ new() { MatrixSize = Large, MaxTypeOfItems = 28, Timer = 300 },
            /* 10 */ new() { MatrixSize = Large, MaxTypeOfItems = 30, Timer = 280, Gravity = Down },
        ]);
}
