using System.Globalization;
using Pairu.Game.Flow;
using Pairu.Platform.Rendering;
using Pairu.Platform.Services;

namespace Pairu.Game.Board;

/// <summary>The deal: which pictures appear, in pairs, with the arcade marks, shuffled over the tiles.</summary>
public partial class HandleGameplay
{
    /// <summary>Chooses the pictures and forms the pairs, two entries per pair in <see cref="listFull"/>.</summary>
    public void RandomItem()
    {
        listHalf.Clear();
        listFull.Clear();
        var random = GameRandom.deal;
        var tiles = pairuItems.Count;
        var locked = Mode == GameMode.Explosion ? LockedCouplesThatFit(tiles) : 0;
        var chosen = ChoosePictures(tiles / 2 - locked, random);
        for (var k = 0; k < chosen.Count; k++) listHalf.Add(new Item(k, chosen[k], false, false));
        Log.Write(Mode.ToString());
        var extra = tiles / 2 - listHalf.Count - locked;
        for (; extra >= 1; extra--)
        {
            var r = random.Range(0, chosen.Count);
            listHalf.Add(new Item(r, chosen[r], false, false));
        }
        listFull.AddRange(listHalf);
        listFull.AddRange(listHalf);
        if (locked >= 1)
        {
            // A locked copy repeats a picture already dealt twice: its first link only frees it.
            for (var k = 0; k < 2 * locked; k++)
            {
                var r = random.Range(0, listFull.Count);
                listFull.Add(listFull[r] with { isLocked = true, isExplosion = false });
            }
            Log.Write("XXXX" + listFull.Count.ToString(CultureInfo.InvariantCulture));
        }
        if (Mode is not (GameMode.Explosion or GameMode.TimeChallenge)) return;
        // The same entry may be drawn twice, so this is the most explosion tiles, not the count.
        for (var k = 0; k < ArcadeExplosionItems; k++)
        {
            var r = random.Range(0, listFull.Count);
            listFull[r] = listFull[r] with { isExplosion = true };
        }
    }

    /// <summary>Shuffles <see cref="listFull"/> onto the tiles and starts the reveal.</summary>
    public void RandomPosition()
    {
        var random = GameRandom.deal;
        var mixed = new List<Item>(listFull.Count);
        for (var n = listFull.Count; n > 0; n--)
        {
            var r = random.Range(0, listFull.Count);
            mixed.Add(listFull[r]);
            listFull.RemoveAt(r);
        }
        Log.Write("mixedListPairu size: " + mixed.Count.ToString(CultureInfo.InvariantCulture)
            + "pairuItem size: " + pairuItems.Count.ToString(CultureInfo.InvariantCulture));
        var placed = Math.Min(mixed.Count, pairuItems.Count);
        for (var index = 0; index < placed; index++)
        {
            var item = mixed[index];
            pairuItems[index].Init(item.sprite, item.ID, item.isLocked, item.isExplosion);
        }
        allowShowup = true;
    }

    /// <summary>Distinct pictures in random order, as many as the board allows and at most <paramref name="pairs"/>.</summary>
    private List<Sprite> ChoosePictures(int pairs, IRandomSource random)
    {
        var wanted = Math.Min(maxTypeOfItems, itemSprites.Length);
        if (wanted > pairs)
        {
            Log.Write($"Board '{name}': {wanted} pictures chosen but room for only {pairs} pairs; {pairs} are used");
            wanted = pairs;
        }
        var pool = new List<Sprite>(itemSprites);
        var chosen = new List<Sprite>(wanted);
        for (var k = 0; k < wanted; k++)
        {
            var r = random.Range(0, pool.Count);
            chosen.Add(pool[r]);
            pool.RemoveAt(r);
        }
        return chosen;
    }

    /// <summary>The locked pairs to deal, leaving room for at least one ordinary pair.</summary>
    private int LockedCouplesThatFit(int tiles)
    {
        var wanted = Math.Max(0, ArcadeExplosionItemsLockedCouple);
        var room = Math.Max(0, tiles / 2 - 1);
        if (wanted <= room) return wanted;
        Log.Write($"Board '{name}': {wanted} locked pairs but room for only {room}; {room} are dealt");
        return room;
    }

    /// <summary>A board file's deal: every tile gets the picture and marks the file gives it.</summary>
    private void DealFromFile(BoardSetup file)
    {
        Log.Write(Mode.ToString());
        var tile = 0;
        foreach (var cell in file.Tiles)
        {
            if (tile >= pairuItems.Count) break;
            var picture = cell.Picture < itemSprites.Length ? itemSprites[cell.Picture] : null;
            pairuItems[tile++].Init(picture, cell.Picture, cell.IsLocked, cell.IsExplosion);
        }
        allowShowup = true;
    }
}
