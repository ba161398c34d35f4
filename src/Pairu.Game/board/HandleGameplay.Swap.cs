using Pairu.Game.Effects;
using Pairu.Platform.Services;

namespace Pairu.Game.Board;

/// <summary>
/// The reshuffle: the pictures still on the board, each with its lock and explosion marks, dealt anew over
/// the same tiles so that some pair can be linked.
/// </summary>
public partial class HandleGameplay
{
    /// <summary>
    /// Deals the remaining pictures anew with the "swap" look, and leaves no start tile. When no deal can
    /// hold a linkable pair (no two tiles share a picture, or no two cells are joined by a path) the tiles
    /// stay as they are and the dead-board check follows, so the game says the board is dead rather than
    /// reshuffling for ever. True when a deal was made.
    /// </summary>
    public bool Swap()
    {
        SoundManager.PlaySfx(SoundManager.instance?.swap);
        GatherTiles();
        var slots = swapSlots;
        var records = swapRecords;
        var search = SearchBoard();
        if (swapDealt.Length < slots.Count) swapDealt = new int[pairuItems.Count];
        var dealt = swapDealt;
        var linked = Reshuffle.Plan(search, slots, swapPictures, dealt, GameRandom.deal);
        if (linked)
        {
            for (var s = 0; s < slots.Count; s++) pairuItems[slots[s]].SwapTo(records[dealt[s]]);
            // The marked pair's pictures have moved: the mark is gone with the deal, and no later removal
            // may reset those tiles out of their turn.
            hint1 = hint2 = null;
            search.FindFirstPair(out var first, out _);
            LogTilesUpTo(first);
        }
        DropStartItem();
        if (!linked) StartCoroutine(CheckAvailableItemCo());
        return linked;
    }

    /// <summary>
    /// Whether a reshuffle could mend the board: some deal of the tiles left holds a linkable pair. False
    /// when no picture has two tiles on the board, so every deal is as dead as this one.
    /// </summary>
    public bool CanBeMended()
    {
        GatherTiles();
        return Reshuffle.CanHoldAPair(SearchBoard(), swapPictures);
    }

    // The tiles on the board: their places in the list, their records and their pictures.
    private void GatherTiles()
    {
        swapSlots.Clear();
        swapRecords.Clear();
        swapPictures.Clear();
        for (var k = 0; k < pairuItems.Count; k++)
        {
            var tile = pairuItems[k];
            if (!InPlay(tile)) continue;
            swapSlots.Add(k);
            swapRecords.Add(RecordOf(tile));
            swapPictures.Add(tile.ID);
        }
    }

    // The reshuffle's working lists, kept for the board's life: a reshuffle never starts inside another.
    private readonly List<int> swapSlots = new();
    private readonly List<Item> swapRecords = new();
    private readonly List<int> swapPictures = new();
    private int[] swapDealt = [];

    // A picture travels with its marks. A board file may deal a picture number without a picture; the
    // record carries that as it is.
    private static Item RecordOf(PairuItem tile) => new(
        tile.ID,
        tile.spriteX!,
        tile.lockedObj != null && tile.lockedObj.activeInHierarchy,
        tile.explosionObject != null && tile.explosionObject.activeInHierarchy);
}
