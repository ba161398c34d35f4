/*
 * Builds the forty-level table for Classic Easy, the second of whose two inputs is the set of
 * shared board shapes in Boards. Each row copies a shape using a with expression and sets its
 * picture limit, clock and sometimes gravity, so the shared shape itself stays unchanged. The
 * ModeTable constructor then copies every row again to stamp the mode on it and keeps the rows in
 * order as an array. ModeTables.All lists the finished table first among the modes.
 */
using Pairu.Game.Flow;
using static Pairu.Game.Board.HandleGameplay.ArcadeGravityDirection;
using static Pairu.Game.Scenes.Boards;

namespace Pairu.Game.Scenes;

/// <summary>
/// Classic Easy: eight stages of five levels. Each stage climbs from small boards with few pictures towards
/// larger ones; its fifth level is a breather, a small board with time to spare. Gravity comes in from the
/// third stage, on every other level, its direction turning from one to the next.
/// </summary>
public static class ClassicEasyLevels
{
    /// <summary>
    /// A row's place in the list is its level number; the numbers in the margin are only for the
    /// reader, so inserting or removing a row shifts every later level. A row without Gravity keeps
    /// the value its board shape carries. From level 11 on, gravity sits on the first and third
    /// level of a stage, and those rows get more time than their plain neighbours: 13 allows 250
    /// where 12 and 14 allow 230. Pace tightens through board size as well as clock: level 1 gives
    /// 120 seconds for 12 pairs, 10 each, while level 39 gives 280 for 72, about 3.9.
    /// </summary>
    public static readonly ModeTable Table = new(
        GameMode.ClassicEasy, "Classic Easy", "Link two equal tiles with a path of at most two turns.", hint: 9, swap: 15,
        [
            /*  1 */ Tiles24 with { MaxTypeOfItems = 6, Timer = 120 },
            /*  2 */ Tiles48 with { MaxTypeOfItems = 7, Timer = 150 },
            /*  3 */ Tiles48 with { MaxTypeOfItems = 7, Timer = 150 },
            /*  4 */ Tiles60 with { MaxTypeOfItems = 9, Timer = 180 },
            /*  5 */ Tiles24 with { MaxTypeOfItems = 6, Timer = 120 },  // breather
            /*  6 */ Tiles48 with { MaxTypeOfItems = 8, Timer = 140 },
            /*  7 */ Tiles60 with { MaxTypeOfItems = 10, Timer = 170 },
            /*  8 */ Tiles60 with { MaxTypeOfItems = 10, Timer = 170 },
            /*  9 */ Tiles84 with { MaxTypeOfItems = 14, Timer = 240 },
            /* 10 */ Tiles48 with { MaxTypeOfItems = 7, Timer = 180 },  // breather
            /* 11 */ Tiles60 with { MaxTypeOfItems = 10, Timer = 180, Gravity = Down },
            /* 12 */ Tiles84 with { MaxTypeOfItems = 14, Timer = 230 },
            /* 13 */ Tiles84 with { MaxTypeOfItems = 14, Timer = 250, Gravity = Left },
            /* 14 */ Tiles84 with { MaxTypeOfItems = 14, Timer = 230 },
            /* 15 */ Tiles60 with { MaxTypeOfItems = 9, Timer = 210 },  // breather
            /* 16 */ Tiles84 with { MaxTypeOfItems = 14, Timer = 240, Gravity = Up },
            /* 17 */ Tiles84 with { MaxTypeOfItems = 15, Timer = 220 },
            /* 18 */ Tiles96 with { MaxTypeOfItems = 17, Timer = 270, Gravity = Right },
            /* 19 */ Tiles96 with { MaxTypeOfItems = 17, Timer = 240 },
            /* 20 */ Tiles84 with { MaxTypeOfItems = 13, Timer = 270 },  // breather
            /* 21 */ Tiles84 with { MaxTypeOfItems = 15, Timer = 230, Gravity = Down },
            /* 22 */ Tiles96 with { MaxTypeOfItems = 17, Timer = 240 },
            /* 23 */ Tiles96 with { MaxTypeOfItems = 18, Timer = 260, Gravity = Left },
            /* 24 */ Tiles112 with { MaxTypeOfItems = 21, Timer = 270 },
            /* 25 */ Tiles84 with { MaxTypeOfItems = 13, Timer = 260 },  // breather
            /* 26 */ Tiles96 with { MaxTypeOfItems = 18, Timer = 250, Gravity = Up },
            /* 27 */ Tiles112 with { MaxTypeOfItems = 21, Timer = 260 },
            /* 28 */ Tiles112 with { MaxTypeOfItems = 21, Timer = 280, Gravity = Right },
            /* 29 */ Tiles112 with { MaxTypeOfItems = 22, Timer = 250 },
            /* 30 */ Tiles96 with { MaxTypeOfItems = 16, Timer = 280 },  // breather
            /* 31 */ Tiles112 with { MaxTypeOfItems = 22, Timer = 270, Gravity = Down },
            /* 32 */ Tiles112 with { MaxTypeOfItems = 22, Timer = 240 },
            /* 33 */ Tiles140 with { MaxTypeOfItems = 28, Timer = 330, Gravity = Left },
            /* 34 */ Tiles140 with { MaxTypeOfItems = 28, Timer = 300 },
            /* 35 */ Tiles112 with { MaxTypeOfItems = 20, Timer = 300 },  // breather
            /* 36 */ Tiles112 with { MaxTypeOfItems = 23, Timer = 260, Gravity = Up },
            /* 37 */ Tiles140 with { MaxTypeOfItems = 29, Timer = 290 },
            /* 38 */ Tiles144 with { MaxTypeOfItems = 30, Timer = 320, Gravity = Right },
            /* 39 */ Tiles144 with { MaxTypeOfItems = 30, Timer = 280 },
            /* 40 */ Tiles112 with { MaxTypeOfItems = 20, Timer = 280 },  // breather
        ]);
}
