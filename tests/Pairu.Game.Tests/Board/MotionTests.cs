/*
 * Steps the host a frame at a time and measures how tiles are drawn while they turn, appear,
 * vanish, hop and shake. Sizes and alphas come from Drawn, which reads the latest frame's draw
 * list, while the lock and explosion marks are judged by their active, enabled images. Resting
 * sizes and old faces are recorded before the motion starts, because they are what later frames
 * are compared with. Frame counts turn into time at 0.02 seconds a step, so 50 frames are one
 * second.
 */
using Pairu.Game.Board;
using Pairu.Game.Scenes;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Board;

/// <summary>
/// What the tiles' motion shows, frame by frame, as the draw list has it: nothing seen before it happens,
/// nothing left over after.
/// </summary>
public sealed class MotionTests
{
    /// <summary>
    /// Six pictures, two tiles each, with exactly one lock and one explosion: the Single calls in
    /// the tests throw on any other number.
    /// </summary>
    private static readonly string[] Marked =
    [
        "AL A B C",
        "B CX D D",
        "E E F F",
    ];

    [Fact]
    public void A_reshuffled_tile_shows_its_old_face_until_it_is_edge_on()
    {
        var rig = BoardRig.Open(Marked);
        var tiles = rig.board.pairuItems.ToList();
        var rest = tiles.Select(t => Drawn.Of(rig.host, t.imageBox!).size.X).ToList();
        var oldPictures = tiles.Select(t => t.spriteX).ToList();
        var oldLock = tiles.Single(BoardRig.Locked);
        var oldBomb = tiles.Single(BoardRig.Exploding);

        rig.board.Swap();

        // The rules see the new deal at once; the player still sees the old one.
        var newLock = tiles.Single(BoardRig.Locked);
        var newBomb = tiles.Single(BoardRig.Exploding);
        // spriteX already holds the new picture here, while itemImage still draws the old one.
        Assert.Equal(oldPictures, tiles.Select(t => t.itemImage!.sprite));
        Assert.Equal([oldLock], tiles.Where(DrawsLock));
        Assert.Equal([oldBomb], tiles.Where(DrawsBomb));
        // A tile dealt the same picture again has no change to show, so only those whose picture
        // differs are expected to change in the loop.
        var moved = Enumerable.Range(0, tiles.Count).Where(k => tiles[k].spriteX != oldPictures[k]).ToList();
        Assert.NotEmpty(moved);

        var changed = new bool[tiles.Count];
        for (var frame = 0; frame < 30; frame++)
        {
            rig.host.Step();
            for (var k = 0; k < tiles.Count; k++)
            {
                // Only the first frame with a new picture is measured; later the tile widens again
                // and would break the limit.
                if (changed[k] || tiles[k].itemImage!.sprite == oldPictures[k]) continue;
                changed[k] = true;
                // The picture may change only while the tile is at most a quarter of its resting
                // width, too narrow for the switch to stand out.
                Assert.InRange(Drawn.Of(rig.host, tiles[k].imageBox!).size.X, 0f, 0.25f * rest[k]);
            }
        }
        Assert.Equal(moved, Enumerable.Range(0, tiles.Count).Where(k => changed[k]));
        Assert.All(tiles, t => Assert.Same(t.spriteX, t.itemImage!.sprite));
        Assert.Equal([newLock], tiles.Where(DrawsLock));
        Assert.Equal([newBomb], tiles.Where(DrawsBomb));
        Assert.Equal(rest, tiles.Select(t => Drawn.Of(rig.host, t.imageBox!).size.X));
    }

    [Fact]
    public void A_turn_cut_short_shows_the_true_face_at_once()
    {
        var rig = BoardRig.Open(Marked);
        rig.board.Swap();
        rig.host.Step();
        rig.board.CheckHint(); // every tile's look is reset before the hint is marked
        rig.host.Step();
        Assert.All(rig.board.pairuItems, t => Assert.Same(t.spriteX, t.itemImage!.sprite));
        Assert.Single(rig.board.pairuItems, DrawsLock);
    }

