using System.Numerics;
using Direction = Pairu.Game.Board.HandleGameplay.ArcadeGravityDirection;

namespace Pairu.Game.Board;

/// <summary>
/// The exact answer to "which pairs on this board can be linked?": two tiles of one picture joined by at most
/// three straight segments through free cells, the ring just outside the tiles included. The tiles' own hint
/// probe only tries part of the paths, so every decision that may end a game asks this search instead.
/// </summary>
/// <remarks>
/// Tiles are placed on a grid by their positions as they are, each in the cell nearest its centre. A tile
/// sliding under gravity between two cells takes the nearer one, or the other one when a tile already holds
/// the nearer; so a search during a slide sees the board as it will be once the tiles rest, give or take the
/// tiles still on their way. The grid spans the tiles plus one free cell all round: every cell beyond the
/// tiles is free, so a path that runs farther out has a twin through that ring.
/// </remarks>
public sealed class BoardSearch
{
    // Storage is kept from one search to the next and only ever grows, so a board that asks again and
    // again (every hint, every dead-board check) allocates nothing once it has asked once.
    private int width;
    private int height;
    private int count;
    private int[] occupant = []; // per cell: tile index + 1, 0 when free
    private ulong[] rowBits = []; // per row, bit x set when cell x holds a tile
    private ulong[] columnBits = []; // per column, bit y likewise
    private bool wide; // a grid too large for a word per line keeps running counts instead
    private int[] rowPrefix = []; // per row, width + 1 running counts of occupied cells
    private int[] columnPrefix = []; // per column, height + 1 running counts
    private int[] order = []; // the placed tiles in board order, and their pictures beside them
    private int[] orderPicture = [];
    private int orderCount;
    private bool orderStale = true;
    private IReadOnlyList<PairuItem>? marksFrom; // tiles whose marks are yet to be read; only hints ask for them
    private int[] picture = []; // per tile; tiles not placed have no cell
    private int[] tileX = [];
    private int[] tileY = [];
    private bool[] placed = [];
    private bool[] locked = []; // per tile: its first link only frees it
    private bool[] explosive = []; // per tile: its removal takes its whole picture
    private int lockedCount; // tiles locked, so that a board without locks asks nothing more about them
    private float[] offX = []; // per tile, scratch of Load: position in cells from the first tile
    private float[] offY = [];
    private bool[] taken = []; // per cell, scratch of Load
    private BoardGrid? cellsFrom; // the board grid the cells were last taken from, while they still match it
    private int cellsStamp;

    /// <summary>A search of an empty board, to be given one with <see cref="Load(IReadOnlyList{PairuItem}, float)"/>.</summary>
    public BoardSearch()
    {
    }

    /// <summary>
    /// A board given as a grid of pictures, row by row from the top; a negative entry is a cell without a
    /// tile. Tile indices count the tiles in that order.
    /// </summary>
    public BoardSearch(int columns, int rows, ReadOnlySpan<int> pictures)
    {
        var cells = Math.Min(columns * rows, pictures.Length);
        var tiles = 0;
        for (var k = 0; k < cells; k++) if (pictures[k] >= 0) tiles++;
        Reset(tiles, columns + 2, rows + 2);
        var tile = 0;
        for (var k = 0; k < cells; k++)
        {
            if (pictures[k] < 0) continue;
            picture[tile] = pictures[k];
            Place(tile++, k % columns + 1, k / columns + 1);
        }
        CountOccupied();
    }

    /// <summary>
    /// The board made by <paramref name="tiles"/> (indices follow the list; tiles missing or switched off
    /// take no cell), with cells <paramref name="pitch"/> world units apart.
    /// </summary>
    public static BoardSearch Of(IReadOnlyList<PairuItem> tiles, float pitch) => new BoardSearch().Load(tiles, pitch);

