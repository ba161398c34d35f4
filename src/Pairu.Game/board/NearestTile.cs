using System.Numerics;

namespace Pairu.Game.Board;

/// <summary>
/// Where the board's keyboard cursor goes: the tile nearest in a direction, the tile nearest a point, the
/// top-left tile. Distances are counted in cells, so a tile still sliding under gravity counts as the cell
/// it is nearest to.
/// </summary>
internal static class NearestTile
{
    /// <summary>
    /// The tile in <paramref name="direction"/> (a unit vector along an axis) from <paramref name="from"/> with
    /// the smallest step along that axis, ties broken by the smallest distance across it, then by the one
    /// higher up or further left; none when the board ends first.
    /// </summary>
    public static PairuItem? Toward(IReadOnlyList<PairuItem> tiles, Vector2 from, Vector2 direction, float pitch)
    {
        PairuItem? best = null;
        int bestAlong = 0, bestAcross = 0;
        var side = new Vector2(-direction.Y, direction.X);
        for (var i = 0; i < tiles.Count; i++)
        {
            var offset = (At(tiles[i]) - from) / pitch;
            var along = (int)MathF.Round(Vector2.Dot(offset, direction));
            if (along < 1) continue;
            var across = (int)MathF.Round(MathF.Abs(Vector2.Dot(offset, side)));
            if (best != null)
            {
                var order = (along, across).CompareTo((bestAlong, bestAcross));
                if (order > 0 || (order == 0 && !ReadsFirst(tiles[i], best, pitch))) continue;
            }
            (best, bestAlong, bestAcross) = (tiles[i], along, across);
        }
        return best;
    }

    /// <summary>The tile closest to <paramref name="point"/>, the one read first among equals; none on an empty board.</summary>
    public static PairuItem? Closest(IReadOnlyList<PairuItem> tiles, Vector2 point, float pitch)
    {
        PairuItem? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < tiles.Count; i++)
        {
            // Whole cells squared: tiles equally far by the grid are equal, whatever their slide.
            var cells = Vector2.Round((At(tiles[i]) - point) / pitch).LengthSquared();
            if (best != null && (cells > bestDistance || (cells == bestDistance && !ReadsFirst(tiles[i], best, pitch)))) continue;
            (best, bestDistance) = (tiles[i], cells);
        }
        return best;
    }

    /// <summary>The first tile in reading order: the top row, then the leftmost; none on an empty board.</summary>
    public static PairuItem? TopLeft(IReadOnlyList<PairuItem> tiles, float pitch)
    {
        PairuItem? best = null;
        for (var i = 0; i < tiles.Count; i++)
        {
            if (best == null || ReadsFirst(tiles[i], best, pitch)) best = tiles[i];
        }
        return best;
    }

    /// <summary>Where a tile is drawn now, world units.</summary>
    public static Vector2 At(PairuItem tile) => HandleGameplay.Flat(tile.transform.position);

    // Rows within half a cell of each other count as one row: a slide must not reorder them.
    private static bool ReadsFirst(PairuItem a, PairuItem b, float pitch)
    {
        var pa = At(a);
        var pb = At(b);
        if (MathF.Abs(pa.Y - pb.Y) >= pitch / 2f) return pa.Y > pb.Y;
        return pa.X < pb.X;
    }
}