    [Fact]
    public void A_tile_is_not_seen_before_its_reveal_even_when_the_board_is_reshuffled_first()
    {
        // Opened without playing, so that the reshuffle comes before the tiles have been revealed.
        var rig = BoardRig.Open(["A B C D", "B A D C", "E F G H", "F E H G"], play: false);
        var tiles = rig.board.pairuItems.ToList();
        rig.board.Swap();
        var seenEarly = new List<string>();
        for (var frame = 0; frame < 80; frame++)
        {
            foreach (var t in tiles)
            {
                // A tile counts as revealed while its reveal clip runs and once no clip is left;
                // under any other clip it must stay invisible.
                var revealed = t.anim!.currentClip == TileTemplates.Reveal || t.anim.currentClip is null;
                if (!revealed && Drawn.Of(rig.host, t.imageBox!).Visible) seenEarly.Add(t.name);
            }
            rig.host.Step();
        }
        Assert.Empty(seenEarly);
        Assert.All(tiles, t => Assert.Equal(1f, Drawn.Of(rig.host, t.imageBox!).alpha));
    }

    [Fact]
    public void A_removed_tile_shrinks_and_fades_away_and_nothing_of_it_is_left()
    {
        var rig = BoardRig.Open(["A A B B", "C C D D"]);
        var tile = rig.Tile(0, 0);
        // The images are fetched now because the tile is destroyed during the loop.
        var frame = tile.imageBox!;
        var burst = tile.correctEffect!.GetComponent<Image>()!;
        var restArea = Area(Drawn.Of(rig.host, frame));

        rig.Link(tile, rig.Tile(0, 1));
        var seen = new List<float>();
        var burstSeen = false;
        for (var k = 0; k < 40 && tile != null; k++)
        {
            rig.host.Step();
            // The step may have destroyed the tile. The variable is never reassigned, so comparing
            // equal to null is how a destroyed tile shows itself.
            if (tile == null) break;
            var drawn = Drawn.Of(rig.host, frame);
            // Fading and shrinking in one number: half the alpha at half the width and height
            // gives 0.5 * 0.5 = 0.25.
            seen.Add(drawn.alpha * MathF.Sqrt(Area(drawn) / restArea));
            burstSeen |= Drawn.Of(rig.host, burst).Visible;
        }

        Assert.True(tile == null, "the removed tile is still there");
        // Between 10 and 25 frames.
        Assert.InRange(seen.Count * 0.02f, 0.2f, 0.5f);
        Assert.True(burstSeen);
        var peak = seen.IndexOf(seen.Max());
        // It may swell at first, but from its peak on it must only dwindle.
        for (var k = peak + 1; k < seen.Count; k++) Assert.True(seen[k] <= seen[k - 1], $"it grew back at frame {k}");
        Assert.InRange(seen[^1], 0f, 0.05f); // faded out, not cut off
    }

    [Fact]
    public void The_hint_hops_in_a_halo_fully_drawn_until_it_is_withdrawn_and_then_stays_still()
    {
        var rig = BoardRig.Open(["A A B", "C C B"]);
        var restSize = Drawn.Of(rig.host, rig.Tile(0, 0).imageBox!).size;
        rig.board.CheckHint();
        var hinted = new[] { rig.board.hint1!, rig.board.hint2! };
        var other = rig.board.pairuItems.First(t => !hinted.Contains(t));
        var partner = rig.board.pairuItems.First(t => t != other && t.ID == other.ID);
        // The link below must leave the hinted tiles alone, or their stillness afterwards would
        // prove nothing about withdrawing the hint.
        Assert.False(hinted.Contains(partner));

        float lowest = 1f, tallest = 0f;
        for (var k = 0; k < 50; k++)
        {
            rig.host.Step();
            // The minimum over both tiles and all frames, so a single dimmed frame of either one
            // fails the test.
            lowest = Math.Min(lowest, hinted.Min(t => Drawn.Of(rig.host, t.imageBox!).alpha));
            tallest = Math.Max(tallest, hinted.Max(t => Drawn.Of(rig.host, t.imageBox!).size.Y));
        }
        Assert.Equal(1f, lowest);
        Assert.True(tallest >= restSize.Y * 1.1f, $"a hop to {tallest / restSize.Y:0.00} times its height");
        Assert.All(hinted, t => Assert.True(Drawn.Of(rig.host, t.hintEffect!.GetComponent<Image>()!).Visible));

        rig.Link(other, partner);
        rig.host.Advance(1f); // their removal ends and withdraws the hint
        for (var k = 0; k < 50; k++)
        {
            rig.host.Step();
            // Compared exactly, so even a small leftover of the hop is caught.
            Assert.All(hinted, t => Assert.Equal((1f, restSize), (Drawn.Of(rig.host, t.imageBox!).alpha, Drawn.Of(rig.host, t.imageBox!).size)));
        }
        Assert.All(hinted, t => Assert.False(t.hintEffect!.activeSelf));
    }