    /// <summary>Makes this the search of the board of <paramref name="tiles"/>, as <see cref="Of"/> does, in the storage it already has.</summary>
    public BoardSearch Load(IReadOnlyList<PairuItem> tiles, float pitch)
    {
        cellsFrom = null;
        marksFrom = null;
        orderStale = true;
        var n = tiles.Count;
        Grow(ref offX, n);
        Grow(ref offY, n);
        Grow(ref tileX, n);
        Grow(ref tileY, n);
        Grow(ref picture, n);
        Grow(ref placed, n);
        Grow(ref locked, n);
        Grow(ref explosive, n);
        lockedCount = 0;
        var inPlay = placed; // marks the tiles in play until they are placed for real
        Array.Clear(inPlay, 0, n);
        var origin = Vector2.Zero;
        var haveOrigin = false;
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        for (var t = 0; t < n; t++)
        {
            picture[t] = 0;
            locked[t] = explosive[t] = false;
            var tile = tiles[t];
            if (tile == null || !tile.enabled || pitch <= 0f) continue;
            var p = tile.transform.position;
            if (!haveOrigin)
            {
                origin = new Vector2(p.X, p.Y);
                haveOrigin = true;
            }
            inPlay[t] = true;
            picture[t] = tile.ID;
            locked[t] = tile.lockedObj is { activeInHierarchy: true };
            if (locked[t]) lockedCount++;
            explosive[t] = tile.explosionObject is { activeInHierarchy: true };
            offX[t] = (p.X - origin.X) / pitch;
            offY[t] = (origin.Y - p.Y) / pitch; // rows count downwards
            minX = Math.Min(minX, (int)MathF.Floor(offX[t]));
            maxX = Math.Max(maxX, (int)MathF.Ceiling(offX[t]));
            minY = Math.Min(minY, (int)MathF.Floor(offY[t]));
            maxY = Math.Max(maxY, (int)MathF.Ceiling(offY[t]));
        }
        if (!haveOrigin)
        {
            Reset(n, 1, 1);
            CountOccupied();
            return this;
        }

        var columns = maxX - minX + 3;
        var rows = maxY - minY + 3;
        Grow(ref taken, columns * rows);
        Array.Clear(taken, 0, columns * rows);
        for (var t = 0; t < n; t++)
        {
            tileX[t] = tileY[t] = 0;
            if (!inPlay[t]) continue;
            var x = offX[t] - minX + 1;
            var y = offY[t] - minY + 1;
            var nearX = (int)MathF.Round(x);
            var nearY = (int)MathF.Round(y);
            tileX[t] = nearX;
            tileY[t] = nearY;
            if (taken[nearY * columns + nearX])
            {
                // Mid-slide: take the other cell the tile overlaps, across the axis it is furthest off.
                var awayX = x - nearX;
                var awayY = y - nearY;
                if (MathF.Abs(awayX) >= MathF.Abs(awayY) && awayX != 0f) tileX[t] += MathF.Sign(awayX);
                else if (awayY != 0f) tileY[t] += MathF.Sign(awayY);
            }
            if (taken[tileY[t] * columns + tileX[t]])
            {
                inPlay[t] = false;
                continue;
            }
            taken[tileY[t] * columns + tileX[t]] = true;
        }

        // The first tile in play on a cell owns it; the cells were claimed in that order above.
        Reset(n, columns, rows, keepPlaced: true);
        for (var t = 0; t < n; t++)
        {
            if (inPlay[t]) occupant[tileY[t] * width + tileX[t]] = t + 1;
        }
        CountOccupied();
        return this;
    }

