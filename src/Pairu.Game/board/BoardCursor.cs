using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Pairu.Game.Flow;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Board;

/// <summary>
/// The keyboard's place on the board: a ring over one tile that the arrows move and Enter or Space picks. It
/// starts on the top-left tile, rides along while gravity slides its tile, and when the tile goes it moves
/// to the nearest tile left. The keyboard navigation drives it and says when it shows.
/// </summary>
public sealed class BoardCursor : Behaviour
{
    /// <summary>How far the ring's picture reaches beyond the tile it surrounds, as a share of the tile.</summary>
    public const float RingScale = 1.25f;

    /// <summary>The ring drawn over the tile; its own canvas keeps it above the board and under the panels.</summary>
    public RectTransform? ring;

    /// <summary>The play scene's panels: while any of them is up the board takes no keys.</summary>
    public Transform? panels;

    private PairuItem? tile;
    private bool shown;

    // Where the tile was when last seen, to find the nearest one once it has gone.
    private Vector2 lastAt;
    private bool hasLast;

    private Vector3 placedAt;
    private Vector2 placedSize;

    /// <summary>The tile under the ring while it shows.</summary>
    public PairuItem? Current => shown ? tile : null;

    /// <summary>Whether a level is in play with no panel over the board: the arrows and Enter are the board's.</summary>
    public bool InPlay
    {
        get
        {
            var game = GameManager.Instance;
            var board = HandleGameplay.Instance;
            if (game == null || board == null || game.State != GameState.Playing || !game.isPlaying) return false;
            return board.distance2items > 0f && !PanelUp();
        }
    }

    /// <summary>Moves the ring to the nearest tile in a direction (a unit vector along an axis); nothing while the ring is hidden, so the key that brings it back only shows it.</summary>
    public void Move(Vector2 direction)
    {
        if (!shown || !Follow(out var board)) return;
        var next = NearestTile.Toward(board.pairuItems, NearestTile.At(tile!), direction, board.distance2items);
        if (next == null) return;
        tile = next;
        Place();
    }

    /// <summary>Picks the tile under the ring as a tap on it would; nothing while the ring is hidden.</summary>
    public void Pick()
    {
        if (!shown || !Follow(out _)) return;
        var button = tile!.GetComponent<Button>();
        if (button != null) button.Click();
        // The pick may have taken the tile away.
        Follow(out _);
        Place();
    }

    /// <summary>Shows the ring over its tile, or hides it; while shown it keeps to its tile.</summary>
    public void Show(bool show)
    {
        show = show && Follow(out _);
        shown = show;
        if (ring == null) return;
        if (ring.gameObject.activeSelf != show) ring.gameObject.SetActive(show);
        if (show) Place();
    }

    /// <summary>Makes sure the cursor is on a tile still on the board; false when the board has none.</summary>
    private bool Follow([NotNullWhen(true)] out HandleGameplay? board)
    {
        board = HandleGameplay.Instance;
        if (board == null || board.distance2items <= 0f) return false;
        if (tile == null || tile.IsRemoving || !tile.gameObject.activeInHierarchy)
        {
            var tiles = board.pairuItems;
            tile = hasLast ? NearestTile.Closest(tiles, lastAt, board.distance2items) : NearestTile.TopLeft(tiles, board.distance2items);
        }
        if (tile == null) return false;
        lastAt = NearestTile.At(tile);
        hasLast = true;
        return true;
    }

    private void Place()
    {
        if (ring == null || tile == null) return;
        var target = tile.gameObject.rectTransform;
        var at = target.worldCenter;
        var size = target.size * (RingScale * target.lossyScale.X / ring.lossyScale.X);
        // Set only on a change: a ring at rest leaves the frame untouched.
        if (at != placedAt) ring.position = placedAt = at;
        if (size != placedSize) ring.sizeDelta = placedSize = size;
    }

    private bool PanelUp()
    {
        if (panels == null) return false;
        for (var i = 0; i < panels.childCount; i++)
        {
            if (panels.GetChild(i).gameObject.activeSelf) return true;
        }
        return false;
    }
}
