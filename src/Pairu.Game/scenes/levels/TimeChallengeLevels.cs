/*
 * Builds the Time Challenge levels from the shapes in Boards, with a clock that covers a single
 * link instead of a whole board. Timer must therefore not be scaled with the tile count as in the
 * other tables: level 1 allows 20 seconds for each of 24 pairs, level 39 allows 9 for each of 72.
 * Every row sets SecondsBeforeHint to 8, which stays below even the shortest Timer, 9. Gravity
 * brings no extra seconds here, as levels 32 to 34 all allow 11 though only 33 has it. Breathers
 * allow 3 or 4 seconds more than the level before them.
 */
using Pairu.Game.Flow;
using static Pairu.Game.Board.HandleGameplay.ArcadeGravityDirection;
using static Pairu.Game.Scenes.Boards;

namespace Pairu.Game.Scenes;

/// <summary>
/// Time Challenge: the clock restarts with every removal, so its limit is the time allowed per link,
/// shrinking from 20 seconds to 9 over eight stages of five levels while explosion tiles rise every other
/// stage; each stage ends with a breather.
/// </summary>
public static class TimeChallengeLevels
{
    // The HUD never offers extra time to a mode of exactly this name.
    public static readonly ModeTable Table = new(
        GameMode.TimeChallenge, "Arcade TimeChallenge", "Every link restarts the clock. Don't let it run out.", hint: 5, swap: 10,
        [
            /*  1 */ Tiles48 with { MaxTypeOfItems = 8, Timer = 20, ExplosionItems = 1, SecondsBeforeHint = 8 },
            /*  2 */ Tiles60 with { MaxTypeOfItems = 10, Timer = 20, ExplosionItems = 1, SecondsBeforeHint = 8 },
            /*  3 */ Tiles84 with { MaxTypeOfItems = 14, Timer = 19, ExplosionItems = 1, SecondsBeforeHint = 8 },
            /*  4 */ Tiles84 with { MaxTypeOfItems = 14, Timer = 19, ExplosionItems = 1, SecondsBeforeHint = 8 },
            /*  5 */ Tiles48 with { MaxTypeOfItems = 7, Timer = 23, ExplosionItems = 1, SecondsBeforeHint = 8 },  // breather
            /*  6 */ Tiles84 with { MaxTypeOfItems = 14, Timer = 19, Gravity = Down, ExplosionItems = 1, SecondsBeforeHint = 8 },
            /*  7 */ Tiles84 with { MaxTypeOfItems = 15, Timer = 18, ExplosionItems = 1, SecondsBeforeHint = 8 },
            /*  8 */ Tiles96 with { MaxTypeOfItems = 17, Timer = 18, Gravity = Left, ExplosionItems = 1, SecondsBeforeHint = 8 },
            /*  9 */ Tiles96 with { MaxTypeOfItems = 17, Timer = 18, ExplosionItems = 1, SecondsBeforeHint = 8 },
            /* 10 */ Tiles84 with { MaxTypeOfItems = 13, Timer = 21, ExplosionItems = 1, SecondsBeforeHint = 8 },  // breather
            /* 11 */ Tiles96 with { MaxTypeOfItems = 17, Timer = 17, Gravity = Up, ExplosionItems = 2, SecondsBeforeHint = 8 },
            /* 12 */ Tiles96 with { MaxTypeOfItems = 17, Timer = 17, ExplosionItems = 2, SecondsBeforeHint = 8 },
            /* 13 */ Tiles112 with { MaxTypeOfItems = 21, Timer = 17, Gravity = Right, ExplosionItems = 2, SecondsBeforeHint = 8 },
            /* 14 */ Tiles112 with { MaxTypeOfItems = 21, Timer = 16, ExplosionItems = 2, SecondsBeforeHint = 8 },
            /* 15 */ Tiles84 with { MaxTypeOfItems = 13, Timer = 20, ExplosionItems = 1, SecondsBeforeHint = 8 },  // breather
            /* 16 */ Tiles112 with { MaxTypeOfItems = 21, Timer = 16, Gravity = Down, ExplosionItems = 2, SecondsBeforeHint = 8 },
            /* 17 */ Tiles112 with { MaxTypeOfItems = 21, Timer = 16, ExplosionItems = 2, SecondsBeforeHint = 8 },
            /* 18 */ Tiles112 with { MaxTypeOfItems = 21, Timer = 15, Gravity = Left, ExplosionItems = 2, SecondsBeforeHint = 8 },
            /* 19 */ Tiles140 with { MaxTypeOfItems = 27, Timer = 15, ExplosionItems = 2, SecondsBeforeHint = 8 },
            /* 20 */ Tiles96 with { MaxTypeOfItems = 16, Timer = 18, ExplosionItems = 2, SecondsBeforeHint = 8 },  // breather
            /* 21 */ Tiles112 with { MaxTypeOfItems = 22, Timer = 14, Gravity = Up, ExplosionItems = 3, SecondsBeforeHint = 8 },
            /* 22 */ Tiles140 with { MaxTypeOfItems = 28, Timer = 14, ExplosionItems = 3, SecondsBeforeHint = 8 },
            /* 23 */ Tiles140 with { MaxTypeOfItems = 28, Timer = 14, Gravity = Right, ExplosionItems = 3, SecondsBeforeHint = 8 },
            /* 24 */ Tiles144 with { MaxTypeOfItems = 29, Timer = 13, ExplosionItems = 3, SecondsBeforeHint = 8 },
            /* 25 */ Tiles112 with { MaxTypeOfItems = 20, Timer = 17, ExplosionItems = 2, SecondsBeforeHint = 8 },  // breather
            /* 26 */ Tiles140 with { MaxTypeOfItems = 28, Timer = 13, Gravity = Down, ExplosionItems = 3, SecondsBeforeHint = 8 },
            /* 27 */ Tiles144 with { MaxTypeOfItems = 29, Timer = 13, ExplosionItems = 3, SecondsBeforeHint = 8 },
            /* 28 */ Tiles144 with { MaxTypeOfItems = 30, Timer = 12, Gravity = Left, ExplosionItems = 3, SecondsBeforeHint = 8 },
            /* 29 */ Tiles144 with { MaxTypeOfItems = 30, Timer = 12, ExplosionItems = 3, SecondsBeforeHint = 8 },
            /* 30 */ Tiles112 with { MaxTypeOfItems = 20, Timer = 16, ExplosionItems = 3, SecondsBeforeHint = 8 },  // breather
            /* 31 */ Tiles144 with { MaxTypeOfItems = 30, Timer = 12, Gravity = Up, ExplosionItems = 4, SecondsBeforeHint = 8 },
            /* 32 */ Tiles144 with { MaxTypeOfItems = 31, Timer = 11, ExplosionItems = 4, SecondsBeforeHint = 8 },
            /* 33 */ Tiles144 with { MaxTypeOfItems = 31, Timer = 11, Gravity = Right, ExplosionItems = 4, SecondsBeforeHint = 8 },
            /* 34 */ Tiles144 with { MaxTypeOfItems = 31, Timer = 11, ExplosionItems = 4, SecondsBeforeHint = 8 },
            /* 35 */ Tiles140 with { MaxTypeOfItems = 27, Timer = 14, ExplosionItems = 3, SecondsBeforeHint = 8 },  // breather
            /* 36 */ Tiles144 with { MaxTypeOfItems = 31, Timer = 10, Gravity = Down, ExplosionItems = 4, SecondsBeforeHint = 8 },
            /* 37 */ Tiles144 with { MaxTypeOfItems = 32, Timer = 10, ExplosionItems = 4, SecondsBeforeHint = 8 },
            /* 38 */ Tiles144 with { MaxTypeOfItems = 32, Timer = 10, Gravity = Left, ExplosionItems = 4, SecondsBeforeHint = 8 },
            /* 39 */ Tiles144 with { MaxTypeOfItems = 32, Timer = 9, ExplosionItems = 4, SecondsBeforeHint = 8 },
            /* 40 */ Tiles140 with { MaxTypeOfItems = 28, Timer = 13, ExplosionItems = 4, SecondsBeforeHint = 8 },  // breather
        ])
    {
        // Any rewording for players belongs in this line, because the stored name, Arcade
        // TimeChallenge, does two other jobs: it prefixes the saved progress, and the HUD compares
        // against it exactly when it decides whether to offer extra time. Changing Name to match
        // this title would cut players off from their progress and let the HUD offer extra time in
        // this mode. The value is set after the constructor has run and leaves Name and the levels
        // as they were; if it were dropped, Title would return Name.
        Title = "Time Challenge",
    };
}