    /// <summary>
    /// Makes this the search of <paramref name="tiles"/> while <paramref name="grid"/> answers for them: the
    /// cells as the grid holds them (taken again only when it has changed since), the pictures and marks as
    /// the tiles show them now.
    /// </summary>
    internal BoardSearch Load(IReadOnlyList<PairuItem> tiles, BoardGrid grid)
    {
        var n = tiles.Count;
        if (grid != cellsFrom || grid.Stamp != cellsStamp || n != count)
        {
            Reset(n, grid.Width, grid.Height);
            for (var t = 0; t < n; t++) Place(t, tiles[t].cell % width, tiles[t].cell / width);
            CountOccupied();
            (cellsFrom, cellsStamp) = (grid, grid.Stamp);
        }
        // The pictures are read now, in the order the search walks them; the marks when first asked for.
        orderCount = 0;
        for (var t = 0; t < n; t++)
        {
            var id = tiles[t].ID;
            picture[t] = id;
            if (!placed[t]) continue;
            order[orderCount] = t;
            orderPicture[orderCount++] = id;
        }
        orderStale = false;
        marksFrom = tiles;
        return this;
    }

    // Reads the marks of the tiles last loaded from the board's grid, once.
    private void ReadMarks()
    {
        var tiles = marksFrom;
        if (tiles == null) return;
        marksFrom = null;
        lockedCount = 0;
        for (var t = 0; t < count; t++)
        {
            var tile = tiles[t];
            locked[t] = tile.lockedObj is { activeInHierarchy: true };
            if (locked[t]) lockedCount++;
            explosive[t] = tile.explosionObject is { activeInHierarchy: true };
        }
    }

    // The placed tiles in board order with their pictures, listed again after a change of either.
    private void ListOrder()
    {
        if (!orderStale) return;
        orderCount = 0;
        for (var t = 0; t < count; t++)
        {
            if (!placed[t]) continue;
            order[orderCount] = t;
            orderPicture[orderCount++] = picture[t];
        }
        orderStale = false;
    }

    /// <summary>Tiles known to the search, placed or not.</summary>
    public int Count => count;

    /// <summary>Whether some pair of the board can be linked.</summary>
    public bool HasPair => FindFirstPair(out _, out _);

    /// <summary>
    /// The first linkable pair in board order: the earliest tile that has a partner, with its earliest
    /// partner. False when the board is dead.
    /// </summary>
    public bool FindFirstPair(out int first, out int second)
    {
        ListOrder();
        var n = orderCount;
        var tiles = order;
        var pictures = orderPicture;
        for (var i = 0; i < n; i++)
        {
            var p = pictures[i];
            for (var j = i + 1; j < n; j++)
            {
                if (pictures[j] != p || !CanLink(tiles[i], tiles[j])) continue;
                first = tiles[i];
                second = tiles[j];
                return true;
            }
        }
        first = second = -1;
        return false;
    }

    /// <summary>
    /// The pair a hint offers: the first in board order that does not strand a locked tile (see
    /// <see cref="Strands"/>), else the first pair. False when the board is dead.
    /// </summary>
    public bool FindHintPair(out int first, out int second)
    {
        ReadMarks();
        ListOrder();
        var n = orderCount;
        var tiles = order;
        var pictures = orderPicture;
        for (var i = 0; i < n; i++)
        {
            var p = pictures[i];
            for (var j = i + 1; j < n; j++)
            {
                if (pictures[j] != p || Strands(tiles[i], tiles[j]) || !CanLink(tiles[i], tiles[j])) continue;
                first = tiles[i];
                second = tiles[j];
                return true;
            }
        }
        return FindFirstPair(out first, out second);
    }

    /// <summary>
    /// Whether linking tiles <paramref name="a"/> and <paramref name="b"/> would take the last two unlocked
    /// tiles of their picture while a locked tile of it is left, and neither of the two explodes to take that
    /// one along: it would never find a partner again. (An explosion mark on a locked tile helps nothing; the
    /// tile must be removed to set it off.)
    /// </summary>
    public bool Strands(int a, int b)
    {
        ReadMarks();
        return !locked[a] && !locked[b] && MayStrand(a);
    }

