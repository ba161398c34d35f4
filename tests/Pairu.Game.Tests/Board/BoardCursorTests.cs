using System.Numerics;
using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;

namespace Pairu.Game.Tests.Board;

/// <summary>The board's keyboard cursor in the real play scene, on board-file levels played with keys alone.</summary>
public sealed class BoardCursorTests
{
    // Holes on every side of some tiles; 0 links round the left edge, so the deal needs no reshuffle.
    private const string Holes = """
        0 1 . 2
        . 3 . 1
        2 . . 3
        0 . 4 4
        """;

    /// <summary>Opens the level and presses Play with Enter: the ring is up on the board at once.</summary>
    private static HeadlessHost Play(string board, out BoardCursor cursor, MemorySettings? settings = null)
    {
        var host = PlayRig.Open("ClassicEasy", board, new HeadlessOptions { Settings = settings });
        // The ring waits for the grid to settle too.
        PlayRig.AwaitSettled(host);
        host.PressKey(Key.Enter);
        cursor = GameObject.Find("Panels")!.GetComponent<BoardCursor>()!;
        Assert.NotNull(cursor.Current);
        return host;
    }

    private static (int Row, int Column) Cell(PairuItem? tile)
    {
        Assert.NotNull(tile);
        var board = HandleGameplay.Instance!;
        var at = NearestTile.At(tile) - board.minPoint;
        return ((int)MathF.Round(-at.Y / board.distance2items), (int)MathF.Round(at.X / board.distance2items));
    }

    private static PairuItem TileAt(int row, int column) =>
        HandleGameplay.Instance!.pairuItems.Single(t => Cell(t) == (row, column));

    private static Vector2 Way(Key key) => key switch
    {
        Key.Up => new(0f, 1f),
        Key.Down => new(0f, -1f),
        Key.Left => new(-1f, 0f),
        _ => new(1f, 0f),
    };

    [Theory]
    // The smallest step along the key's axis wins, however far across: Right from (0,1) drops to the
    // bottom row rather than jump the hole to (0,3).
    [InlineData(0, 1, Key.Right, 3, 2)]
    [InlineData(0, 0, Key.Down, 1, 1)]
    // Two tiles one column left, each a row away: the upper one.
    [InlineData(1, 1, Key.Left, 0, 0)]
    [InlineData(2, 3, Key.Left, 3, 2)]
    [InlineData(0, 3, Key.Down, 1, 3)]
    [InlineData(3, 2, Key.Up, 2, 3)]
    // Nothing further that way: it stays.
    [InlineData(0, 0, Key.Up, 0, 0)]
    [InlineData(3, 3, Key.Right, 3, 3)]
    public void The_nearest_tile_that_way_skips_empty_cells(int row, int column, Key key, int toRow, int toColumn)
    {
        using var host = Play(Holes, out _);
        var board = HandleGameplay.Instance!;
        var next = NearestTile.Toward(board.pairuItems, NearestTile.At(TileAt(row, column)), Way(key), board.distance2items);
        Assert.Equal((toRow, toColumn), next is null ? (row, column) : Cell(next));
    }

    [Fact]
    public void The_arrows_walk_the_board_by_that_rule_and_stop_at_its_edge()
    {
        using var host = Play(Holes, out var cursor);
        Assert.Equal((0, 0), Cell(cursor.Current));
        (Key Key, int Row, int Column)[] walk =
        [
            (Key.Up, 0, 0), (Key.Left, 0, 0), (Key.Right, 0, 1), (Key.Right, 3, 2), (Key.Right, 3, 3),
            (Key.Up, 2, 3), (Key.Up, 1, 3), (Key.Up, 0, 3), (Key.Down, 1, 3), (Key.Left, 3, 2),
            (Key.Left, 1, 1), (Key.Left, 0, 0), (Key.Down, 1, 1), (Key.Down, 2, 0), (Key.Down, 3, 0),
        ];
        foreach (var (key, row, column) in walk)
        {
            host.PressKey(key);
            Assert.Equal((row, column), Cell(cursor.Current));
        }
    }

    [Fact]
    public void It_starts_on_the_top_left_tile_still_on_the_board_and_the_ring_sits_on_it()
    {
        using var host = Play(". . 1\n. 0 0\n1 2 2\n", out var cursor);
        Assert.Equal((0, 2), Cell(cursor.Current));
        var ring = cursor.ring!.gameObject;
        Assert.True(ring.activeInHierarchy);
        Assert.True(Vector3.Distance(ring.transform.position, cursor.Current!.gameObject.rectTransform.worldCenter) < 1e-4f);
    }

