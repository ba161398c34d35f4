namespace Pairu.Desktop.Window;

/// <summary>
/// Places rectangles in a fixed area, each as low as it goes and then as far left (a skyline: the top edge
/// of what is placed, as steps from left to right). Sizes and places are rounded up to a grid, so every
/// place stays on it. A place given back is kept whole and handed to the next rectangle that fits in it.
/// </summary>
public sealed class SkylinePacker
{
    private readonly List<(int X, int Y, int Width)> steps = new();
    private readonly List<PackedSlot> spare = new();

    public SkylinePacker(int width, int height, int grid)
    {
        if (width <= 0 || height <= 0 || grid <= 0 || width % grid != 0 || height % grid != 0)
            throw new ArgumentOutOfRangeException(nameof(grid), "the area must be a whole number of grid cells");
        Width = width;
        Height = height;
        Grid = grid;
        steps.Add((0, 0, width));
    }

    public int Width { get; }

    public int Height { get; }

    public int Grid { get; }

    /// <summary>
    /// Finds a place for a rectangle of this size: the smallest place given back that holds it, else the
    /// lowest on the skyline. The slot is the whole place taken (the size rounded up to the grid, or the
    /// place given back); false when it fits nowhere.
    /// </summary>
    public bool TryPlace(int width, int height, out PackedSlot slot)
    {
        width = RoundUp(width);
        height = RoundUp(height);
        int reuse = -1;
        for (int i = 0; i < spare.Count; i++)
        {
            var s = spare[i];
            if (s.Width >= width && s.Height >= height && (reuse < 0 || s.Width * s.Height < spare[reuse].Width * spare[reuse].Height)) reuse = i;
        }
        if (reuse >= 0)
        {
            slot = spare[reuse];
            spare.RemoveAt(reuse);
            return true;
        }

        slot = default;
        int bestStep = -1, bestTop = int.MaxValue;
        for (int i = 0; i < steps.Count; i++)
        {
            int left = steps[i].X;
            if (left + width > Width) break;
            int bottom = Floor(i, width);
            if (bottom + height > Height || bottom + height >= bestTop) continue;
            bestTop = bottom + height;
            bestStep = i;
            slot = new PackedSlot(left, bottom, width, height);
        }
        if (bestStep < 0) return false;
        Raise(bestStep, slot.X, width, bestTop);
        return true;
    }

    /// <summary>Takes back a slot <see cref="TryPlace"/> gave, for a later rectangle.</summary>
    public void Release(PackedSlot slot) => spare.Add(slot);

    private int RoundUp(int v) => Math.Max(1, (v + Grid - 1) / Grid) * Grid;

    /// <summary>The highest step under a rectangle whose left edge is at step <paramref name="first"/>.</summary>
    private int Floor(int first, int width)
    {
        int right = steps[first].X + width, floor = 0;
        for (int i = first; i < steps.Count && steps[i].X < right; i++) floor = Math.Max(floor, steps[i].Y);
        return floor;
    }

    /// <summary>Puts a new step of this width and top at step <paramref name="first"/>, cutting the steps it covers.</summary>
    private void Raise(int first, int x, int width, int top)
    {
        int right = x + width;
        int last = first;
        while (last + 1 < steps.Count && steps[last + 1].X < right) last++;
        var covered = steps[last];
        int coveredRight = covered.X + covered.Width;
        steps.RemoveRange(first, last - first + 1);
        if (coveredRight > right) steps.Insert(first, (right, covered.Y, coveredRight - right));
        steps.Insert(first, (x, top, width));
        Merge();
    }

    private void Merge()
    {
        for (int i = steps.Count - 1; i > 0; i--)
        {
            if (steps[i - 1].Y != steps[i].Y) continue;
            steps[i - 1] = (steps[i - 1].X, steps[i - 1].Y, steps[i - 1].Width + steps[i].Width);
            steps.RemoveAt(i);
        }
    }
}