    /// <summary>
    /// Whether some link of tile <paramref name="tile"/>'s picture strands a locked tile: the picture has a
    /// locked tile and exactly two unlocked ones, neither of them an explosion tile.
    /// </summary>
    public bool MayStrand(int tile)
    {
        ReadMarks();
        if (lockedCount == 0 || tile < 0 || tile >= count || !placed[tile]) return false;
        var unlocked = 0;
        var anyLocked = false;
        for (var t = 0; t < count; t++)
        {
            if (!placed[t] || picture[t] != picture[tile]) continue;
            if (locked[t]) anyLocked = true;
            else if (explosive[t]) return false;
            else unlocked++;
        }
        return anyLocked && unlocked == 2;
    }

    /// <summary>Whether tile <paramref name="tile"/> carries the lock that its first link only frees.</summary>
    public bool IsLocked(int tile)
    {
        ReadMarks();
        return locked[tile];
    }

    /// <summary>Whether tile <paramref name="tile"/> carries the explosion mark.</summary>
    public bool IsExplosive(int tile)
    {
        ReadMarks();
        return explosive[tile];
    }

    /// <summary>Gives tile <paramref name="tile"/> the lock and explosion marks; its picture and cell stay.</summary>
    public void SetMarks(int tile, bool isLocked, bool isExplosion)
    {
        ReadMarks();
        if (locked[tile] != isLocked) lockedCount += isLocked ? 1 : -1;
        locked[tile] = isLocked;
        explosive[tile] = isExplosion;
    }

    /// <summary>Takes tile <paramref name="tile"/> off its cell, to try what a link would leave.</summary>
    public void Lift(int tile)
    {
        if (tile < 0 || tile >= count || !placed[tile]) return;
        ReadMarks();
        cellsFrom = null;
        orderStale = true;
        placed[tile] = false;
        var (x, y) = (tileX[tile], tileY[tile]);
        occupant[y * width + x] = 0;
        if (wide)
        {
            CountOccupied();
            return;
        }
        rowBits[y] &= ~(1UL << x);
        columnBits[x] &= ~(1UL << y);
    }

    /// <summary>
    /// Moves every tile as far as it goes towards <paramref name="direction"/>, as gravity leaves the board
    /// once it rests: each column (or row) packs against the tiles' edge on that side. Meant for a board
    /// loaded at rest, where that edge is the board's own.
    /// </summary>
    public void Settle(Direction direction)
    {
        if (direction is not (Direction.Up or Direction.Down or Direction.Right or Direction.Left)) return;
        ReadMarks();
        cellsFrom = null;
        var vertical = direction is Direction.Up or Direction.Down;
        var towardsEnd = direction is Direction.Down or Direction.Right; // rows count downwards
        var lines = vertical ? width : height;
        var length = vertical ? height : width;
        for (var line = 1; line < lines - 1; line++)
        {
            var next = towardsEnd ? length - 2 : 1;
            for (var i = 0; i < length - 2; i++)
            {
                var at = towardsEnd ? length - 2 - i : 1 + i;
                var cell = vertical ? at * width + line : line * width + at;
                var tile = occupant[cell] - 1;
                if (tile < 0) continue;
                var to = next;
                next += towardsEnd ? -1 : 1;
                if (to == at) continue;
                occupant[cell] = 0;
                if (vertical) tileY[tile] = to;
                else tileX[tile] = to;
                occupant[tileY[tile] * width + tileX[tile]] = tile + 1;
            }
        }
        CountOccupied();
    }

    /// <summary>The picture of tile <paramref name="tile"/>.</summary>
    public int PictureOf(int tile) => picture[tile];

    /// <summary>Whether tile <paramref name="tile"/> holds a cell of the board.</summary>
    public bool IsPlaced(int tile) => placed[tile];

    /// <summary>Whether tile <paramref name="tile"/> can be linked with some tile of its picture.</summary>
    public bool HasPartner(int tile)
    {
        if (tile < 0 || tile >= count || !placed[tile]) return false;
        ListOrder();
        var p = picture[tile];
        for (var i = 0; i < orderCount; i++)
        {
            if (orderPicture[i] == p && CanLink(tile, order[i])) return true;
        }
        return false;
    }

