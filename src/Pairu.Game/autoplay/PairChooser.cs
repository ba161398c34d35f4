namespace Pairu.Game;

/// <summary>
/// Which pair the built-in player links next, as a careful player picks: a link that frees a locked tile
/// first, then the one that leaves the most pairs to link once the tiles have slid, and a link that would
/// leave a locked tile without a partner only when nothing else links. Each link is tried on the exact
/// search of the board before it is made, so one that leaves the board dead is taken only when every other
/// one does too.
/// </summary>
public sealed class PairChooser
{
    // Worth of a link beyond the pairs it leaves: clearing the board comes first, then freeing a lock; a
    // link that leaves no pair comes late, one that strands a lock last.
    private const int Clears = 1_000_000;
    private const int Frees = 10_000;
    private const int LeavesNoPair = -10_000;
    private const int Stranding = -1_000_000;

    private readonly BoardSearch search = new();
    private readonly BoardSearch trial = new();

    /// <summary>Whether the pair last chosen strands a locked tile: nothing better was on the board.</summary>
    public bool Strands { get; private set; }

    /// <summary>The best pair that a tap on each would link, the tile to tap first first; false when none links.</summary>
    public bool Choose(HandleGameplay board, out PairuItem first, out PairuItem second)
    {
        var tiles = board.pairuItems;
        search.Load(tiles, board.Pitch());
        var best = int.MinValue;
        first = second = null!;
        for (var a = 0; a < search.Count; a++)
        {
            if (!search.IsPlaced(a) || !Tappable(tiles[a])) continue;
            for (var b = a + 1; b < search.Count; b++)
            {
                if (!search.IsPlaced(b) || search.PictureOf(b) != search.PictureOf(a) || !Tappable(tiles[b]) || !search.CanLink(a, b)) continue;
                var worth = Worth(board, a, b);
                // The tap's own finder decides in the end; it may miss a path the search finds.
                if (worth <= best || !tiles[b].CanLink(tiles[a])) continue;
                best = worth;
                first = tiles[a];
                second = tiles[b];
                Strands = search.Strands(a, b);
            }
        }
        return first != null;
    }

    private static bool Tappable(PairuItem tile) => tile != null && tile.enabled && !tile.IsRemoving;

    private int Worth(HandleGameplay board, int a, int b)
    {
        if (search.Strands(a, b)) return Stranding;
        trial.Load(board.pairuItems, board.Pitch());
        Link(a);
        Link(b);
        trial.Settle(board._ArcadeGravityDirection);
        var left = 0;
        for (var t = 0; t < trial.Count; t++)
        {
            if (trial.IsPlaced(t)) left++;
        }
        if (left == 0) return Clears;
        var pairs = CountPairs();
        return (trial.IsLocked(a) != search.IsLocked(a) || trial.IsLocked(b) != search.IsLocked(b) ? Frees : 0)
            + (pairs == 0 ? LeavesNoPair : pairs);
    }

    /// <summary>What a link does to one of its tiles: frees a lock, else removes it, with its picture when it explodes.</summary>
    private void Link(int tile)
    {
        if (trial.IsLocked(tile))
        {
            trial.SetMarks(tile, false, trial.IsExplosive(tile));
            return;
        }
        trial.Lift(tile);
        if (!trial.IsExplosive(tile)) return;
        for (var t = 0; t < trial.Count; t++)
        {
            if (trial.PictureOf(t) == trial.PictureOf(tile)) trial.Lift(t);
        }
    }

    private int CountPairs()
    {
        var pairs = 0;
        for (var a = 0; a < trial.Count; a++)
        {
            if (!trial.IsPlaced(a)) continue;
            for (var b = a + 1; b < trial.Count; b++)
            {
                if (trial.IsPlaced(b) && trial.PictureOf(b) == trial.PictureOf(a) && trial.CanLink(a, b)) pairs++;
            }
        }
        return pairs;
    }
}
