/*
 * Opens the play scene headlessly at a chosen screen size and checks where the level's cells lie,
 * both at opening and after a resize. Open starts a level; Fresh records the pitch and first cell
 * that a size gives, and AssertRefitted holds a resized board to those numbers before AssertFitted
 * checks lattice and clearance. The board is read through the static HandleGameplay.Instance, so
 * Fresh has to finish with its own host before the host under test is opened.
 */
using System.Numerics;
using Pairu.Game.Board;
using Pairu.Game.Scenes;
using Pairu.Game.Tests.Ui;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Board;

/// <summary>The play scene on a wide screen, the level's grid turned between the HUD's columns, and the board after a resize.</summary>
public sealed class WideBoardTests
{
    [Theory]
    [InlineData(1440, 1080, 4, 144)] // Large
    [InlineData(1920, 1080, 4, 144)]
    [InlineData(2520, 1080, 4, 144)]
    [InlineData(1920, 1080, 1, 112)] // Medium
    public void A_wide_screen_turns_the_grid_and_keeps_it_on_a_lattice_clear_of_the_columns(int width, int height, int level, int tiles)
    {
        var settings = new MemorySettings();
        // The stored reach decides which level opens, so it must be set before Open builds the
        // game.
        settings.SetInt("Classic HardReach", level);
        using var host = Open(width, height, settings, null);
        var board = HandleGameplay.Instance!;
        Assert.Equal(tiles, board.pairuItems.Count);
        var rows = board.Cells.Count / board.Columns;
        Assert.True(board.Columns > rows, $"{board.Columns} columns, {rows} rows");
        // Halving each ID's count drops an odd tile, so the sum reaches tiles / 2 only if every ID
        // has an even number: two IDs with 3 tiles each would add 1 + 1 instead of 3.
        Assert.Equal(tiles / 2, board.pairuItems.GroupBy(t => t.ID).Sum(g => g.Count() / 2));

        AssertFitted(host, board, width, height);
    }

    /// <summary>A resize within a level refits the same grid once it has ended; meanwhile nothing is judged.</summary>
    [Theory]
    [InlineData(1920, 1080, 1440, 1080)]
    [InlineData(1440, 1080, 2520, 1080)]
    [InlineData(1080, 1920, 1080, 1440)]
    public void A_resize_within_a_level_refits_the_board_once_it_has_ended(int width, int height, int newWidth, int newHeight)
    {
        var settings = new MemorySettings();
        settings.SetInt("Classic HardReach", 4);
        // The reference values come from the same settings, hence the same level, opened directly
        // at the new size.
        var (pitch, corner) = Fresh(newWidth, newHeight, settings);
        using var host = Open(width, height, settings, null);
        var board = HandleGameplay.Instance!;
        var columns = board.Columns;
        host.Resize(newWidth, newHeight);
        // A landscape root follows the canvas in its frame's update, so the board sees it a step later.
        host.Step(2);
        // A pending refit also makes AtRest false, so whatever waits for a board at rest waits
        // through the resize too.
        Assert.True(board.RefitPending);
        Assert.False(board.AtRest());
        host.Advance(HandleGameplay.RefitDelay + 0.1f);
        Assert.False(board.RefitPending);
        AssertRefitted(board, columns, pitch, corner, host, newWidth, newHeight);
    }

    /// <summary>A tap before the resize has ended fits the board first, so the link is judged at the new size.</summary>
    [Fact]
    public void A_tap_during_a_resize_fits_the_board_before_it_is_judged()
    {
        var settings = new MemorySettings();
        settings.SetInt("Classic HardReach", 5); // no gravity: the tiles stay on the cells the fit gave them
        var (pitch, corner) = Fresh(1440, 1080, settings);
        using var host = Open(2520, 1080, settings, null);
        var board = HandleGameplay.Instance!;
        var (columns, tiles) = (board.Columns, board.pairuItems.Count);
        // The pair is chosen before the resize, so the picks below need no search on a board that
        // still awaits its refit.
        board.CheckHint();
        var (first, second) = (board.hint1!, board.hint2!);
        host.Resize(1440, 1080);
        host.Step(2);
        Assert.True(board.RefitPending);
        // No step runs between this pick and the next check, so it is Pick itself that carries out
        // the refit, not the delay running out.
        first.Pick();
        Assert.False(board.RefitPending);
        second.Pick();
        host.Step();
        Assert.Equal(tiles - 2, board.pairuItems.Count);
        AssertRefitted(board, columns, pitch, corner, host, 1440, 1080);
    }

    private static void AssertRefitted(HandleGameplay board, int columns, float pitch, Vector3 corner, HeadlessHost host, int width, int height)
    {
        // The same grid, at the size a level opened on this screen has.
        Assert.Equal(columns, board.Columns);
        // Pitch and corner are compared without tolerance: a refit has to reach the very floats
        // that opening at this size gives, which rescaling the old positions might miss by
        // rounding.
        Assert.Equal(pitch, board.distance2items);
        Assert.Equal(corner, board.Cells[0].position);
        // minPoint is the top left cell and maxPoint the bottom right one, so X grows from min to
        // max while Y falls.
        Assert.Equal(board.Cells[0].position.X, board.minPoint.X);
        Assert.Equal(board.Cells[^1].position.Y, board.maxPoint.Y);
        AssertFitted(host, board, width, height);
    }