    [Fact]
    public void Enter_and_Space_pick_the_tile_under_it_and_a_linked_pair_sends_it_to_the_nearest_tile_left()
    {
        using var host = Play("0 0 1\n2 3 1\n2 3 4\n4 5 5\n", out var cursor);
        var board = HandleGameplay.Instance!;
        // The frame right after Play's.
        host.PressKey(Key.Space);
        Assert.Same(TileAt(0, 0), board.startItem);
        host.PressKey(Key.Right);
        host.PressKey(Key.Enter);
        Assert.Equal(10, board.pairuItems.Count);
        Assert.Equal(1, GameManager.Instance!.Combo);
        // (0,1) went: (1,1) and (0,2) are a cell away, and (0,2) reads first.
        Assert.Equal((0, 2), Cell(cursor.Current));
    }

    [Fact]
    public void A_tap_hides_it_and_the_next_key_shows_it_again_without_acting()
    {
        using var host = Play(Holes, out var cursor);
        host.PressKey(Key.Right);
        var corner = TileAt(3, 3);
        host.Tap(host.Engine.Mapping.WorldToScreen(NearestTile.At(corner)));
        Assert.Same(corner, HandleGameplay.Instance!.startItem);
        Assert.Null(cursor.Current);
        Assert.False(cursor.ring!.gameObject.activeInHierarchy);
        // Enter on a hidden ring shows it where it was and picks nothing; the next one picks.
        host.PressKey(Key.Enter);
        Assert.Equal((0, 1), Cell(cursor.Current));
        Assert.Same(corner, HandleGameplay.Instance!.startItem);
        host.PressKey(Key.Right);
        Assert.Equal((3, 2), Cell(cursor.Current));
    }

    [Fact]
    public void Tab_lends_Enter_to_the_focused_button_and_an_arrow_takes_it_back()
    {
        using var host = Play(Holes, out var cursor);
        var game = GameManager.Instance!;
        var hints = game.HintLeft;
        host.PressKey(Key.Tab);
        Assert.Null(cursor.Current);
        // Tab order in play: pause, then hint and swap along the bottom.
        while (!Focused("HintButton")) host.PressKey(Key.Tab);
        host.PressKey(Key.Enter);
        Assert.Equal(hints - 1, game.HintLeft);
        host.PressKey(Key.Left);
        Assert.False(GameObject.Find("FocusRing") is { activeInHierarchy: true });
        Assert.Equal((0, 0), Cell(cursor.Current));
    }

    private static bool Focused(string button) =>
        GameObject.Find("FocusRing") is { activeInHierarchy: true } ring
        && Vector3.Distance(ring.transform.position, GameObject.Find(button)!.rectTransform.worldCenter) < 0.01f;

    [Fact]
    public void A_panel_takes_the_keys_and_hides_the_ring_until_it_goes()
    {
        using var host = Play(Holes, out var cursor);
        host.PressKey(Key.P);
        Assert.Null(cursor.Current);
        Assert.False(cursor.ring!.gameObject.activeInHierarchy);
        // The arrows walk the pause panel's buttons, not the board.
        host.PressKey(Key.Down);
        Assert.True(GameObject.Find("FocusRing")!.activeInHierarchy);
        host.PressKey(Key.Escape);
        Assert.Equal(GameState.Playing, GameManager.Instance!.State);
        Assert.Equal((0, 0), Cell(cursor.Current));
    }

    [Fact]
    public void The_ring_rides_with_a_tile_that_gravity_slides_and_follows_the_nearest_when_its_tile_goes()
    {
        // Classic Easy level 11 pulls the tiles down.
        var settings = new MemorySettings();
        settings.SetInt("Classic EasyReach", 11);
        using var host = Play("1 2\n0 3\n0 3\n4 4\n", out var cursor, settings);
        Assert.Equal(HandleGameplay.ArcadeGravityDirection.Down, HandleGameplay.Instance!._ArcadeGravityDirection);
        var top = TileAt(0, 1);
        foreach (var key in new[] { Key.Right, Key.Down, Key.Down, Key.Enter, Key.Up, Key.Enter }) host.PressKey(key);
        // The 3s went from under the cursor: it took the nearest tile, the 2 above them, which falls two cells.
        Assert.Same(top, cursor.Current);
        var ring = cursor.ring!;
        var from = NearestTile.At(top);
        for (var i = 0; i < 25; i++)
        {
            host.Step();
            Assert.True(Vector3.Distance(ring.position, top.gameObject.rectTransform.worldCenter) < 1e-4f, $"the ring fell behind at step {i}");
        }
        Assert.True(from.Y - NearestTile.At(top).Y > 1.9f * HandleGameplay.Instance.distance2items, "the tile never fell");
        Assert.Equal((2, 1), Cell(cursor.Current));
    }
}
