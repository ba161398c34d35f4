/*
 * Plays taps through the running game and checks what a pick, a link and a wrong pick do to tiles,
 * score, combo, sounds, hints and game state. Most tests get a board already in play from Open,
 * take its host to dispose of at the end, and tap two cells with Link. A link takes effect at once
 * for the rules, but a removed tile is destroyed only after its shrinking animation, so many tests
 * check once right after the link and again after advancing the clock. The last three open the
 * scene themselves, because they are about taps and hints around the moment when the grid freezes.
 */
using System.Numerics;
using Pairu.Game.Board;
using Pairu.Game.Effects;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Physics;

namespace Pairu.Game.Tests.Board;

public sealed class PickingTests
{
    /// <summary>
    /// Three neighbouring pairs on top can be linked in any order by one straight line each. The
    /// six single pictures below can never pair up, so the board is not cleared by these links.
    /// </summary>
    private const string Row = "0 0 1 1 2 2\n3 4 5 6 7 8";

    /// <summary>
    /// The scene is returned with play already started, and the caller disposes of its host.
    /// </summary>
    private static BoardScene Open(string board, GameMode mode = GameMode.ClassicEasy)
    {
        var scene = BoardScene.FromText(board, new LevelPlan { Mode = mode });
        scene.Open();
        scene.Play();
        return scene;
    }

    /// <summary>
    /// A tile has three separate signs of being picked, namely its sprite, the effect object and
    /// the animator flag, and all three must be off.
    /// </summary>
    private static bool LooksNormal(PairuItem tile) =>
        tile.imageBox!.sprite == tile.normalSprite && !tile.pickedEffect!.activeSelf && !tile.anim!.GetBool("ispicked");

    // Texts rise as they fade, so only their x tells where they started.
    private static List<(string Text, float X)> FloatingTexts(BoardScene scene) =>
        [.. scene.hud.GetComponentsInChildren<FloatingText>().Select(f => (f.floatingText!.text, f.transform.position.X))];

    [Fact]
    public void A_link_removes_the_start_tile_then_the_other_and_scores_with_the_combo_from_before()
    {
        var scene = Open(Row);
        using var host = scene.host;
        var (s, t) = (scene.Tile(0, 0), scene.Tile(0, 1));
        // The positions are noted before the link so that the score texts and line points can be
        // compared with where the tiles stood.
        var (sAt, tAt) = (HandleGameplay.Flat(s.transform.position), HandleGameplay.Flat(t.transform.position));
        scene.Link((0, 0), (0, 1));

        Assert.Equal(["pick", "correct"], scene.Sounds);
        Assert.Equal([("+5", sAt.X), ("+5", tAt.X)], FloatingTexts(scene));
        // The line runs from the second tile to the first, the reverse of the order in which the
        // texts appear above.
        Assert.Equal([tAt, sAt], scene.board.Points);
        Assert.Equal(1, scene.board.numberLine);
        Assert.Single(GameObject.FindObjectsOfType<DrawLineEffect>());
        foreach (var tile in new[] { s, t })
        {
            Assert.DoesNotContain(tile, scene.board.pairuItems);
            Assert.False(tile.enabled);
            Assert.False(tile.GetComponent<BoxCollider2D>()!.enabled);
            Assert.True(tile.correctEffect!.activeSelf);
        }
        Assert.Equal(1, scene.game.Combo);
        Assert.Equal(10, scene.game.Score);
        Assert.True(scene.board.startItem == null);

        // A tile earns 5 times one more than the combo before its link. The three links start from
        // combos 0, 1 and 2, so their tiles earn 5, 10 and 15 each, and 10 + 20 + 30 makes 60.
        scene.Link((0, 2), (0, 3));
        scene.Link((0, 4), (0, 5));
        Assert.Equal(["+5", "+5", "+10", "+10", "+15", "+15"], FloatingTexts(scene).Select(f => f.Text));
        Assert.Equal(60, scene.game.Score);
        Assert.Equal(3, scene.game.Combo);
    }

    [Fact]
    public void A_tile_is_picked_as_the_press_comes_down_and_its_release_anywhere_changes_nothing()
    {
        var scene = Open(Row);
        using var host = scene.host;
        var tile = scene.Tile(0, 0);
        var p = tile.transform.position;
        host.Engine.Input.QueuePress(host.Engine.Mapping.WorldToScreen(new Vector2(p.X, p.Y)));
        // One step handles the queued press, and the pick must be there before any release is
        // queued.
        host.Step();
        Assert.Same(tile, scene.board.startItem);
        host.Engine.Input.QueueRelease(new Vector2(2f, 2f));
        host.Step();
        Assert.Same(tile, scene.board.startItem);
        Assert.Equal(["pick"], scene.Sounds);
    }

