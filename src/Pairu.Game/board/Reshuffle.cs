using Pairu.Platform.Services;

namespace Pairu.Game.Board;

/// <summary>
/// Plans a reshuffle: which of the tiles' pictures each tile gets, dealt at random until some pair can be
/// linked. It always ends: at once when no deal could hold a pair, otherwise after a few random deals, the
/// last one dealt around a pair of cells that are joined by a path.
/// </summary>
internal static class Reshuffle
{
    /// <summary>Random deals tried before one is dealt around a pair that is sure to link.</summary>
    public const int RandomDeals = 20;

    /// <summary>
    /// Deals <paramref name="pictures"/> (one per tile, in the order of <paramref name="slots"/>, the tiles'
    /// indices in <paramref name="search"/>) and writes into <paramref name="dealt"/> which picture's index each
    /// tile gets. True when the deal holds a linkable pair; false when no deal can (no two tiles share a
    /// picture, or no two tiles' cells are joined by a path), and then every tile keeps its own.
    /// </summary>
    public static bool Plan(BoardSearch search, IReadOnlyList<int> slots, IReadOnlyList<int> pictures, int[] dealt, IRandomSource random)
    {
        var n = slots.Count;
        for (var s = 0; s < n; s++) dealt[s] = s;
        if (!SharesAPicture(pictures) || !search.FindLinkablePlaces(out var place, out var otherPlace)) return false;

        var left = new List<int>(n);
        for (var deal = 0; deal < RandomDeals; deal++)
        {
            Fill(left, n);
            for (var s = 0; s < n; s++) dealt[s] = Draw(left, random);
            if (Holds(search, slots, pictures, dealt)) return true;
        }

        // A board whose few joined cells a random deal keeps missing: put one pair on two of them.
        var slot = IndexOf(slots, place);
        var otherSlot = IndexOf(slots, otherPlace);
        var first = DrawShared(pictures, random);
        var second = DrawPartner(pictures, first, random);
        Fill(left, n);
        left.Remove(first);
        left.Remove(second);
        for (var s = 0; s < n; s++)
        {
            dealt[s] = s == slot ? first : s == otherSlot ? second : Draw(left, random);
        }
        return Holds(search, slots, pictures, dealt);
    }

    /// <summary>Whether some deal of <paramref name="pictures"/> over the board of <paramref name="search"/> holds a linkable pair.</summary>
    public static bool CanHoldAPair(BoardSearch search, IReadOnlyList<int> pictures) =>
        SharesAPicture(pictures) && search.FindLinkablePlaces(out _, out _);

    private static bool Holds(BoardSearch search, IReadOnlyList<int> slots, IReadOnlyList<int> pictures, int[] dealt)
    {
        for (var s = 0; s < slots.Count; s++) search.SetPicture(slots[s], pictures[dealt[s]]);
        return search.HasPair;
    }

    private static void Fill(List<int> left, int n)
    {
        left.Clear();
        for (var k = 0; k < n; k++) left.Add(k);
    }

    // Uniform over what is left; what is drawn leaves the list.
    private static int Draw(List<int> left, IRandomSource random)
    {
        var r = random.Range(0, left.Count);
        var picked = left[r];
        left.RemoveAt(r);
        return picked;
    }

    private static bool SharesAPicture(IReadOnlyList<int> pictures)
    {
        for (var a = 0; a < pictures.Count; a++)
        {
            for (var b = a + 1; b < pictures.Count; b++)
            {
                if (pictures[a] == pictures[b]) return true;
            }
        }
        return false;
    }

    // A picture some other tile shares.
    private static int DrawShared(IReadOnlyList<int> pictures, IRandomSource random)
    {
        var shared = new List<int>(pictures.Count);
        for (var k = 0; k < pictures.Count; k++)
        {
            if (CountOf(pictures, pictures[k]) >= 2) shared.Add(k);
        }
        return shared[random.Range(0, shared.Count)];
    }

    private static int DrawPartner(IReadOnlyList<int> pictures, int first, IRandomSource random)
    {
        var partners = new List<int>(pictures.Count);
        for (var k = 0; k < pictures.Count; k++)
        {
            if (k != first && pictures[k] == pictures[first]) partners.Add(k);
        }
        return partners[random.Range(0, partners.Count)];
    }

    private static int CountOf(IReadOnlyList<int> pictures, int picture)
    {
        var count = 0;
        foreach (var p in pictures)
        {
            if (p == picture) count++;
        }
        return count;
    }

    private static int IndexOf(IReadOnlyList<int> slots, int index)
    {
        for (var s = 0; s < slots.Count; s++)
        {
            if (slots[s] == index) return s;
        }
        return -1;
    }
}
