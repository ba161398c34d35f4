/*
 * Builds the Explosion levels from the shapes in Boards, adding counts of explosion tiles and
 * locked pairs to the usual pictures, clock and gravity. Those two counts are written out on every
 * row, so a stage's progression lives in the literals and has to be kept consistent by hand.
 * ModeTable stamps the mode on each row and stores the list in level order. The initializer after
 * the constructor call then gives the mode a page title that differs from its stored name.
 */
using Pairu.Game.Flow;
using static Pairu.Game.Board.HandleGameplay.ArcadeGravityDirection;
using static Pairu.Game.Scenes.Boards;

namespace Pairu.Game.Scenes;

/// <summary>
/// Explosion: each stage of five levels deals one more locked pair than the last and, every other stage,
/// one more explosion tile; its fifth level is a breather with the previous stage's counts on a smaller
/// board. A lock costs a link, so the clock counts two more links for each locked pair.
/// </summary>
public static class ExplosionLevels
{
    /// <summary>
    /// Timer is a plain literal, so a change to LockedCouples does not adjust it. Level 1 has 42
    /// pairs plus 2 extra links for its one lock, 44 in all, and 220 seconds gives 5 each. Level 39
    /// has 72 pairs plus 16 for eight locks, 88 in all, and 310 seconds gives about 3.5 each. One
    /// more lock at that pace needs roughly 7 more seconds. Gravity rows are also given extra:
    /// level 18 allows 370 where level 17, otherwise equal, allows 340. The first breather has no
    /// earlier stage to copy, so it keeps its own stage's counts of one and one.
    /// </summary>
    public static readonly ModeTable Table = new(
        GameMode.Explosion, "Arcade Explosion", "Link locked tiles first to free them.", hint: 6, swap: 8,
        [
            /*  1 */ Tiles84 with { MaxTypeOfItems = 14, Timer = 220, ExplosionItems = 1, LockedCouples = 1 },
            /*  2 */ Tiles84 with { MaxTypeOfItems = 14, Timer = 220, ExplosionItems = 1, LockedCouples = 1 },
            /*  3 */ Tiles96 with { MaxTypeOfItems = 16, Timer = 250, ExplosionItems = 1, LockedCouples = 1 },
            /*  4 */ Tiles96 with { MaxTypeOfItems = 16, Timer = 250, ExplosionItems = 1, LockedCouples = 1 },
            /*  5 */ Tiles84 with { MaxTypeOfItems = 12, Timer = 280, ExplosionItems = 1, LockedCouples = 1 },  // breather
            /*  6 */ Tiles96 with { MaxTypeOfItems = 17, Timer = 280, Gravity = Down, ExplosionItems = 2, LockedCouples = 2 },
            /*  7 */ Tiles96 with { MaxTypeOfItems = 17, Timer = 250, ExplosionItems = 2, LockedCouples = 2 },
            /*  8 */ Tiles112 with { MaxTypeOfItems = 20, Timer = 320, Gravity = Left, ExplosionItems = 2, LockedCouples = 2 },
            /*  9 */ Tiles112 with { MaxTypeOfItems = 20, Timer = 280, ExplosionItems = 2, LockedCouples = 2 },
            /* 10 */ Tiles84 with { MaxTypeOfItems = 13, Timer = 270, ExplosionItems = 1, LockedCouples = 1 },  // breather
            /* 11 */ Tiles112 with { MaxTypeOfItems = 20, Timer = 320, Gravity = Up, ExplosionItems = 2, LockedCouples = 3 },
            /* 12 */ Tiles112 with { MaxTypeOfItems = 20, Timer = 290, ExplosionItems = 2, LockedCouples = 3 },
            /* 13 */ Tiles112 with { MaxTypeOfItems = 21, Timer = 310, Gravity = Right, ExplosionItems = 2, LockedCouples = 3 },
            /* 14 */ Tiles140 with { MaxTypeOfItems = 26, Timer = 340, ExplosionItems = 2, LockedCouples = 3 },
            /* 15 */ Tiles96 with { MaxTypeOfItems = 15, Timer = 300, ExplosionItems = 2, LockedCouples = 2 },  // breather
            /* 16 */ Tiles112 with { MaxTypeOfItems = 21, Timer = 310, Gravity = Down, ExplosionItems = 3, LockedCouples = 4 },
            /* 17 */ Tiles140 with { MaxTypeOfItems = 27, Timer = 340, ExplosionItems = 3, LockedCouples = 4 },
            /* 18 */ Tiles140 with { MaxTypeOfItems = 27, Timer = 370, Gravity = Left, ExplosionItems = 3, LockedCouples = 4 },
            /* 19 */ Tiles144 with { MaxTypeOfItems = 28, Timer = 340, ExplosionItems = 3, LockedCouples = 4 },
            /* 20 */ Tiles112 with { MaxTypeOfItems = 19, Timer = 340, ExplosionItems = 2, LockedCouples = 3 },  // breather
            /* 21 */ Tiles140 with { MaxTypeOfItems = 27, Timer = 370, Gravity = Up, ExplosionItems = 3, LockedCouples = 5 },
            /* 22 */ Tiles140 with { MaxTypeOfItems = 28, Timer = 340, ExplosionItems = 3, LockedCouples = 5 },
            /* 23 */ Tiles144 with { MaxTypeOfItems = 29, Timer = 370, Gravity = Right, ExplosionItems = 3, LockedCouples = 5 },
            /* 24 */ Tiles144 with { MaxTypeOfItems = 29, Timer = 340, ExplosionItems = 3, LockedCouples = 5 },
            /* 25 */ Tiles112 with { MaxTypeOfItems = 20, Timer = 340, ExplosionItems = 3, LockedCouples = 4 },  // breather
            /* 26 */ Tiles140 with { MaxTypeOfItems = 28, Timer = 370, Gravity = Down, ExplosionItems = 4, LockedCouples = 6 },
            /* 27 */ Tiles144 with { MaxTypeOfItems = 29, Timer = 340, ExplosionItems = 4, LockedCouples = 6 },
            /* 28 */ Tiles144 with { MaxTypeOfItems = 30, Timer = 370, Gravity = Left, ExplosionItems = 4, LockedCouples = 6 },
            /* 29 */ Tiles144 with { MaxTypeOfItems = 30, Timer = 330, ExplosionItems = 4, LockedCouples = 6 },
            /* 30 */ Tiles140 with { MaxTypeOfItems = 26, Timer = 400, ExplosionItems = 3, LockedCouples = 5 },  // breather
            /* 31 */ Tiles144 with { MaxTypeOfItems = 30, Timer = 360, Gravity = Up, ExplosionItems = 4, LockedCouples = 7 },
            /* 32 */ Tiles144 with { MaxTypeOfItems = 31, Timer = 330, ExplosionItems = 4, LockedCouples = 7 },
            /* 33 */ Tiles144 with { MaxTypeOfItems = 31, Timer = 360, Gravity = Right, ExplosionItems = 4, LockedCouples = 7 },
            /* 34 */ Tiles144 with { MaxTypeOfItems = 31, Timer = 320, ExplosionItems = 4, LockedCouples = 7 },
            /* 35 */ Tiles140 with { MaxTypeOfItems = 27, Timer = 390, ExplosionItems = 4, LockedCouples = 6 },  // breather
            /* 36 */ Tiles144 with { MaxTypeOfItems = 31, Timer = 350, Gravity = Down, ExplosionItems = 5, LockedCouples = 8 },
            /* 37 */ Tiles144 with { MaxTypeOfItems = 32, Timer = 320, ExplosionItems = 5, LockedCouples = 8 },
            /* 38 */ Tiles144 with { MaxTypeOfItems = 32, Timer = 340, Gravity = Left, ExplosionItems = 5, LockedCouples = 8 },
            /* 39 */ Tiles144 with { MaxTypeOfItems = 32, Timer = 310, ExplosionItems = 5, LockedCouples = 8 },
            /* 40 */ Tiles140 with { MaxTypeOfItems = 28, Timer = 380, ExplosionItems = 4, LockedCouples = 7 },  // breather
        ])
    {
        // The initializer runs after the constructor, so it changes only what pages show; Name
        // remains Arcade Explosion. Saved progress is prefixed with Name, which is why wording for
        // players belongs here. Without this line Title would fall back to Name and pages would
        // show the longer form.
        Title = "Explosion",
    };
}
