using System.Numerics;

namespace Pairu.Bench;

/// <summary>
/// The board's two questions (can these two tiles link, can any pair) on nothing but integers: the floor the
/// game's own answers are measured against. A link runs out along a row from each tile, and is made where a
/// free column joins the two runs; or the same with rows and columns exchanged. Each row and each column is a
/// word with a bit per cell, so a run ends at the next set bit and a stretch is free when its bits are clear.
/// </summary>
public sealed class IntegerCells
{
    private readonly int width;
    private readonly int height;
    private readonly int[] picture; // per tile
    private readonly int[] tileX;
    private readonly int[] tileY;
    private readonly ulong[] rows; // per row, bit x set when cell x holds a tile; a ring of free cells all round
    private readonly ulong[] columns; // per column, bit y likewise

    /// <summary>Pictures row by row from the top, a negative one for a cell without a tile; tiles count in that order.</summary>
    public IntegerCells(int columnCount, int rowCount, int[] pictures)
    {
        width = columnCount + 2;
        height = rowCount + 2;
        rows = new ulong[height];
        columns = new ulong[width];
        var tiles = pictures.Take(columnCount * rowCount).Count(p => p >= 0);
        (picture, tileX, tileY) = (new int[tiles], new int[tiles], new int[tiles]);
        var t = 0;
        for (var k = 0; k < columnCount * rowCount; k++)
        {
            if (pictures[k] < 0) continue;
            var (x, y) = (k % columnCount + 1, k / columnCount + 1);
            (picture[t], tileX[t], tileY[t]) = (pictures[k], x, y);
            rows[y] |= 1UL << x;
            columns[x] |= 1UL << y;
            t++;
        }
    }

    public int Count => picture.Length;

    /// <summary>Whether some two tiles of one picture link.</summary>
    public bool AnyPair()
    {
        for (var a = 0; a < picture.Length; a++)
        {
            for (var b = a + 1; b < picture.Length; b++)
            {
                if (picture[a] == picture[b] && Links(a, b)) return true;
            }
        }
        return false;
    }

    /// <summary>Whether tiles a and b are joined by at most three straight segments through free cells.</summary>
    public bool Links(int a, int b)
    {
        if (a == b) return false;
        int ax = tileX[a], ay = tileY[a], bx = tileX[b], by = tileY[b];
        // Along rows, then across in one column; the other tile does not block a run.
        var (aLeft, aRight) = Run(rows[ay] & ~(ay == by ? 1UL << bx : 0), ax, width);
        var (bLeft, bRight) = Run(rows[by] & ~(ay == by ? 1UL << ax : 0), bx, width);
        var across = Between(Math.Min(ay, by), Math.Max(ay, by));
        for (var x = Math.Max(aLeft, bLeft); x <= Math.Min(aRight, bRight); x++)
        {
            if ((columns[x] & across) == 0) return true;
        }
        // Along columns, then across in one row.
        var (aTop, aBottom) = Run(columns[ax] & ~(ax == bx ? 1UL << by : 0), ay, height);
        var (bTop, bBottom) = Run(columns[bx] & ~(ax == bx ? 1UL << ay : 0), by, height);
        across = Between(Math.Min(ax, bx), Math.Max(ax, bx));
        for (var y = Math.Max(aTop, bTop); y <= Math.Min(aBottom, bBottom); y++)
        {
            if ((rows[y] & across) == 0) return true;
        }
        return false;
    }

    // The cells a tile at i sees along a line of the given length: its own and the free ones each way.
    private static (int From, int To) Run(ulong line, int i, int length)
    {
        var before = line & ((1UL << i) - 1);
        var after = line >> (i + 1);
        var from = before == 0 ? 0 : 64 - BitOperations.LeadingZeroCount(before);
        var to = after == 0 ? length - 1 : i + BitOperations.TrailingZeroCount(after);
        return (from, to);
    }

    // The bits strictly between two cells of a line.
    private static ulong Between(int low, int high) => high - low < 2 ? 0 : ((1UL << (high - low - 1)) - 1) << (low + 1);
}
