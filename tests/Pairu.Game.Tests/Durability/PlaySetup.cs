using CsCheck;
using Pairu.Game.Art;
using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Platform.Ads;

namespace Pairu.Game.Tests.Durability;

/// <summary>
/// How a random game starts: the mode and the level reached in it (its real levels, or a small board file
/// played by their rules, gravity included, so that levels end often), the seed, the screen and how the
/// stand-in ads behave.
/// </summary>
internal sealed record PlaySetup(GameMode Mode, int Level, int Board, int Seed, int Screen, AdStandInMode Ads)
{
    /// <summary>Screens of every ratio the game adapts to, and a landscape one.</summary>
    public static readonly (int Width, int Height)[] Screens =
        [(1080, 1920), (540, 960), (1200, 1600), (1080, 2520), (960, 1440), (1600, 1000)];

    // A quick level, one with every kind of cell (a hole, a locked copy, an explosion), and one that can
    // never be cleared (two pictures without a partner).
    private static readonly string[] BoardTexts =
    [
        "0 0 1 1\n2 3 3 2\n",
        "0 1 2 .\n2 0L 1 3\n3 4 4X 5\n5 0 . .\n",
        "0 1 2\n2 1 3\n",
    ];

    public static Gen<PlaySetup> Gen { get; } = CsCheck.Gen.Select(
        CsCheck.Gen.Enum<GameMode>(),
        CsCheck.Gen.Int[1, 10],
        CsCheck.Gen.Int[0, BoardTexts.Length],
        CsCheck.Gen.Int[0, 99999],
        CsCheck.Gen.Int[0, Screens.Length - 1],
        CsCheck.Gen.Enum<AdStandInMode>(),
        (mode, level, board, seed, screen, ads) => new PlaySetup(mode, level, board, seed, screen, ads));

    /// <summary>The board file played over the mode's levels; null for the levels' own layouts.</summary>
    public BoardFile? BoardFile =>
        Board < BoardTexts.Length ? Pairu.Game.Board.BoardFile.Parse(BoardTexts[Board], $"board {Board}", GameArt.Tiles.Count) : null;

    public override string ToString() =>
        $"{Mode} level {Level}, {(Board < BoardTexts.Length ? $"board {Board}" : "its levels")}, seed {Seed}, {Screens[Screen].Width}x{Screens[Screen].Height}, ads {Ads}";
}
