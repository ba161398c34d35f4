/*
 * Lays out the forty levels of Classic Medium as edited copies of the shapes in Boards, from 84
 * tiles up to 144. The table is a static readonly field, so it is built once, and Boards is
 * initialised before its shapes are read. ModeTable adds the mode to each row and fixes the order,
 * and ModeTables.All places the result between Easy and Hard. No Title is set, so pages show the
 * stored name, Classic Medium.
 */
using Pairu.Game.Flow;
using static Pairu.Game.Board.HandleGameplay.ArcadeGravityDirection;
using static Pairu.Game.Scenes.Boards;

namespace Pairu.Game.Scenes;

/// <summary>
/// Classic Medium: from the small board to the large one over eight stages of five levels, more pictures
/// and less time per pair as it goes; gravity from the second stage on, turning from level to level; each
/// stage ends with a breather without gravity.
/// </summary>
public static class ClassicMediumLevels
{
    /// <summary>
    /// Gravity runs Down, Left, Up, Right over the first four levels of each stage from the second
    /// on, and the fifth leaves it out; moving a single row breaks that turn. Gravity is paid for
    /// in time when it first appears: level 3 gives 220 seconds for 96 tiles and 18 pictures, level
    /// 6 gives 240 for the same board with gravity. Each breather has fewer tiles and fewer
    /// pictures than the level before it and more time per pair: level 39 gives 250 seconds for 72
    /// pairs, about 3.5 each, while level 40 gives 280 for 70, or 4 each.
    /// </summary>
    public static readonly ModeTable Table = new(
        GameMode.ClassicMedium, "Classic Medium", "Bigger boards, more pictures. Keep the chain going for more points.", hint: 6, swap: 10,
        [
            /*  1 */ Tiles84 with { MaxTypeOfItems = 15, Timer = 200 },
            /*  2 */ Tiles84 with { MaxTypeOfItems = 15, Timer = 200 },
            /*  3 */ Tiles96 with { MaxTypeOfItems = 18, Timer = 220 },
            /*  4 */ Tiles96 with { MaxTypeOfItems = 18, Timer = 220 },
            /*  5 */ Tiles84 with { MaxTypeOfItems = 13, Timer = 250 },  // breather
            /*  6 */ Tiles96 with { MaxTypeOfItems = 18, Timer = 240, Gravity = Down },
            /*  7 */ Tiles96 with { MaxTypeOfItems = 18, Timer = 230, Gravity = Left },
            /*  8 */ Tiles112 with { MaxTypeOfItems = 22, Timer = 270, Gravity = Up },
            /*  9 */ Tiles112 with { MaxTypeOfItems = 22, Timer = 270, Gravity = Right },
            /* 10 */ Tiles84 with { MaxTypeOfItems = 14, Timer = 230 },  // breather
            /* 11 */ Tiles112 with { MaxTypeOfItems = 22, Timer = 260, Gravity = Down },
            /* 12 */ Tiles112 with { MaxTypeOfItems = 22, Timer = 260, Gravity = Left },
            /* 13 */ Tiles112 with { MaxTypeOfItems = 23, Timer = 260, Gravity = Up },
            /* 14 */ Tiles140 with { MaxTypeOfItems = 29, Timer = 320, Gravity = Right },
            /* 15 */ Tiles96 with { MaxTypeOfItems = 17, Timer = 250 },  // breather
            /* 16 */ Tiles112 with { MaxTypeOfItems = 23, Timer = 250, Gravity = Down },
            /* 17 */ Tiles140 with { MaxTypeOfItems = 29, Timer = 310, Gravity = Left },
            /* 18 */ Tiles140 with { MaxTypeOfItems = 29, Timer = 310, Gravity = Up },
            /* 19 */ Tiles144 with { MaxTypeOfItems = 31, Timer = 310, Gravity = Right },
            /* 20 */ Tiles112 with { MaxTypeOfItems = 21, Timer = 280 },  // breather
            /* 21 */ Tiles140 with { MaxTypeOfItems = 30, Timer = 300, Gravity = Down },
            /* 22 */ Tiles140 with { MaxTypeOfItems = 30, Timer = 290, Gravity = Left },
            /* 23 */ Tiles144 with { MaxTypeOfItems = 32, Timer = 300, Gravity = Up },
            /* 24 */ Tiles144 with { MaxTypeOfItems = 32, Timer = 290, Gravity = Right },
            /* 25 */ Tiles112 with { MaxTypeOfItems = 22, Timer = 270 },  // breather
            /* 26 */ Tiles140 with { MaxTypeOfItems = 31, Timer = 280, Gravity = Down },
            /* 27 */ Tiles144 with { MaxTypeOfItems = 33, Timer = 290, Gravity = Left },
            /* 28 */ Tiles144 with { MaxTypeOfItems = 33, Timer = 280, Gravity = Up },
            /* 29 */ Tiles144 with { MaxTypeOfItems = 33, Timer = 280, Gravity = Right },
            /* 30 */ Tiles140 with { MaxTypeOfItems = 29, Timer = 310 },  // breather
            /* 31 */ Tiles144 with { MaxTypeOfItems = 33, Timer = 270, Gravity = Down },
            /* 32 */ Tiles144 with { MaxTypeOfItems = 34, Timer = 270, Gravity = Left },
            /* 33 */ Tiles144 with { MaxTypeOfItems = 34, Timer = 270, Gravity = Up },
            /* 34 */ Tiles144 with { MaxTypeOfItems = 34, Timer = 260, Gravity = Right },
            /* 35 */ Tiles140 with { MaxTypeOfItems = 30, Timer = 300 },  // breather
            /* 36 */ Tiles144 with { MaxTypeOfItems = 35, Timer = 260, Gravity = Down },
            /* 37 */ Tiles144 with { MaxTypeOfItems = 35, Timer = 250, Gravity = Left },
            /* 38 */ Tiles144 with { MaxTypeOfItems = 35, Timer = 250, Gravity = Up },
            /* 39 */ Tiles144 with { MaxTypeOfItems = 36, Timer = 250, Gravity = Right },
            /* 40 */ Tiles140 with { MaxTypeOfItems = 31, Timer = 280 },  // breather
        ]);
}
