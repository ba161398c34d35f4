using System.Numerics;
using Pairu.Platform.Core;

namespace Pairu.Game.Board;

/// <summary>
/// The board's cells as the tiles at rest fill them, with the ring of free cells just outside: what a ray
/// along a row or column would meet, read from a bit per cell instead of cast through the colliders.
/// </summary>
/// <remarks>
/// The grid is laid out from the tiles' positions when every tile rests exactly on a cell of an exact lattice
/// (the board's pitch from its top-left corner), and it answers for the rays only while that holds: once a
/// collider moves, comes or goes, the next question lays it out again, or finds the tiles between cells and
/// leaves the answer to the rays. A removal takes its tile off at once. While tiles slide, the grid keeps
/// the cells of the last rest, which still tell the order of the tiles along each row and column: tiles
/// never pass one another.
/// </remarks>
internal sealed class BoardGrid
{
    // A run to the edge counts at most this many cells.
    private const int LongestRun = 19;

    // Rows and columns are bits of one word, the ring included.
    private const int MostCells = 64 - 2;

    private int width;
    private int height;
    private PairuItem?[] tileAt = [];
    private ulong[] rowBits = []; // per grid row, bit x set when cell x holds a tile
    private ulong[] columnBits = []; // per grid column, bit y set when cell y holds a tile
    private int placed;
    private int[] scratch = [];

    // The lattice and the colliders as they were when the grid was laid out.
    private Vector2 corner;
    private Vector2 farCorner;
    private float pitch;
    private Vector2 largestHalf;
    private int seenChanges = -1;
    private bool known; // the cells of the last rest are known
    private bool exact; // and every tile still lies on its cell

    /// <summary>Columns of the grid: the board's and one on each side.</summary>
    public int Width => width;

    /// <summary>Rows of the grid: the board's and one above and below.</summary>
    public int Height => height;

    /// <summary>Moves on whenever a tile takes or leaves a cell.</summary>
    public int Stamp { get; private set; }

    /// <summary>
    /// Whether the grid answers for the rays now: it lays itself out again first when a collider has changed
    /// since it was last looked at.
    /// </summary>
    public bool Answers(HandleGameplay board)
    {
        var changes = Engine.Current.Physics.Changes;
        if (changes == seenChanges && SameLattice(board)) return exact;
        seenChanges = changes;
        exact = LayOut(board);
        return exact;
    }

    /// <summary>Whether the cells of the last rest are known, laying them out when they are not.</summary>
    public bool Knows(HandleGameplay board)
    {
        if (!known || !SameLattice(board)) Answers(board);
        return known && Engine.Current.Physics.Count == placed;
    }

    /// <summary>Takes a tile off its cell: its collider is about to go.</summary>
    public void Vacate(PairuItem tile)
    {
        var cell = tile.cell;
        if (cell < 0 || !known || cell >= tileAt.Length || tileAt[cell] != tile) return;
        tile.cell = -1;
        Stamp++;
        tileAt[cell] = null;
        var (x, y) = (cell % width, cell / width);
        rowBits[y] &= ~(1UL << x);
        columnBits[x] &= ~(1UL << y);
        placed--;
    }

    /// <summary>
    /// The first tile from <paramref name="cell"/> a step at a time by (<paramref name="dx"/>, <paramref name="dy"/>),
    /// rows counting downwards, and the free cells before it; with no tile that way, the free cells up to one
    /// beyond the board's edge, as a ray's run to the edge counts them.
    /// </summary>
    public int Cast(int cell, int dx, int dy, out PairuItem? hit)
    {
        var (x, y) = (cell % width, cell / width);
        int steps;
        if (dx > 0) steps = Ahead(rowBits[y] >> (x + 1));
        else if (dx < 0) steps = Behind(rowBits[y] & ((1UL << x) - 1), x);
        else if (dy > 0) steps = Ahead(columnBits[x] >> (y + 1));
        else steps = Behind(columnBits[x] & ((1UL << y) - 1), y);
        if (steps > 0)
        {
            hit = tileAt[cell + steps * (dx + dy * width)];
            return steps - 1;
        }
        hit = null;
        // Board rows and columns run from 1 to height - 2 and width - 2 here.
        var room = dx > 0 ? width - 2 - x : dx < 0 ? x - 1 : dy > 0 ? height - 2 - y : y - 1;
        return Math.Clamp(room, 0, LongestRun - 1) + 1;
    }

    /// <summary>The tile nearest <paramref name="tile"/> in its row or column the way (<paramref name="dx"/>, <paramref name="dy"/>) goes, or none.</summary>
    public PairuItem? Front(PairuItem tile, int dx, int dy)
    {
        Cast(tile.cell, dx, dy, out var hit);
        return hit;
    }

