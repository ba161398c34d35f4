/*
 * Deals boards from level plans in a headless host and checks the outcome: pairing and the locked
 * and explosion marks of each mode, repeatability by seed, the timing of the reveal, and how a
 * plan that breaks the rules is reported. Each test builds a scene, opens it with or without a
 * seed, and then reads the board's tile list, its log lines or the start panel's counter. Opening
 * already runs one frame, so a dealt board can be inspected straight away, while the reveal needs
 * further steps. The caller owns the host that opening returns, hence the using on each one.
 */
using Pairu.Game.Art;
using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Platform.Rendering;

namespace Pairu.Game.Tests.Board;

public sealed class DealTests
{
    /// <summary>
    /// Takes the game's own tiles first, then pads with blank one-pixel sprites named by index, so
    /// any count can be asked for; 0 gives the empty set that the no-pictures case needs.
    /// </summary>
    private static Sprite[] Pictures(int count) =>
        [.. Enumerable.Range(0, count).Select(k => k < GameArt.Tiles.Count ? GameArt.Tiles[k] : new Sprite($"extra{k}", 1, 1, new byte[4]))];

    /// <summary>
    /// The pictures are swapped in after the board is built but before the scene activates it.
    /// </summary>
    private static BoardScene Small(GameMode mode, int pictures = 40, int maxTypes = 30) =>
        BoardScene.Dealt(new LevelPlan { Mode = mode, MatrixSize = MatrixSize.Small, MaxTypeOfItems = maxTypes },
            board => board.itemSprites = Pictures(pictures));

    [Theory]
    [InlineData(GameMode.ClassicEasy, 30, false, false)]
    [InlineData(GameMode.NoMistake, 30, false, false)]
    [InlineData(GameMode.Gravity, 30, false, false)]
    [InlineData(GameMode.TimeChallenge, 30, false, true)]
    [InlineData(GameMode.Explosion, 30, true, true)]
    public void Every_picture_comes_in_pairs_with_the_marks_of_its_mode(GameMode mode, int distinct, bool locks, bool explosions)
    {
        var scene = Small(mode);
        using var host = scene.Open(seed: 7);
        var tiles = scene.board.pairuItems;
        Assert.Equal(84, tiles.Count);
        Assert.Empty(scene.board.listFull);
        Assert.Contains("mixedListPairu size: 84pairuItem size: 84", host.LogLines);
        Assert.Contains(mode.ToString(), host.LogLines);
        Assert.Equal(distinct, tiles.Select(t => t.ID).Distinct().Count());

        var locked = tiles.Count(t => t.lockedObj!.activeSelf);
        var exploding = tiles.Count(t => t.explosionObject!.activeSelf);
        Assert.Equal(locks ? 2 : 0, locked);
        // The locked count is exact, but one or two exploding tiles are both accepted.
        Assert.InRange(exploding, explosions ? 1 : 0, explosions ? 2 : 0);
        Assert.Equal(locks, host.LogLines.Contains("XXXX84"));
        // A locked copy repeats a picture already dealt twice; without the copies every count is even.
        foreach (var picture in tiles.GroupBy(t => t.ID))
            Assert.Equal(0, (picture.Count() - picture.Count(t => t.lockedObj!.activeSelf)) % 2);
        // Each entry stands for two tiles: 42 × 2 = 84, or 41 × 2 = 82 plus the two locked copies.
        Assert.Equal(locks ? 41 : 42, scene.board.listHalf.Count);
    }

    [Fact]
    public void With_fewer_pictures_than_allowed_each_is_chosen_once()
    {
        var scene = Small(GameMode.ClassicEasy, pictures: 12, maxTypes: 30);
        using var host = scene.Open();
        Assert.Equal(Enumerable.Range(0, 12), scene.board.pairuItems.Select(t => t.ID).Distinct().Order());
        // The 84 tiles need 42 pairs from 12 pictures, so pictures must repeat, but only after the
        // first 12 entries have used each one once.
        Assert.Equal(12, scene.board.listHalf.Take(12).Select(i => i.sprite).Distinct().Count());
    }

