/*
 * Decides by plain search whether two tiles can be joined by a path of at most three straight
 * segments over free cells. The constructor turns the cell list into an occupancy grid and a list
 * of tiles in reading order; Links walks that grid, and HasPair tries Links on each two tiles of
 * one picture. Nothing changes after construction, so calls may come in any order.
 */
namespace Pairu.Game.Tests.Board;

/// <summary>
/// A breadth-first walk over (cell, heading) with a count of segments, on the grid padded by a free ring;
/// written without the search's row and column shortcuts.
/// </summary>
internal sealed class PlainWalk
{
    /// <summary>
    /// Opposite headings are neighbours, 0 with 1 and 2 with 3, because Links finds the reverse of
    /// a heading with ^ 1. Another order would break that.
    /// </summary>
    private static readonly (int X, int Y)[] Headings = [(1, 0), (-1, 0), (0, 1), (0, -1)];
    private readonly int width;
    private readonly int height;
    private readonly bool[] occupied;
    private readonly List<(int X, int Y, int Picture)> tiles = new();

    public PlainWalk(int rows, int columns, int[] cells)
    {
        width = columns + 2;
        height = rows + 2;
        occupied = new bool[width * height];
        for (var k = 0; k < cells.Length; k++)
        {
            if (cells[k] < 0) continue;
            // Adding 1 leaves room for the free ring. With three columns, k = 4 lands on x = 2, y
            // = 2.
            var (x, y) = (k % columns + 1, k / columns + 1);
            occupied[y * width + x] = true;
            tiles.Add((x, y, cells[k]));
        }
    }

    public int Count => tiles.Count;

    public int Picture(int tile) => tiles[tile].Picture;

    /// <summary>Whether any two tiles of one picture link.</summary>
    public bool HasPair()
    {
        for (var a = 0; a < Count; a++)
        {
            for (var b = a + 1; b < Count; b++)
            {
                if (Picture(a) == Picture(b) && Links(a, b)) return true;
            }
        }
        return false;
    }

    public bool Links(int a, int b)
    {
        var (fromX, fromY, _) = tiles[a];
        var (toX, toY, _) = tiles[b];
        var best = new int[width * height * 4];
        Array.Fill(best, int.MaxValue);
        var queue = new Queue<(int X, int Y, int Heading, int Segments)>();
        // Heading -1 matches no direction, so the first step may go any way and counts as segment
        // 1.
        queue.Enqueue((fromX, fromY, -1, 0));
        while (queue.Count > 0)
        {
            var (x, y, heading, segments) = queue.Dequeue();
            for (var h = 0; h < 4; h++)
            {
                if (heading >= 0 && h == (heading ^ 1)) continue; // no turning back
                var count = segments + (h == heading ? 0 : 1);
                if (count > 3) continue;
                var (nx, ny) = (x + Headings[h].X, y + Headings[h].Y);
                if (nx < 0 || ny < 0 || nx >= width || ny >= height) continue;
                // Tested before the occupied check, because the target's own cell is occupied and
                // would otherwise be refused.
                if ((nx, ny) == (toX, toY)) return true;
                if (occupied[ny * width + nx]) continue;
                var state = (ny * width + nx) * 4 + h;
                // The queue runs in order of steps, not segments, so a later arrival may have
                // fewer segments and must be let through. Demanding strictly fewer keeps the walk
                // finite.
                if (best[state] <= count) continue;
                best[state] = count;
                queue.Enqueue((nx, ny, h, count));
            }
        }
        return false;
    }
}