    /// <summary>
    /// Both results are plain values, read while the host is still open, so they stay valid after
    /// it is disposed on return.
    /// </summary>
    private static (float pitch, Vector3 corner) Fresh(int width, int height, ISettings settings)
    {
        using var host = Open(width, height, settings, null);
        return (HandleGameplay.Instance!.distance2items, HandleGameplay.Instance.Cells[0].position);
    }

    /// <summary>Tiles sliding when the screen changes size come to rest on the cells of the refitted board.</summary>
    [Fact]
    public void Tiles_sliding_through_a_resize_come_to_rest_on_the_refitted_lattice()
    {
        var settings = new MemorySettings();
        settings.SetInt("Classic EasyReach", 11); // gravity down
        using var host = Open(2520, 1080, settings, null, "ClassicEasy");
        var board = HandleGameplay.Instance!;
        // Only one frame passes after each link, so gravity has no time to settle the tiles before
        // the resize.
        for (var link = 0; link < 3; link++)
        {
            board.CheckHint();
            board.hint1!.Pick();
            board.hint2!.Pick();
            host.Step();
        }
        host.Resize(1440, 1080);
        // The 2 s beyond the delay let the tiles finish sliding; a tile caught between two cells
        // would fail the lattice check.
        host.Advance(HandleGameplay.RefitDelay + 2f);
        Assert.True(board.AtRest());
        var (d, min) = (board.distance2items, board.minPoint);
        foreach (var tile in board.pairuItems)
        {
            var p = tile.transform.position;
            // Rounds the tile to its nearest column and back: with min.X -5 and d 2, a tile at -1
            // is column 2 and returns to -1, while one at -0.5 also rounds to column 2 and fails.
            Assert.Equal(min.X + MathF.Round((p.X - min.X) / d) * d, p.X);
            Assert.Equal(min.Y - MathF.Round((min.Y - p.Y) / d) * d, p.Y);
        }
        var rows = board.Cells.Count / board.Columns;
        // The extremes are cell positions, not outer edges, so n columns span n - 1 pitches.
        Assert.Equal(new Vector2(min.X + (board.Columns - 1) * d, min.Y - (rows - 1) * d), board.maxPoint);
    }

    // On an exact lattice, clear of the HUD's bars or columns and of the banner, on screen.
    private static void AssertFitted(HeadlessHost host, HandleGameplay board, int width, int height)
    {
        var d = board.distance2items;
        var origin = board.Cells[0].position;
        for (var k = 0; k < board.Cells.Count; k++)
        {
            // Cells run row by row from the top left: with 2 columns, k = 5 is column 1 of row 2,
            // one pitch right of the origin and two below it.
            Assert.Equal(origin.X + k % board.Columns * d, board.Cells[k].position.X);
            Assert.Equal(origin.Y - k / board.Columns * d, board.Cells[k].position.Y);
        }
        var bars = new[] { Box(host, "TopBar"), Box(host, "BottomBar") };
        // The banner's height is worked out in canvas units, so the screen height is converted to
        // the reference width first and the result scaled back to pixels to compare with the cell
        // boxes.
        var banner = AdParts.BannerHeightOn(UiMetrics.ReferenceWidth * height / width) * width / UiMetrics.ReferenceWidth;
        foreach (var cell in board.Cells.Select(c => Box(host, c)))
        {
            Assert.All(bars, bar => Assert.False(cell.Overlaps(bar), $"cell {cell} under {bar}"));
            Assert.True(cell.Inside(width, height - banner), $"cell {cell} off the screen or over the banner");
        }
    }

    [Fact]
    public void A_board_file_keeps_its_grid_as_written_on_a_wide_screen()
    {
        var file = BoardFile.Parse("0 1\n1 0\n2 2\n3 3\n4 4", "tall", 36);
        using var host = Open(1920, 1080, new MemorySettings(), file);
        var board = HandleGameplay.Instance!;
        // The file's five rows of two would give 5 columns if turned, so 2 columns of 10 cells
        // show that the wide screen left them alone.
        Assert.Equal(2, board.Columns);
        Assert.Equal(10, board.Cells.Count);
    }

    /// <summary>
    /// Returns a running host that the caller must dispose. A null file leaves the level to the
    /// mode and the settings; the half second after Play gives the board time to measure its pitch,
    /// which the tests read at once.
    /// </summary>
    private static HeadlessHost Open(int width, int height, ISettings settings, BoardFile? file, string mode = "ClassicHard")
    {
        var host = new HeadlessHost(new PairuGame(mode, file), new HeadlessOptions { Width = width, Height = height, Settings = settings });
        Assert.True(host.RunUntil(() => Shown("PlayButton"), 30f));
        host.Tap("PlayButton");
        host.Advance(0.5f);
        return host;
    }

    private static Box Box(HeadlessHost host, string name) => Box(host, GameObject.Find(name)!.rectTransform);

    private static Box Box(HeadlessHost host, RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        var a = host.Engine.Mapping.WorldToScreen(new Vector2(corners[0].X, corners[0].Y));
        var b = host.Engine.Mapping.WorldToScreen(new Vector2(corners[2].X, corners[2].Y));
        // Corners 0 and 2 are diagonal opposites; taking minimum and maximum keeps the box well
        // ordered even if the mapping flips an axis.
        return new Box(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
