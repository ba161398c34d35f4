using System.Collections;
using System.Numerics;

namespace Pairu.Game.Board;

/// <summary>
/// Explosion tiles: removing one takes every other tile of its picture with it, a frame later, locked or
/// not. (Freeing a locked tile on its first link is the tile's own first step of removal.)
/// </summary>
public partial class HandleGameplay
{
    // Explosion routines waiting for their frame: until they have run, the board is not at rest.
    private int pendingExplosions;

    /// <summary>
    /// An explosion tile of picture <paramref name="id"/> is being removed: each tile of that picture still
    /// on the board goes on the next frame. The position is where it went off.
    /// </summary>
    public void CheckExplosion(int id, Vector3 pos)
    {
        for (var k = 0; k < pairuItems.Count; k++)
        {
            if (pairuItems[k].ID == id) StartCoroutine(ExplosionCo(pairuItems[k]));
        }
    }

    /// <summary>
    /// Removes one tile of an explosion on the next frame, unless it has left the board by then. When a
    /// reshuffle came in between, the picture has moved: the tiles that carry it then are taken instead, so
    /// no picture is left without its partner.
    /// </summary>
    public IEnumerator ExplosionCo(PairuItem item)
    {
        var id = item.ID;
        pendingExplosions++;
        yield return null;
        pendingExplosions--;
        if (item != null && item.ID == id)
        {
            if (pairuItems.Contains(item)) item.Correct(true);
            yield break;
        }
        var carriers = pairuItems.FindAll(p => p.ID == id);
        foreach (var tile in carriers)
            if (tile != null && tile.ID == id && pairuItems.Contains(tile)) tile.Correct(true);
    }
}