    [Theory]
    [InlineData(0, 0, 0, 2)] // two pictures
    [InlineData(0, 0, 0, 0)] // the picked tile again
    public void A_wrong_pick_costs_the_combo_and_leaves_both_tiles_normal(int r1, int c1, int r2, int c2)
    {
        var scene = Open(Row);
        using var host = scene.host;
        // A good link first raises the combo to 1, so that the 0 below shows a real reset and not
        // just the starting value.
        scene.Link((0, 4), (0, 5));
        Assert.Equal(1, scene.game.Combo);
        scene.Link((r1, c1), (r2, c2));
        Assert.Equal(0, scene.game.Combo);
        Assert.Equal("wrong", scene.Sounds.Last());
        Assert.True(LooksNormal(scene.Tile(r1, c1)) && LooksNormal(scene.Tile(r2, c2)));
        Assert.True(scene.board.startItem == null);
    }

    [Fact]
    public void The_last_pair_reports_success_and_the_time_challenge_clock_restarts()
    {
        var scene = Open("0 .\n. 0", GameMode.TimeChallenge);
        using var host = scene.host;
        // Any value other than 0 would do; it makes the restart of the clock visible.
        scene.game.time = 42f;
        scene.Link((0, 0), (1, 1));
        Assert.Equal(GameState.GameSuccess, scene.game.State);
        Assert.Empty(scene.board.pairuItems);
        Assert.Equal(0f, scene.game.time);
    }

    [Fact]
    public void A_locked_start_tile_is_freed_and_stays_while_its_partner_goes()
    {
        var scene = Open("0L 0 1 1\n2 3 4 5");
        using var host = scene.host;
        var (locked, other) = (scene.Tile(0, 0), scene.Tile(0, 1));
        scene.Link((0, 0), (0, 1));
        Assert.False(locked.lockedObj!.activeSelf);
        Assert.Contains(locked, scene.board.pairuItems);
        // The freed tile must be able to take taps again and must not keep its picked look, since
        // it stays on the board as an ordinary tile.
        Assert.True(locked.GetComponent<BoxCollider2D>()!.enabled && LooksNormal(locked));
        Assert.DoesNotContain(other, scene.board.pairuItems);
        Assert.NotNull(GameObject.Find("UnlockFX"));
        Assert.Equal(["pick", "correct", "unlock"], scene.Sounds);
        // Only the partner was removed, so only one tile scores 5, while the combo still rises by
        // a full link.
        Assert.Equal(5, scene.game.Score);
        Assert.Equal(1, scene.game.Combo);
    }

    [Fact]
    public void Each_removed_tile_ends_once_when_its_removal_look_ends()
    {
        var scene = Open(Row);
        using var host = scene.host;
        var (a, b) = (scene.Tile(0, 0), scene.Tile(0, 1));
        // The counters go on before the link so that they are present when the removal ends. The
        // one on a tile outside the pair shows that the end call reaches only the tiles concerned.
        var ends = new[] { a.gameObject.AddComponent<EndCallCounter>(), b.gameObject.AddComponent<EndCallCounter>() };
        var bystander = scene.Tile(0, 2).gameObject.AddComponent<EndCallCounter>();
        scene.Link((0, 0), (0, 1));
        host.Step();
        Assert.True(a != null && b != null); // still shrinking away
        host.Advance(1f);
        Assert.All(ends, e => Assert.Equal(1, e.calls));
        Assert.Equal(0, bystander.calls);
        // The variables still refer to the tile objects, but a destroyed object compares equal to
        // null. The counters can still be read above because their fields outlive the destruction.
        Assert.True(a == null && b == null);
    }

    [Fact]
    public void The_end_of_another_pair_withdraws_a_hint_but_the_hinted_pair_keeps_it()
    {
        var scene = Open(Row);
        using var host = scene.host;
        // Passing true marks the pair as well as finding it: the tile asked becomes hint1 and its
        // partner hint2.
        Assert.True(scene.Tile(0, 4).CheckHint(true));
        var (h1, h2) = (scene.Tile(0, 4), scene.Tile(0, 5));
        Assert.Equal((h1, h2), (scene.board.hint1, scene.board.hint2));

        scene.Link((0, 0), (0, 1));
        Assert.True(scene.board.hint1 == h1); // withdrawn only when that removal ends
        host.Advance(1f);
        Assert.True(scene.board.hint1 == null && scene.board.hint2 == null);
        Assert.Null(h1.anim!.currentClip);

        Assert.True(scene.Tile(0, 4).CheckHint(true));
        scene.Link((0, 4), (0, 5));
        host.Advance(1f);
        // Both tiles are destroyed by now and compare equal to null, so == could not tell a hint
        // that was kept from one that was cleared. Only the references can.
        Assert.True(ReferenceEquals(scene.board.hint1, h1) && ReferenceEquals(scene.board.hint2, h2));
    }