    /// <summary>
    /// The first two tiles in board order whose cells are joined by a free path, whatever their pictures:
    /// where a reshuffle could put a pair. False when no two cells are.
    /// </summary>
    public bool FindLinkablePlaces(out int first, out int second)
    {
        ListOrder();
        for (var i = 0; i < orderCount; i++)
        {
            for (var j = i + 1; j < orderCount; j++)
            {
                if (!CanLink(order[i], order[j])) continue;
                first = order[i];
                second = order[j];
                return true;
            }
        }
        first = second = -1;
        return false;
    }

    /// <summary>Gives tile <paramref name="tile"/> another picture; its cell stays.</summary>
    public void SetPicture(int tile, int id)
    {
        picture[tile] = id;
        orderStale = true;
    }

    /// <summary>Whether tiles <paramref name="a"/> and <paramref name="b"/> (any pictures) are joined by a free path of at most three segments.</summary>
    public bool CanLink(int a, int b)
    {
        if (a == b || !placed[a] || !placed[b]) return false;
        int ax = tileX[a], ay = tileY[a], bx = tileX[b], by = tileY[b];
        return wide ? CanLinkByCounts(ax, ay, bx, by) : CanLinkByBits(ax, ay, bx, by);
    }

    // Out along a row from each tile and across in a free column, or the same by columns; one and two
    // segments are the cases where the crossing lies on a tile's own line. The other tile does not block a run.
    private bool CanLinkByBits(int ax, int ay, int bx, int by)
    {
        var sameRow = ay == by;
        var (aLeft, aRight) = Run(rowBits[ay] & ~(sameRow ? 1UL << bx : 0), ax, width);
        var (bLeft, bRight) = Run(rowBits[by] & ~(sameRow ? 1UL << ax : 0), bx, width);
        var across = Between(Math.Min(ay, by), Math.Max(ay, by));
        var columns = columnBits;
        for (var x = Math.Max(aLeft, bLeft); x <= Math.Min(aRight, bRight); x++)
        {
            if ((columns[x] & across) == 0) return true;
        }
        var sameColumn = ax == bx;
        var (aTop, aBottom) = Run(columnBits[ax] & ~(sameColumn ? 1UL << by : 0), ay, height);
        var (bTop, bBottom) = Run(columnBits[bx] & ~(sameColumn ? 1UL << ay : 0), by, height);
        across = Between(Math.Min(ax, bx), Math.Max(ax, bx));
        var rows = rowBits;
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

    private bool CanLinkByCounts(int ax, int ay, int bx, int by)
    {

        // One segment.
        if (ay == by && RowFree(ay, Math.Min(ax, bx) + 1, Math.Max(ax, bx) - 1)) return true;
        if (ax == bx && ColumnFree(ax, Math.Min(ay, by) + 1, Math.Max(ay, by) - 1)) return true;

        // Two segments, turning at one of the two corners of their rectangle.
        if (ax != bx && ay != by)
        {
            if (Free(bx, ay) && RowFree(ay, Math.Min(ax, bx) + 1, Math.Max(ax, bx) - 1)
                && ColumnFree(bx, Math.Min(ay, by) + 1, Math.Max(ay, by) - 1)) return true;
            if (Free(ax, by) && ColumnFree(ax, Math.Min(ay, by) + 1, Math.Max(ay, by) - 1)
                && RowFree(by, Math.Min(ax, bx) + 1, Math.Max(ax, bx) - 1)) return true;
        }

        // Three segments: out along a's row, across a free column, back along b's row; or the same by columns.
        HorizontalRun(ax, ay, out var aLeft, out var aRight);
        HorizontalRun(bx, by, out var bLeft, out var bRight);
        var top = Math.Min(ay, by) + 1;
        var bottom = Math.Max(ay, by) - 1;
        for (var x = Math.Max(aLeft, bLeft); x <= Math.Min(aRight, bRight); x++)
        {
            if (x != ax && x != bx && ColumnFree(x, top, bottom)) return true;
        }
        VerticalRun(ax, ay, out var aTop, out var aBottom);
        VerticalRun(bx, by, out var bTop, out var bBottom);
        var left = Math.Min(ax, bx) + 1;
        var right = Math.Max(ax, bx) - 1;
        for (var y = Math.Max(aTop, bTop); y <= Math.Min(aBottom, bBottom); y++)
        {
            if (y != ay && y != by && RowFree(y, left, right)) return true;
        }
        return false;
    }

    // Room for n tiles on a grid of the given size, every cell free; the tiles keep their marks in play when asked to.
    private void Reset(int n, int columns, int rows, bool keepPlaced = false)
    {
        count = n;
        width = columns;
        height = rows;
        Grow(ref picture, n);
        Grow(ref tileX, n);
        Grow(ref tileY, n);
        Grow(ref placed, n);
        Grow(ref locked, n);
        Grow(ref explosive, n);
        orderStale = true;
        Grow(ref order, n);
        Grow(ref orderPicture, n);
        if (!keepPlaced)
        {
            marksFrom = null;
            Array.Clear(placed, 0, n);
            Array.Clear(locked, 0, n);
            lockedCount = 0;
            Array.Clear(explosive, 0, n);
        }
        Grow(ref occupant, width * height);
        Array.Clear(occupant, 0, width * height);
        // A shift by a word's width is no shift at all, so a line of bits holds at most 63 cells.
        wide = width > 63 || height > 63;
        Grow(ref rowBits, height);
        Grow(ref columnBits, width);
        if (wide)
        {
            Grow(ref rowPrefix, height * (width + 1));
            Grow(ref columnPrefix, width * (height + 1));
        }
    }

    private static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length) array = new T[Math.Max(length, array.Length * 2)];
    }

    private void Place(int tile, int x, int y)
    {
        tileX[tile] = x;
        tileY[tile] = y;
        placed[tile] = true;
        occupant[y * width + x] = tile + 1;
    }

    private void CountOccupied()
    {
        if (!wide)
        {
            Array.Clear(rowBits, 0, height);
            Array.Clear(columnBits, 0, width);
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    if (occupant[y * width + x] == 0) continue;
                    rowBits[y] |= 1UL << x;
                    columnBits[x] |= 1UL << y;
                }
            }
            return;
        }
        for (var y = 0; y < height; y++) rowPrefix[y * (width + 1)] = 0;
        for (var x = 0; x < width; x++) columnPrefix[x * (height + 1)] = 0;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var filled = occupant[y * width + x] != 0 ? 1 : 0;
                rowPrefix[y * (width + 1) + x + 1] = rowPrefix[y * (width + 1) + x] + filled;
                columnPrefix[x * (height + 1) + y + 1] = columnPrefix[x * (height + 1) + y] + filled;
            }
        }
    }

    private bool Free(int x, int y) => occupant[y * width + x] == 0;

    // No tile in row y from column x0 to x1 (inclusive); an empty range is free.
    private bool RowFree(int y, int x0, int x1) =>
        x0 > x1 || rowPrefix[y * (width + 1) + x1 + 1] == rowPrefix[y * (width + 1) + x0];

    private bool ColumnFree(int x, int y0, int y1) =>
        y0 > y1 || columnPrefix[x * (height + 1) + y1 + 1] == columnPrefix[x * (height + 1) + y0];

    // The columns a tile sees along its row: its own and the free cells up to the next tile or the grid's edge.
    private void HorizontalRun(int x, int y, out int left, out int right)
    {
        left = x;
        while (left > 0 && Free(left - 1, y)) left--;
        right = x;
        while (right < width - 1 && Free(right + 1, y)) right++;
    }

    private void VerticalRun(int x, int y, out int top, out int bottom)
    {
        top = y;
        while (top > 0 && Free(x, top - 1)) top--;
        bottom = y;
        while (bottom < height - 1 && Free(x, bottom + 1)) bottom++;
    }
}
