/*
 * Defines the forty No Mistake levels by copying shapes from Boards and setting pictures, clock
 * and gravity on each. The rule that one wrong link ends the run is not expressed in any row; what
 * marks these levels as different is GameMode.NoMistake, which the ModeTable constructor stamps on
 * all of them. The finished table is held in a static field and picked up by ModeTables.All.
 */
using Pairu.Game.Flow;
using static Pairu.Game.Board.HandleGameplay.ArcadeGravityDirection;
using static Pairu.Game.Scenes.Boards;

namespace Pairu.Game.Scenes;

/// <summary>
/// No Mistake: one wrong link ends the run, so the boards start small and grow slowly over eight stages of
/// five levels, each ending with a breather; gravity on every other level from the second stage.
/// </summary>
public static class NoMistakeLevels
{
    /// <summary>
    /// The mode grants 5 swaps, the fewest of the six tables. From the second stage, gravity falls
    /// on the first and third level of each stage and turns Down, Left, Up, Right across stage
    /// borders, so levels 6, 8, 11 and 13 make one full turn. Those rows carry a longer clock than
    /// a plain level of the same size: 8 allows 220 seconds where 7 and 9 allow 200. Time per pair
    /// drops from 10 seconds at level 1, 120 for 12 pairs, to about 3.5 at level 39, 250 for 72.
    /// </summary>
    public static readonly ModeTable Table = new(
        GameMode.NoMistake, "Arcade NoMistake", "One wrong link and the run is over. Look twice, tap once.", hint: 5, swap: 5,
        [
            /*  1 */ Tiles24 with { MaxTypeOfItems = 6, Timer = 120 },
            /*  2 */ Tiles48 with { MaxTypeOfItems = 7, Timer = 120 },
            /*  3 */ Tiles48 with { MaxTypeOfItems = 7, Timer = 120 },
            /*  4 */ Tiles60 with { MaxTypeOfItems = 9, Timer = 150 },
            /*  5 */ Tiles24 with { MaxTypeOfItems = 6, Timer = 120 },  // breather
            /*  6 */ Tiles60 with { MaxTypeOfItems = 10, Timer = 160, Gravity = Down },
            /*  7 */ Tiles84 with { MaxTypeOfItems = 14, Timer = 200 },
            /*  8 */ Tiles84 with { MaxTypeOfItems = 14, Timer = 220, Gravity = Left },
            /*  9 */ Tiles84 with { MaxTypeOfItems = 14, Timer = 200 },
            /* 10 */ Tiles48 with { MaxTypeOfItems = 7, Timer = 150 },  // breather
            /* 11 */ Tiles84 with { MaxTypeOfItems = 14, Timer = 220, Gravity = Up },
            /* 12 */ Tiles84 with { MaxTypeOfItems = 14, Timer = 200 },
            /* 13 */ Tiles96 with { MaxTypeOfItems = 17, Timer = 240, Gravity = Right },
            /* 14 */ Tiles96 with { MaxTypeOfItems = 17, Timer = 220 },
            /* 15 */ Tiles60 with { MaxTypeOfItems = 9, Timer = 180 },  // breather
            /* 16 */ Tiles96 with { MaxTypeOfItems = 17, Timer = 240, Gravity = Down },
            /* 17 */ Tiles96 with { MaxTypeOfItems = 17, Timer = 210 },
            /* 18 */ Tiles112 with { MaxTypeOfItems = 20, Timer = 270, Gravity = Left },
            /* 19 */ Tiles112 with { MaxTypeOfItems = 21, Timer = 240 },
            /* 20 */ Tiles84 with { MaxTypeOfItems = 13, Timer = 230 },  // breather
            /* 21 */ Tiles112 with { MaxTypeOfItems = 21, Timer = 260, Gravity = Up },
            /* 22 */ Tiles112 with { MaxTypeOfItems = 21, Timer = 240 },
            /* 23 */ Tiles112 with { MaxTypeOfItems = 22, Timer = 260, Gravity = Right },
            /* 24 */ Tiles140 with { MaxTypeOfItems = 27, Timer = 290 },
            /* 25 */ Tiles96 with { MaxTypeOfItems = 16, Timer = 250 },  // breather
            /* 26 */ Tiles112 with { MaxTypeOfItems = 22, Timer = 250, Gravity = Down },
            /* 27 */ Tiles140 with { MaxTypeOfItems = 28, Timer = 280 },
            /* 28 */ Tiles140 with { MaxTypeOfItems = 28, Timer = 310, Gravity = Left },
            /* 29 */ Tiles144 with { MaxTypeOfItems = 29, Timer = 280 },
            /* 30 */ Tiles112 with { MaxTypeOfItems = 20, Timer = 280 },  // breather
            /* 31 */ Tiles140 with { MaxTypeOfItems = 29, Timer = 300, Gravity = Up },
            /* 32 */ Tiles144 with { MaxTypeOfItems = 30, Timer = 270 },
            /* 33 */ Tiles144 with { MaxTypeOfItems = 30, Timer = 300, Gravity = Right },
            /* 34 */ Tiles144 with { MaxTypeOfItems = 31, Timer = 270 },
            /* 35 */ Tiles112 with { MaxTypeOfItems = 21, Timer = 270 },  // breather
            /* 36 */ Tiles144 with { MaxTypeOfItems = 31, Timer = 290, Gravity = Down },
            /* 37 */ Tiles144 with { MaxTypeOfItems = 31, Timer = 260 },
            /* 38 */ Tiles144 with { MaxTypeOfItems = 32, Timer = 280, Gravity = Left },
            /* 39 */ Tiles144 with { MaxTypeOfItems = 32, Timer = 250 },
            /* 40 */ Tiles140 with { MaxTypeOfItems = 27, Timer = 310 },  // breather
        ])
    {
        // Title is separate so that the name can read well on pages while Name stays Arcade
        // NoMistake, the prefix of saved progress. It is init-only, so it can be set here but not
        // after the table is built.
        Title = "No Mistake",
    };
}
