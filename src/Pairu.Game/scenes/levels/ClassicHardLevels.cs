/*
 * Defines the forty levels of Classic Hard by copying the three largest shapes in Boards and
 * overriding pictures, clock, gravity and hint behaviour row by row. The rows leave the mode out
 * because the ModeTable constructor stamps GameMode.ClassicHard on each of them. Difficulty comes
 * from the values alone, as there is no logic here that computes one level from another. Changing
 * a shape in Boards therefore changes the levels built on it here and in the other mode tables,
 * while changing a row affects only that level.
 */
using Pairu.Game.Flow;
using static Pairu.Game.Board.HandleGameplay.ArcadeGravityDirection;
using static Pairu.Game.Scenes.Boards;

namespace Pairu.Game.Scenes;

/// <summary>
/// Classic Hard: large boards with nearly every picture, gravity on every level but the breathers that end
/// each stage of five, the shortest clocks, and no automatic hint from the third stage.
/// </summary>
public static class ClassicHardLevels
{
    /// <summary>
    /// Non-breather levels stay on 144 tiles from level 7 on, so from there only the clock and the
    /// picture limit raise the difficulty: 280 seconds and 33 pictures at level 7 become 210 and 36
    /// at level 39. That is 72 pairs at about 2.9 seconds each, with two pairs per picture if all
    /// 36 are used. Hint settings change at one boundary: levels 1 to 10 set SecondsBeforeHint to
    /// 15, and levels 11 to 40, breathers included, set AutoSearch to false. A level moved across
    /// that boundary needs its hint setting changed too.
    /// </summary>
    public static readonly ModeTable Table = new(
        GameMode.ClassicHard, "Classic Hard", "Full boards and a short clock. Hints are few: plan your links.", hint: 3, swap: 6,
        [
            /*  1 */ Tiles112 with { MaxTypeOfItems = 25, Timer = 230, Gravity = Down, SecondsBeforeHint = 15 },
            /*  2 */ Tiles112 with { MaxTypeOfItems = 25, Timer = 220, Gravity = Left, SecondsBeforeHint = 15 },
            /*  3 */ Tiles140 with { MaxTypeOfItems = 32, Timer = 280, Gravity = Up, SecondsBeforeHint = 15 },
            /*  4 */ Tiles144 with { MaxTypeOfItems = 33, Timer = 280, Gravity = Right, SecondsBeforeHint = 15 },
            /*  5 */ Tiles112 with { MaxTypeOfItems = 23, Timer = 260, SecondsBeforeHint = 15 },  // breather
            /*  6 */ Tiles140 with { MaxTypeOfItems = 32, Timer = 270, Gravity = Down, SecondsBeforeHint = 15 },
            /*  7 */ Tiles144 with { MaxTypeOfItems = 33, Timer = 280, Gravity = Left, SecondsBeforeHint = 15 },
            /*  8 */ Tiles144 with { MaxTypeOfItems = 33, Timer = 270, Gravity = Up, SecondsBeforeHint = 15 },
            /*  9 */ Tiles144 with { MaxTypeOfItems = 33, Timer = 270, Gravity = Right, SecondsBeforeHint = 15 },
            /* 10 */ Tiles112 with { MaxTypeOfItems = 23, Timer = 250, SecondsBeforeHint = 15 },  // breather
            /* 11 */ Tiles144 with { MaxTypeOfItems = 33, Timer = 270, Gravity = Down, AutoSearch = false },
            /* 12 */ Tiles144 with { MaxTypeOfItems = 33, Timer = 270, Gravity = Left, AutoSearch = false },
            /* 13 */ Tiles144 with { MaxTypeOfItems = 34, Timer = 260, Gravity = Up, AutoSearch = false },
            /* 14 */ Tiles144 with { MaxTypeOfItems = 34, Timer = 260, Gravity = Right, AutoSearch = false },
            /* 15 */ Tiles140 with { MaxTypeOfItems = 30, Timer = 300, AutoSearch = false },  // breather
            /* 16 */ Tiles144 with { MaxTypeOfItems = 34, Timer = 260, Gravity = Down, AutoSearch = false },
            /* 17 */ Tiles144 with { MaxTypeOfItems = 34, Timer = 250, Gravity = Left, AutoSearch = false },
            /* 18 */ Tiles144 with { MaxTypeOfItems = 34, Timer = 250, Gravity = Up, AutoSearch = false },
            /* 19 */ Tiles144 with { MaxTypeOfItems = 34, Timer = 250, Gravity = Right, AutoSearch = false },
            /* 20 */ Tiles140 with { MaxTypeOfItems = 30, Timer = 280, AutoSearch = false },  // breather
            /* 21 */ Tiles144 with { MaxTypeOfItems = 34, Timer = 250, Gravity = Down, AutoSearch = false },
            /* 22 */ Tiles144 with { MaxTypeOfItems = 34, Timer = 240, Gravity = Left, AutoSearch = false },
            /* 23 */ Tiles144 with { MaxTypeOfItems = 34, Timer = 240, Gravity = Up, AutoSearch = false },
            /* 24 */ Tiles144 with { MaxTypeOfItems = 35, Timer = 240, Gravity = Right, AutoSearch = false },
            /* 25 */ Tiles140 with { MaxTypeOfItems = 30, Timer = 270, AutoSearch = false },  // breather
            /* 26 */ Tiles144 with { MaxTypeOfItems = 35, Timer = 240, Gravity = Down, AutoSearch = false },
            /* 27 */ Tiles144 with { MaxTypeOfItems = 35, Timer = 230, Gravity = Left, AutoSearch = false },
            /* 28 */ Tiles144 with { MaxTypeOfItems = 35, Timer = 230, Gravity = Up, AutoSearch = false },
            /* 29 */ Tiles144 with { MaxTypeOfItems = 35, Timer = 230, Gravity = Right, AutoSearch = false },
            /* 30 */ Tiles140 with { MaxTypeOfItems = 31, Timer = 260, AutoSearch = false },  // breather
            /* 31 */ Tiles144 with { MaxTypeOfItems = 35, Timer = 220, Gravity = Down, AutoSearch = false },
            /* 32 */ Tiles144 with { MaxTypeOfItems = 35, Timer = 220, Gravity = Left, AutoSearch = false },
            /* 33 */ Tiles144 with { MaxTypeOfItems = 35, Timer = 220, Gravity = Up, AutoSearch = false },
            /* 34 */ Tiles144 with { MaxTypeOfItems = 35, Timer = 220, Gravity = Right, AutoSearch = false },
            /* 35 */ Tiles140 with { MaxTypeOfItems = 31, Timer = 250, AutoSearch = false },  // breather
            /* 36 */ Tiles144 with { MaxTypeOfItems = 36, Timer = 210, Gravity = Down, AutoSearch = false },
            /* 37 */ Tiles144 with { MaxTypeOfItems = 36, Timer = 210, Gravity = Left, AutoSearch = false },
            /* 38 */ Tiles144 with { MaxTypeOfItems = 36, Timer = 210, Gravity = Up, AutoSearch = false },
            /* 39 */ Tiles144 with { MaxTypeOfItems = 36, Timer = 210, Gravity = Right, AutoSearch = false },
            /* 40 */ Tiles140 with { MaxTypeOfItems = 32, Timer = 230, AutoSearch = false },  // breather
        ]);
}
