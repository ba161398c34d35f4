using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pairu.Platform.Physics;

/// <summary>
/// A uniform grid over the colliders: each one is listed in every cell its bounds (slightly padded) overlap,
/// so a ray only looks at the colliders of the cells it crosses. Colliders that do not fit the grid (moved
/// off it since it was laid out, a few far from all the others, or with bounds that are not finite) are kept
/// aside and offered to every ray. Cells list colliders by their slot in the store, where a ray finds the corners.
/// </summary>
internal sealed class ColliderGrid(ColliderStore store)
{
    private const int MarginCells = 2;
    private const int CellsPerCollider = 4;

    private readonly CellLists cells = new();
    private readonly List<int> outside = new();
    private float[] scratch = [];
    private int strayAtLayout;
    private int columns;
    private int rows;
    private float left;
    private float bottom;
    private float right;
    private float top;
    private float cell;
    private float inverseCell;
    private float pad;

    /// <summary>Whether enough colliders have left the grid since it was laid out that it should be laid out again.</summary>
    public bool NeedsRebuild(int total) => Strays() > strayAtLayout + 4 + total / 8;

    private int Strays()
    {
        var strays = 0;
        foreach (var slot in outside)
            if (IsFinite(slot)) strays++;
        return strays;
    }

    /// <summary>Lays the grid out over the colliders' current corners (cells about as large as a typical one).</summary>
    public void Rebuild(List<BoxCollider2D> colliders)
    {
        outside.Clear();
        foreach (var c in colliders) c.placed = false;
        Measure(colliders);
        cells.Reset(columns * rows);
        foreach (var c in colliders)
        {
            ref readonly var e = ref store.entries[c.slot];
            Insert(c, SpanOf(e.min, e.max));
        }
        strayAtLayout = Strays();
    }

    private void Measure(List<BoxCollider2D> colliders)
    {
        columns = rows = 0;
        if (scratch.Length < 5 * colliders.Count) scratch = new float[10 * colliders.Count];
        var n = 0;
        foreach (var c in colliders)
            if (IsFinite(c.slot)) n++;
        if (n == 0) return;
        var extents = scratch.AsSpan(0, n);
        var lowX = scratch.AsSpan(n, n);
        var lowY = scratch.AsSpan(2 * n, n);
        var highX = scratch.AsSpan(3 * n, n);
        var highY = scratch.AsSpan(4 * n, n);
        var k = 0;
        foreach (var collider in colliders)
        {
            if (!IsFinite(collider.slot)) continue;
            ref readonly var c = ref store.entries[collider.slot];
            extents[k] = MathF.Max(c.max.X - c.min.X, c.max.Y - c.min.Y);
            lowX[k] = c.min.X;
            lowY[k] = c.min.Y;
            highX[k] = c.max.X;
            highY[k] = c.max.Y;
            k++;
        }
        extents.Sort();
        lowX.Sort();
        lowY.Sort();
        highX.Sort();
        highY.Sort();
        var limit = CellsPerCollider * n + 64f;
        cell = extents[n / 2];
        var (minX, minY, maxX, maxY) = (lowX[0], lowY[0], highX[n - 1], highY[n - 1]);
        if (!(cell > 0f)) cell = MathF.Max(maxX - minX, maxY - minY) / MathF.Sqrt(n);
        if (Count(maxX - minX) * Count(maxY - minY) > limit)
        {
            // A few far-off colliders would stretch the cells over the many: leave those aside.
            var trim = n / 16;
            (minX, minY, maxX, maxY) = (lowX[trim], lowY[trim], highX[n - 1 - trim], highY[n - 1 - trim]);
        }
        var width = maxX - minX;
        var height = maxY - minY;
        if (!float.IsFinite(width) || !float.IsFinite(height)) return;
        var reach = MathF.Max(MathF.Max(MathF.Abs(minX), MathF.Abs(maxX)), MathF.Max(MathF.Abs(minY), MathF.Abs(maxY)));
        // Never so small that the padding below spans many cells.
        cell = MathF.Max(cell, MathF.Max(reach * 1e-3f, 1e-3f));
        while (Count(width) * Count(height) > limit) cell *= 2f;
        columns = (int)Count(width);
        rows = (int)Count(height);
        inverseCell = 1f / cell;
        left = minX - MarginCells * cell;
        bottom = minY - MarginCells * cell;
        right = left + columns * cell;
        top = bottom + rows * cell;
        // Wide enough that rounding in the walk along a ray never misses a cell a collider touches.
        pad = MathF.Max(cell / 1024f, (reach + cell) * 1e-5f);
    }

    private float Count(float extent) => MathF.Ceiling(extent / cell) + 2 * MarginCells;

    private bool IsFinite(int slot)
    {
        ref readonly var c = ref store.entries[slot];
        return IsFinite(c.min, c.max);
    }