    [Fact]
    public void A_tile_whose_removal_has_begun_ignores_taps()
    {
        var scene = Open(Row, GameMode.NoMistake);
        using var host = scene.host;
        // The test supplies this panel itself and hides it first, so finding it active at the end
        // would mean that the game had opened it.
        var outOfSwap = MenuManager.Instance!.GUI_OutOfSwap = new GameObject("GUI_OutOfSwap");
        outOfSwap.SetActive(false);
        scene.Link((0, 0), (0, 1));
        // The count is taken after the link, so the tap on the leaving tile must add neither a
        // pick sound nor a wrong one.
        var sounds = scene.Sounds.Count();

        Assert.NotNull(scene.Tap(0, 0)); // the button is still there while the tile shrinks
        Assert.True(scene.board.startItem == null);
        Assert.Equal(sounds, scene.Sounds.Count());
        scene.Tap(0, 2);
        Assert.True(scene.board.startItem == scene.Tile(0, 2));
        scene.Tap(0, 3);
        host.Advance(2f);
        Assert.False(outOfSwap.activeSelf);
        Assert.Equal(2, scene.game.Combo);
    }

    // A four-tile board shows its start panel after 0.2 s, well before its grid freezes at 1 s.
    [Theory]
    [InlineData("before play")]
    [InlineData("after a time-out")]
    public void Tiles_take_taps_only_in_play_once_the_grid_has_frozen(string when)
    {
        var scene = BoardScene.FromText("0 0\n1 1");
        using var host = scene.Open();
        // At 0.3 s the start panel is up but the grid has not frozen yet. The time-out case plays
        // on for another second, past the freeze, before the game ends.
        host.Advance(0.3f);
        if (when != "before play") scene.game.StartGame();
        if (when == "after a time-out")
        {
            host.Advance(1f);
            scene.game.OutOfTime();
        }
        var positions = scene.board.pairuItems.Select(t => t.transform.position).ToList();

        scene.Link((0, 0), (0, 1));
        Assert.True(scene.board.startItem == null);
        Assert.Equal(4, scene.board.pairuItems.Count);
        Assert.Equal(0, scene.game.Score);
        Assert.DoesNotContain("pick", scene.Sounds);
        // This carries the case without play past the 1 s mark too, so the positions also show
        // that the freeze itself shifts no tile.
        host.Advance(1f);
        Assert.Equal(positions, scene.board.pairuItems.Select(t => t.transform.position));
    }

    [Fact]
    public void Play_before_the_grid_freezes_freezes_it_so_the_first_link_counts_and_moves_no_other_tile()
    {
        var scene = BoardScene.FromText("0 0\n1 1");
        using var host = scene.Open();
        host.Advance(0.3f);
        scene.game.StartGame();
        // The pair that is not linked must stay where it is. Its positions are compared again a
        // second after the link, beyond the time at which the grid would have frozen by itself.
        var others = scene.board.pairuItems.Where(t => t.ID == 1).Select(t => t.transform.position).ToList();

        scene.Link((0, 0), (0, 1));
        host.Advance(1f);
        Assert.Equal(2, scene.board.pairuItems.Count);
        Assert.Equal(10, scene.game.Score);
        Assert.Equal(others, scene.board.pairuItems.Select(t => t.transform.position));
    }

    [Fact]
    public void A_hint_asked_before_the_grid_freezes_marks_a_pair()
    {
        var scene = BoardScene.FromText("0 1\n0 1");
        using var host = scene.Open();
        host.Advance(0.3f);
        scene.game.StartGame();
        // The hint button gets one hint to spend, and it is pressed while the grid has still not
        // frozen by time.
        scene.game.HintLeft = 1;
        scene.hud.Hint();
        Assert.True(scene.board.hint1 != null && scene.board.hint2 != null);
        Assert.Equal(scene.board.hint1!.ID, scene.board.hint2!.ID);
    }
}
