using Pairu.Game.Flow;
using static Pairu.Game.Board.HandleGameplay.ArcadeGravityDirection;
using static Pairu.Game.Board.MatrixSize;

namespace Pairu.Game.Scenes;

/// <summary>Time Challenge: the clock restarts with every removal, so its limit is the time allowed per link.</summary>
public static class TimeChallengeLevels
{
    // The HUD never offers extra time to a mode of exactly this name.
    public static readonly ModeTable Table = new(
        GameMode.TimeChallenge, "Arcade TimeChallenge", "Every link restarts the clock. Don't let it run out.", hint: 5, swap: 10,
        [
            /*  1 */ new() { MatrixSize = Custom, Rows = 8, Columns = 6, SizeOfItem = 125, MaxTypeOfItems = 10, Timer = 20, ExplosionItems = 1, SecondsBeforeHint = 8 },
            /*  2 */ new() { MatrixSize = Small, MaxTypeOfItems = 14, Timer = 18, ExplosionItems = 2, SecondsBeforeHint = 8 },
            /*  3 */ new() { MatrixSize = Small, MaxTypeOfItems = 16, Timer = 16, ExplosionItems = 2, Gravity = Down, SecondsBeforeHint = 8 },
            /*  4 */ new() { MatrixSize = Small, MaxTypeOfItems = 18, Timer = 15, ExplosionItems = 2, SecondsBeforeHint = 8 },
            /*  5 */ new() { MatrixSize = Medium, MaxTypeOfItems = 20, Timer = 15, ExplosionItems = 2, Gravity = Up, SecondsBeforeHint = 8 },
            /*  6 */ new() { MatrixSize = Medium, MaxTypeOfItems = 22, Timer = 14, ExplosionItems = 3, Gravity = Left, SecondsBeforeHint = 8 },
            /*  7 */ new() { MatrixSize = Medium, MaxTypeOfItems = 24, Timer = 13, ExplosionItems = 3, Gravity = Right, SecondsBeforeHint = 8 },
            /*  8 */ new() { MatrixSize = Large, MaxTypeOfItems = 26, Timer = 12, ExplosionItems = 3, SecondsBeforeHint = 8 },
            /*  9 */ new() { MatrixSize = Large, MaxTypeOfItems = 28, Timer = 11, ExplosionItems = 3, Gravity = Down, SecondsBeforeHint = 8 },
            /* 10 */ new() { MatrixSize = Large, MaxTypeOfItems = 30, Timer = 10, ExplosionItems = 4, Gravity = Up, SecondsBeforeHint = 8 },
        ]);
}
