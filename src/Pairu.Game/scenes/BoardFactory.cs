using System.Numerics;
using Pairu.Game.Art;
using Pairu.Game.Board;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Scenes;

/// <summary>
/// Builds the board object of one level: an inactive rectangle between the HUD's bars, with its grid layout
/// and a <see cref="HandleGameplay"/> carrying the level's values. The mode switches on the current one.
/// </summary>
public static class BoardFactory
{
    /// <summary>Largest cell a board file gets when its grid leaves room for more, layout units.</summary>
    public const float MaxFileCell = 110f;

    /// <summary>
    /// A board of the level's own layout under <paramref name="boardArea"/>: the board canvas, or a
    /// rectangle that fills it.
    /// </summary>
    public static HandleGameplay Build(LevelPlan level, Transform boardArea, string name = "Board")
    {
        var board = NewBoard(name, boardArea);
        Apply(board, level);
        return board;
    }

    /// <summary>
    /// A Custom board laid out as the file says, with the level's rules (mode, time limit, gravity, the
    /// automatic hint); its cells are as large as the area allows.
    /// </summary>
    public static HandleGameplay Build(LevelPlan level, BoardFile file, Transform boardArea, string name = "Board")
    {
        var board = NewBoard(name, boardArea);
        Apply(board, level);
        board.gameObject.AddComponent<BoardSetup>().File = file;
        board.matrixSize = MatrixSize.Custom;
        board.turned = false;
        board.rowItems = file.Rows;
        board.columnItem = file.Columns;
        board.sizeOfItem = CellToFill(board.gameObject.rectTransform, file.Rows, file.Columns);
        return board;
    }

    private static HandleGameplay NewBoard(string name, Transform boardArea)
    {
        var go = GameObject.CreateUi(name, boardArea);
        // Inactive first, so that nothing wakes before the level's values are in.
        go.SetActive(false);
        // Centred on the canvas (the band is kept symmetric, clear of the larger bar), so the board's
        // cells come out on an exact lattice in world space.
        var (side, band) = PlayLayout.BoardMargins(PlayLayout.Wide);
        go.rectTransform.Stretch(side, band, side, band);
        var grid = go.AddComponent<GridLayoutGroup>();
        grid.spacing = new Vector2(PlayLayout.CellSpacing, PlayLayout.CellSpacing);
        var board = go.AddComponent<HandleGameplay>();
        board.pairuObj = TileTemplates.Tile;
        board.emptySprite = TileTemplates.EmptyCell;
        board.LineEffect = EffectTemplates.LineEffect;
        board.itemSprites = [.. GameArt.Tiles];
        return board;
    }

    private static void Apply(HandleGameplay board, LevelPlan level)
    {
        board.Mode = level.Mode;
        board.matrixSize = level.MatrixSize;
        board.rowItems = level.Rows;
        board.columnItem = level.Columns;
        board.sizeOfItem = level.SizeOfItem;
        board.maxTypeOfItems = level.MaxTypeOfItems;
        board.timer = level.Timer;
        board._ArcadeGravityDirection = level.Gravity;
        board.ArcadeExplosionItems = level.ExplosionItems;
        board.ArcadeExplosionItemsLockedCouple = level.LockedCouples;
        board.isAutoSearch = level.AutoSearch;
        board.timeb4Search = level.SecondsBeforeHint;
        // A wide screen gets the level's grid turned; a board file keeps its grid as written.
        board.turned = PlayLayout.Wide;
    }

    /// <summary>The cell size at which a grid of this many rows and columns fills the area.</summary>
    private static float CellToFill(RectTransform area, int rows, int columns)
    {
        var size = area.size;
        var gap = PlayLayout.CellSpacing;
        var byWidth = (size.X + gap) / columns - gap;
        var byHeight = (size.Y + gap) / rows - gap;
        var cell = MathF.Floor(MathF.Min(byWidth, byHeight));
        return cell > 0f ? MathF.Min(cell, MaxFileCell) : MaxFileCell;
    }
}
