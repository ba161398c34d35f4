using Pairu.Platform.Rendering;

namespace Pairu.Game.Tests.Art;

/// <summary>A picture's shape alone: which cells of a coarse grid are mostly opaque.</summary>
internal static class Silhouette
{
    public static bool[] Of(Sprite sprite, int cells = 32)
    {
        int size = sprite.Width / cells;
        var mask = new bool[cells * cells];
        for (int cy = 0; cy < cells; cy++)
            for (int cx = 0; cx < cells; cx++)
            {
                int opaque = 0;
                for (int y = cy * size; y < (cy + 1) * size; y++)
                    for (int x = cx * size; x < (cx + 1) * size; x++)
                        if (sprite.Pixels[(y * sprite.Width + x) * 4 + 3] > 128) opaque++;
                mask[cy * cells + cx] = opaque * 2 >= size * size;
            }
        return mask;
    }

    /// <summary>Share of the covered cells that only one of the two covers: 0 for the same shape, 1 for disjoint ones.</summary>
    public static double Difference(bool[] a, bool[] b)
    {
        int both = 0, either = 0;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] && b[i]) both++;
            if (a[i] || b[i]) either++;
        }
        return either == 0 ? 0 : 1 - both / (double)either;
    }

    /// <summary>The closest pair of shapes among the pictures.</summary>
    public static (int first, int second, double difference) ClosestPair(IReadOnlyList<Sprite> sprites)
    {
        var masks = sprites.Select(s => Of(s)).ToArray();
        var closest = (first: -1, second: -1, difference: double.MaxValue);
        for (int i = 0; i < masks.Length; i++)
            for (int j = i + 1; j < masks.Length; j++)
            {
                double d = Difference(masks[i], masks[j]);
                if (d < closest.difference) closest = (i, j, d);
            }
        return closest;
    }
}