    /// <summary>Where the lattice puts the centre of grid cell <paramref name="cell"/>.</summary>
    public Vector2 Centre(int cell) => new(corner.X + (cell % width - 1) * pitch, corner.Y - (cell / width - 1) * pitch);

    /// <summary>The largest half size of a tile's collider when the grid was laid out.</summary>
    public Vector2 LargestHalf => largestHalf;

    // Cells to the first set bit of bits (counted from the next cell on), 0 when none is.
    private static int Ahead(ulong bits) => bits == 0 ? 0 : BitOperations.TrailingZeroCount(bits) + 1;

    private static int Behind(ulong bits, int from) => bits == 0 ? 0 : from - (63 - BitOperations.LeadingZeroCount(bits));

    private bool SameLattice(HandleGameplay board) =>
        board.distance2items == pitch && board.minPoint == corner && board.maxPoint == farCorner;

    /// <summary>
    /// Lays the grid out from the tiles when each rests on its own cell of an exact lattice and the colliders
    /// are the tiles', each within its cell; keeps the last layout otherwise and says so.
    /// </summary>
    private bool LayOut(HandleGameplay board)
    {
        var columns = board.Columns;
        var d = board.distance2items;
        if (columns < 1 || d <= 0f || !float.IsFinite(d)) return Forget();
        var rows = board.Cells.Count / columns;
        if (rows * columns != board.Cells.Count || columns > MostCells || rows > MostCells) return Forget();
        var min = board.minPoint;
        if (!Exact(min.X, d, columns) || !Exact(min.Y, -d, rows)) return Forget();
        if (board.maxPoint != new Vector2(min.X + (columns - 1) * d, min.Y - (rows - 1) * d)) return Forget();

        var tiles = board.pairuItems;
        if (Engine.Current.Physics.Count != tiles.Count) return Unchanged(board);
        if (scratch.Length < tiles.Count) scratch = new int[Math.Max(tiles.Count, 2 * scratch.Length)];
        var w = columns + 2;
        var half = Vector2.Zero;
        for (var k = 0; k < tiles.Count; k++)
        {
            var tile = tiles[k];
            if (tile == null || !tile.HasCollider(out var centre, out var extent)) return Unchanged(board);
            var p = tile.transform.position;
            var column = (int)MathF.Round((p.X - min.X) / d);
            var row = (int)MathF.Round((min.Y - p.Y) / d);
            if (column < 0 || column >= columns || row < 0 || row >= rows) return Unchanged(board);
            if (p.X != min.X + column * d || p.Y != min.Y - row * d || centre != new Vector2(p.X, p.Y)) return Unchanged(board);
            if (!(extent.X < d && extent.Y < d)) return Unchanged(board);
            half = Vector2.Max(half, extent);
            scratch[k] = (row + 1) * w + column + 1;
        }

        Resize(w, rows + 2);
        for (var k = 0; k < tiles.Count; k++)
        {
            var cell = scratch[k];
            if (tileAt[cell] != null) return Forget();
            tileAt[cell] = tiles[k];
            tiles[k].cell = cell;
            rowBits[cell / w] |= 1UL << (cell % w);
            columnBits[cell % w] |= 1UL << (cell / w);
        }
        placed = tiles.Count;
        Stamp++;
        (corner, farCorner, pitch, largestHalf) = (min, board.maxPoint, d, half);
        known = true;
        return true;
    }

    // The tiles are off their cells (sliding, most likely): the cells of the last rest stand, for the same lattice.
    private bool Unchanged(HandleGameplay board)
    {
        if (!SameLattice(board)) Forget();
        return false;
    }

    private bool Forget()
    {
        known = false;
        placed = 0;
        return false;
    }

    private void Resize(int columns, int rows)
    {
        width = columns;
        height = rows;
        if (tileAt.Length < width * height) tileAt = new PairuItem?[width * height];
        else Array.Clear(tileAt, 0, width * height);
        if (rowBits.Length < height) rowBits = new ulong[height];
        else Array.Clear(rowBits, 0, height);
        if (columnBits.Length < width) columnBits = new ulong[width];
        else Array.Clear(columnBits, 0, width);
    }

    /// <summary>
    /// Whether every coordinate a search reaches from <paramref name="start"/> in steps of <paramref name="step"/>
    /// (the ring, and runs of up to <see cref="LongestRun"/> cells beyond any cell) is worked out in single
    /// precision without rounding, so that the rays' comparisons of positions are the grid's of whole cells.
    /// </summary>
    private static bool Exact(float start, float step, int count)
    {
        for (var k = -LongestRun - 1; k <= count + LongestRun; k++)
        {
            if ((double)(start + k * step) != start + k * (double)step) return false;
            if ((double)(step * k) != step * (double)k) return false;
        }
        return true;
    }
}