    private static bool IsFinite(Vector2 min, Vector2 max) =>
        float.IsFinite(min.X) && float.IsFinite(min.Y) && float.IsFinite(max.X) && float.IsFinite(max.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private GridSpan SpanOf(Vector2 min, Vector2 max)
    {
        if (columns == 0 || !IsFinite(min, max)) return GridSpan.Outside;
        var x0 = (min.X - pad - left) * inverseCell;
        var y0 = (min.Y - pad - bottom) * inverseCell;
        var x1 = (max.X + pad - left) * inverseCell;
        var y1 = (max.Y + pad - bottom) * inverseCell;
        if (!(x0 >= 0f && y0 >= 0f && x1 < columns && y1 < rows)) return GridSpan.Outside;
        // In range, so the plain conversion truncates as a cast would, without a cast's clamping.
        return new GridSpan(Truncate(x0), Truncate(y0), Truncate(x1), Truncate(y1));
    }

    private static int Truncate(float inRange) => float.ConvertToIntegerNative<int>(inRange);

    /// <summary>Re-lists a collider whose corners changed to these, if it now covers other cells.</summary>
    public void Move(BoxCollider2D c, Vector2 min, Vector2 max)
    {
        var span = SpanOf(min, max);
        if (c.placed && span == c.span) return;
        Remove(c);
        Insert(c, span);
    }

    private void Insert(BoxCollider2D c, GridSpan span)
    {
        c.span = span;
        c.placed = true;
        if (span.IsOutside)
        {
            outside.Add(c.slot);
            return;
        }
        for (var y = span.Row0; y <= span.Row1; y++)
            for (var x = span.Column0; x <= span.Column1; x++)
                cells.Add(y * columns + x, c.slot);
    }

    public void Remove(BoxCollider2D c)
    {
        if (!c.placed) return;
        c.placed = false;
        var span = c.span;
        if (span.IsOutside)
        {
            outside.Remove(c.slot);
            return;
        }
        for (var y = span.Row0; y <= span.Row1; y++)
            for (var x = span.Column0; x <= span.Column1; x++)
                cells.Remove(y * columns + x, c.slot);
    }

    /// <summary>
    /// Offers the ray the colliders kept aside, then those of each cell it crosses, nearest cell first, until
    /// no cell further on can hold a nearer hit. The origin and the (unit) direction must be finite.
    /// </summary>
    public RaycastHit2D Cast(Vector2 o, Vector2 d, float maxDistance)
    {
        var q = new RayQuery(store.entries, o, d, maxDistance);
        for (var i = 0; i < outside.Count; i++) q.Offer(outside[i]);
        if (columns == 0) return q.Hit(store);
        var start = o;
        if (!(o.X >= left && o.X <= right && o.Y >= bottom && o.Y <= top))
        {
            // From outside: start where the ray enters the grid, if it does.
            var tMin = 0f;
            var tMax = float.PositiveInfinity;
            if (!Clip(o.X, d.X, left, right, ref tMin, ref tMax) || !Clip(o.Y, d.Y, bottom, top, ref tMin, ref tMax)) return q.Hit(store);
            if (q.bestDistance < tMin) return q.Hit(store);
            start = o + d * tMin;
        }
        var ix = Index(start.X - left, columns);
        var iy = Index(start.Y - bottom, rows);
        var stepX = d.X > 0f ? 1 : d.X < 0f ? -1 : 0;
        var stepY = d.Y > 0f ? 1 : d.Y < 0f ? -1 : 0;
        var ax = MathF.Abs(d.X);
        var ay = MathF.Abs(d.Y);
        while (true)
        {
            var list = cells[iy * columns + ix];
            for (var i = 0; i < list.Length; i++) q.Offer(list[i]);
            // How far on each axis to the cell's far sides; the ray leaves through the side it reaches first,
            // at distance gap / |d| (compared multiplied out: the padding covers the rounding). A ray along an
            // axis never leaves through the sides of the other.
            var gapX = stepX == 0 ? 0f : stepX > 0 ? left + (ix + 1) * cell - o.X : o.X - (left + ix * cell);
            var gapY = stepY == 0 ? 0f : stepY > 0 ? bottom + (iy + 1) * cell - o.Y : o.Y - (bottom + iy * cell);
            if (stepY == 0 || (stepX != 0 && gapX * ay < gapY * ax))
            {
                if (q.bestDistance * ax < gapX) return q.Hit(store);
                ix += stepX;
                if ((uint)ix >= (uint)columns) return q.Hit(store);
            }
            else
            {
                if (q.bestDistance * ay < gapY) return q.Hit(store);
                iy += stepY;
                if ((uint)iy >= (uint)rows) return q.Hit(store);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Index(float offset, int count)
    {
        var f = offset * inverseCell;
        return f <= 0f ? 0 : f >= count - 1 ? count - 1 : (int)f;
    }

    private static bool Clip(float o, float d, float lo, float hi, ref float tMin, ref float tMax)
    {
        if (d == 0f) return o >= lo && o <= hi;
        var a = (lo - o) / d;
        var b = (hi - o) / d;
        tMin = MathF.Max(tMin, MathF.Min(a, b));
        tMax = MathF.Min(tMax, MathF.Max(a, b));
        return tMin <= tMax;
    }
}