    [Fact]
    public void A_reshuffle_takes_the_hint_off_the_tiles_it_turns()
    {
        var rig = BoardRig.Open(["A A B", "C C B"]);
        rig.board.CheckHint();
        // Held here so that the check does not depend on what the board's hint fields contain
        // after the reshuffle.
        var hinted = new[] { rig.board.hint1!, rig.board.hint2! };
        rig.board.Swap();
        rig.host.Advance(1f);
        Assert.All(hinted, t => Assert.False(t.hintEffect!.activeSelf || BoardRig.Hinted(t)));
    }

    [Fact]
    public void A_look_cut_off_mid_way_eases_back_instead_of_jumping()
    {
        var rig = BoardRig.Open(["A A B", "C C B"]);
        var tile = rig.Tile(0, 0);
        var rest = Drawn.Of(rig.host, tile.imageBox!).size.Y;
        tile.SetHint();
        Assert.True(rig.host.RunUntil(() => Drawn.Of(rig.host, tile.imageBox!).size.Y > rest * 1.12f, 2f));

        tile.ResetAnim();
        // The first height is from the last frame drawn before the reset, so a jump in the very
        // next frame is measured too.
        var heights = new List<float> { Drawn.Of(rig.host, tile.imageBox!).size.Y };
        for (var k = 0; k < 10; k++)
        {
            rig.host.Step();
            heights.Add(Drawn.Of(rig.host, tile.imageBox!).size.Y);
        }
        // A frame may take off at most 6% of the resting height and never add any; from above 112%
        // the way back thus needs at least three frames.
        Assert.All(heights.Zip(heights.Skip(1)), step => Assert.InRange(step.First - step.Second, 0f, rest * 0.06f));
        Assert.Equal(rest, heights[^1], 3);
    }

    [Fact]
    public void A_wrong_pair_shakes_and_comes_to_rest_and_a_hinted_tile_hops_on_afterwards()
    {
        var rig = BoardRig.Open(["A B B", "C C A"]);
        rig.board.CheckHint();
        var hinted = rig.board.hint1!;
        var stranger = rig.board.pairuItems.First(t => t.ID != hinted.ID);

        rig.Link(hinted, stranger);
        var widest = 0f;
        for (var k = 0; k < 25; k++)
        {
            rig.host.Step();
            // The smaller of the two angles counts, so both tiles have to be rocking in the same
            // frame to reach 4 degrees.
            widest = Math.Max(widest, Math.Min(MathF.Abs(hinted.transform.visualRotation), MathF.Abs(stranger.transform.visualRotation)));
        }
        Assert.True(widest >= 4f, $"they rocked {widest:0.0} degrees");
        Assert.Equal(0f, stranger.transform.visualRotation);
        // Allowed a rounding difference, unlike the stranger, because this tile is back in its
        // hint motion.
        Assert.Equal(0f, hinted.transform.visualRotation, 3);
        Assert.True(BoardRig.Hinted(hinted));
        Assert.False(BoardRig.Hinted(stranger));
    }

    private static bool DrawsLock(PairuItem tile) => DrawsMark(tile, "Locked", "OldLocked");

    private static bool DrawsBomb(PairuItem tile) => DrawsMark(tile, "Explosion", "OldExplosion");

    // The tile's mark, or its stand-in while a turn still shows the old face, drawn this frame.
    private static bool DrawsMark(PairuItem tile, string mark, string standIn)
    {
        // The parts are found by name, so a renamed child would read as not drawn.
        return Shown(tile.transform.Find(mark)) || Shown(tile.transform.Find(standIn));

        bool Shown(Transform? part) =>
            part != null && part.gameObject.activeInHierarchy && part.gameObject.GetComponent<Image>() is { enabled: true };
    }

    /// <summary>
    /// Zero for a graphic missing from the draw list, since Drawn.Nothing has no size.
    /// </summary>
    private static float Area(Drawn drawn) => drawn.size.X * drawn.size.Y;
}