    [Fact]
    public void A_seed_fixes_the_deal()
    {
        // Writes the deal as text in tile order, with L and X for the marks, so a moved mark
        // counts as a difference as much as a moved picture. Explosion mode is used because it
        // deals both marks.
        string Deal(int seed)
        {
            var scene = Small(GameMode.Explosion);
            using var host = scene.Open(seed: seed);
            return string.Join(",", scene.board.pairuItems.Select(t => $"{t.ID}{(t.lockedObj!.activeSelf ? "L" : "")}{(t.explosionObject!.activeSelf ? "X" : "")}"));
        }
        Assert.Equal(Deal(3), Deal(3));
        Assert.NotEqual(Deal(3), Deal(4));
    }

    [Fact]
    public void A_large_board_logs_its_shuffle()
    {
        var scene = BoardScene.Dealt(new LevelPlan { MatrixSize = MatrixSize.Medium });
        using var host = scene.Open();
        Assert.Contains("mixedListPairu size: 112pairuItem size: 112", host.LogLines);
    }

    [Fact]
    public void The_reveal_meets_in_the_middle_and_shows_the_start_panel_once()
    {
        var scene = BoardScene.Dealt(new LevelPlan { Rows = 2, Columns = 3 });
        using var host = scene.Open();
        var tiles = scene.board.pairuItems.ToList();
        // -1 means not yet revealed; only the first frame showing the reveal clip is kept, so a
        // later clip change can't overwrite it.
        var revealedAt = Enumerable.Repeat(-1, tiles.Count).ToArray();
        var panelAt = new List<int>();
        for (var frame = 0; frame < 100; frame++)
        {
            host.Step();
            for (var k = 0; k < tiles.Count; k++)
                if (revealedAt[k] < 0 && tiles[k].anim!.currentClip == TileTemplates.Reveal) revealedAt[k] = frame;
            // The panel hides itself whenever it is shown, so a second showing would add a second
            // frame here and fail the last assertion.
            if (scene.startPanel.shown > panelAt.Count) panelAt.Add(frame);
        }
        // Six tiles open from both ends inwards, as 0 and 5, 1 and 4, 2 and 3; a tile never
        // revealed would form a group at -1 and break the pattern.
        var steps = Enumerable.Range(0, tiles.Count).GroupBy(k => revealedAt[k]).OrderBy(g => g.Key).ToList();
        Assert.Equal(["0 5", "1 4", "2 3"], steps.Select(g => string.Join(" ", g)));
        Assert.Equal(steps[1].Key - steps[0].Key, steps[2].Key - steps[1].Key); // one step every 0.1 s
        Assert.Equal([steps[2].Key], panelAt);
    }

    [Theory]
    [InlineData(1, 1, 30, 36, "a board needs at least two tiles, it has 1; the board stays empty", 0)]
    [InlineData(3, 3, 30, 36, "9 tiles, a dealt board needs an even count; the last tile is left out", 8)]
    [InlineData(2, 3, 30, 36, "30 pictures chosen but room for only 3 pairs; 3 are used", 6)]
    [InlineData(2, 3, 30, 0, "there are no pictures to deal; the board stays empty", 0)]
    public void A_board_that_breaks_the_rules_says_which_and_goes_on(int rows, int columns, int maxTypes, int pictures, string rule, int tiles)
    {
        var scene = BoardScene.Dealt(new LevelPlan { Rows = rows, Columns = columns, MaxTypeOfItems = maxTypes },
            board => board.itemSprites = Pictures(pictures));
        using var host = scene.Open();
        // Gives the reveal time to finish, since the start panel must come up once even when the
        // board stays empty.
        host.Advance(2f);
        Assert.Contains("Board 'Board': " + rule, host.LogLines);
        Assert.Equal(tiles, scene.board.pairuItems.Count);
        Assert.All(scene.board.pairuItems.GroupBy(t => t.ID), g => Assert.Equal(0, g.Count() % 2));
        Assert.Equal(1, scene.startPanel.shown);
    }

    [Fact]
    public void A_size_outside_the_four_builds_nothing()
    {
        var scene = BoardScene.Dealt(new LevelPlan { MatrixSize = (MatrixSize)7 });
        using var host = scene.Open();
        Assert.Contains("Board 'Board': matrixSize 7 is none of Custom, Large, Medium, Small; no tiles are made", host.LogLines);
        Assert.Empty(scene.board.pairuItems);
    }
}
