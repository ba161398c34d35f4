namespace Pairu.Platform.Physics;

/// <summary>
/// The slots listed in each cell of the grid, all in one array: a block per cell, its count first and then
/// its slots, so that a ray finds a cell's list in one place. A cell that outgrows the blocks widens them all.
/// </summary>
internal sealed class CellLists
{
    private int[] blocks = [];
    private int width = 8;
    private int cellCount;

    /// <summary>Empties the lists and sizes them for this many cells.</summary>
    public void Reset(int cells)
    {
        cellCount = cells;
        if (blocks.Length < cells * width) blocks = new int[cells * width];
        else Array.Clear(blocks, 0, cells * width);
    }

    public ReadOnlySpan<int> this[int cell]
    {
        get
        {
            var at = cell * width;
            return blocks.AsSpan(at + 1, blocks[at]);
        }
    }

    public void Add(int cell, int slot)
    {
        if (blocks[cell * width] == width - 1) Widen();
        var at = cell * width;
        blocks[at + 1 + blocks[at]++] = slot;
    }

    public void Remove(int cell, int slot)
    {
        var at = cell * width;
        var count = blocks[at];
        for (var i = 1; i <= count; i++)
        {
            if (blocks[at + i] != slot) continue;
            blocks[at + i] = blocks[at + count];
            blocks[at] = count - 1;
            return;
        }
    }

    private void Widen()
    {
        var wider = 2 * width;
        var grown = new int[cellCount * wider];
        for (var c = 0; c < cellCount; c++) Array.Copy(blocks, c * width, grown, c * wider, width);
        blocks = grown;
        width = wider;
    }
}
