using System.Numerics;
using Pairu.Platform.Ui;

namespace Pairu.Game.Board;

/// <summary>
/// Fits a board into its area, scaled as a whole, so that its cells land on an exact lattice. The path
/// finder counts cells by comparing single-precision positions: with the board centred on the world origin
/// and its world scale a short binary fraction, every cell centre, every pitch and every step the finder
/// adds up is exact, so the counts are the grid's own.
/// </summary>
internal static class BoardFit
{
    /// <summary>The board's world scale is a whole number of these.</summary>
    private const float ScaleQuantum = 1f / 65536f;

    /// <summary>
    /// Scales the board so that a grid of <paramref name="count"/> cells fits its rectangle, never above
    /// full size. The board must sit at its parent's origin.
    /// </summary>
    public static void ScaleToFit(RectTransform board, GridLayoutGroup grid, int count)
    {
        var columns = Math.Max(1, grid.constraintCount);
        var rows = Math.Max(1, (count + columns - 1) / columns);
        var cell = grid.cellSize;
        var gap = grid.spacing;
        var width = columns * cell.X + (columns - 1) * gap.X;
        var height = rows * cell.Y + (rows - 1) * gap.Y;
        var area = board.size;
        var scale = 1f;
        if (area.X > 0f && area.Y > 0f && width > 0f && height > 0f)
            scale = MathF.Min(1f, MathF.Min(area.X / width, area.Y / height));
        var parent = board.parent is { } p ? p.lossyScale.X : 1f;
        var world = MathF.Floor(parent * scale / ScaleQuantum) * ScaleQuantum;
        if (world > 0f) scale = ScaleGiving(parent, world);
        board.localScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>A scale whose product with <paramref name="parent"/> is exactly <paramref name="world"/>, when one is near.</summary>
    private static float ScaleGiving(float parent, float world)
    {
        var scale = world / parent;
        for (var k = 0; k < 8 && parent * scale != world; k++)
            scale = parent * scale < world ? MathF.BitIncrement(scale) : MathF.BitDecrement(scale);
        return scale;
    }
}
