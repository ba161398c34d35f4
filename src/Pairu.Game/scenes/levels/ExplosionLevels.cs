using static Pairu.Game.HandleGameplay.ArcadeGravityDirection;
using static Pairu.Game.MatrixSize;

namespace Pairu.Game;

/// <summary>Explosion: more explosion tiles and more locked pairs level by level.</summary>
public static class ExplosionLevels
{
    public static readonly ModeTable Table = new(
        GameMode.Explosion, "Arcade Explosion", "Link locked tiles first to free them.", hint: 6, swap: 8,
        [
            /*  1 */ new() { MatrixSize = Small, MaxTypeOfItems = 14, Timer = 300, ExplosionItems = 2, LockedCouples = 1 },
            /*  2 */ new() { MatrixSize = Small, MaxTypeOfItems = 16, Timer = 280, ExplosionItems = 2, LockedCouples = 2 },
            /*  3 */ new() { MatrixSize = Small, MaxTypeOfItems = 18, Timer = 280, ExplosionItems = 3, LockedCouples = 2, Gravity = Down },
            /*  4 */ new() { MatrixSize = Medium, MaxTypeOfItems = 20, Timer = 300, ExplosionItems = 3, LockedCouples = 2 },
            /*  5 */ new() { MatrixSize = Medium, MaxTypeOfItems = 22, Timer = 280, ExplosionItems = 3, LockedCouples = 3, Gravity = Up },
            /*  6 */ new() { MatrixSize = Custom, Rows = 12, Columns = 8, SizeOfItem = 88, MaxTypeOfItems = 22, Timer = 270, ExplosionItems = 4, LockedCouples = 3, Gravity = Left },
            /*  7 */ new() { MatrixSize = Medium, MaxTypeOfItems = 24, Timer = 260, ExplosionItems = 4, LockedCouples = 4, Gravity = Right },
            /*  8 */ new() { MatrixSize = Large, MaxTypeOfItems = 26, Timer = 300, ExplosionItems = 4, LockedCouples = 4 },
            /*  9 */ new() { MatrixSize = Large, MaxTypeOfItems = 28, Timer = 290, ExplosionItems = 5, LockedCouples = 5, Gravity = Down },
            /* 10 */ new() { MatrixSize = Large, MaxTypeOfItems = 30, Timer = 280, ExplosionItems = 5, LockedCouples = 6, Gravity = Left },
        ]);
}
