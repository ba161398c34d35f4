namespace Pairu.Bench;

/// <summary>
/// The board's two questions (can these two tiles link, can any pair) on nothing but an array of integer
/// cells: the floor the game's own answers are measured against. A link runs out along a row from each tile,
/// and is made where a column joins the two runs; or the same with rows and columns exchanged.
/// </summary>
public sealed class IntegerCells
{
    private readonly int width;
    private readonly int height;
    private readonly int[] cells; // picture + 1 per cell, 0 when free; a ring of free cells all round
    private readonly int[] at; // per tile, its cell

    /// <summary>Pictures row by row from the top, a negative one for a cell without a tile; tiles count in that order.</summary>
    public IntegerCells(int columns, int rows, int[] pictures)
    {
        width = columns + 2;
        height = rows + 2;
        cells = new int[width * height];
        var tiles = new List<int>();
        for (var k = 0; k < columns * rows; k++)
        {
            if (pictures[k] < 0) continue;
            var cell = (k / columns + 1) * width + k % columns + 1;
            cells[cell] = pictures[k] + 1;
            tiles.Add(cell);
        }
        at = tiles.ToArray();
    }

    public int Count => at.Length;

    /// <summary>Whether some two tiles of one picture link.</summary>
    public bool AnyPair()
    {
        for (var a = 0; a < at.Length; a++)
        {
            for (var b = a + 1; b < at.Length; b++)
            {
                if (cells[at[a]] == cells[at[b]] && Links(a, b)) return true;
            }
        }
        return false;
    }

    /// <summary>Whether tiles a and b are joined by at most three straight segments through free cells.</summary>
    public bool Links(int a, int b)
    {
        if (a == b) return false;
        int ca = at[a], cb = at[b];
        int ax = ca % width, ay = ca / width, bx = cb % width, by = cb / width;
        // Along rows, then across in one column.
        var (aLeft, aRight) = Run(ca, cb, 1);
        var (bLeft, bRight) = Run(cb, ca, 1);
        for (var x = Math.Max(aLeft, bLeft); x <= Math.Min(aRight, bRight); x++)
        {
            if (Clear(x + Math.Min(ay, by) * width, x + Math.Max(ay, by) * width, width)) return true;
        }
        // Along columns, then across in one row.
        var (aTop, aBottom) = Run(ca, cb, width);
        var (bTop, bBottom) = Run(cb, ca, width);
        for (var y = Math.Max(aTop, bTop); y <= Math.Min(aBottom, bBottom); y++)
        {
            if (Clear(Math.Min(ax, bx) + y * width, Math.Max(ax, bx) + y * width, 1)) return true;
        }
        return false;
    }

    // The rows (step width) or columns (step 1) a tile sees from its cell through free cells and the other tile.
    private (int From, int To) Run(int cell, int other, int step)
    {
        var low = cell;
        while (Index(low, step) > 0 && Open(low - step, other)) low -= step;
        var high = cell;
        var last = step == 1 ? width - 1 : height - 1;
        while (Index(high, step) < last && Open(high + step, other)) high += step;
        return (Index(low, step), Index(high, step));
    }

    private int Index(int cell, int step) => step == 1 ? cell % width : cell / width;

    private bool Open(int cell, int other) => cells[cell] == 0 || cell == other;

    // No tile strictly between two cells of one row (step 1) or column (step width).
    private bool Clear(int from, int to, int step)
    {
        for (var cell = from + step; cell < to; cell += step)
        {
            if (cells[cell] != 0) return false;
        }
        return true;
    }
}
