/*
 * Opens boards at various screen sizes and checks the layout that results: the aspect-ratio label
 * and pop-up offsets, the cell size and column count, and the fit between the top and bottom bars.
 * BoardScene supplies each board, either dealt from a LevelPlan or read from text, and Open builds
 * it for a given width and height. The chosen ratio is visible only in the host's log, so that
 * test reads it there; the others measure the built board directly.
 */
using System.Numerics;
using Pairu.Game.Board;
using Pairu.Game.Scenes;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Board;

public sealed class BoardLayoutTests
{
    /// <summary>
    /// The labels that may follow the ratio line in the log. A following line outside this list
    /// means that no row was picked.
    /// </summary>
    private static readonly string[] Labels = ["9:21", "9:20", "9:19", "9:18", "9:17", "9:16", "3:5", "10:16", "2:3", "3:4"];

    /// <summary>
    /// The ratio is height divided by width, printed in single precision. The cases at 1 in the
    /// third decimal sit on the limits, where rounding decides: 2.301 still gets 9:21, but 2.201
    /// falls through to 9:19. At 1.301 and below no row applies and the pop-ups stay at offset 0.
    /// </summary>
    [Theory]
    [InlineData(1080, 2520, "2.3333333", "9:21", 0f)]
    [InlineData(1000, 2301, "2.301", "9:21", 0f)] // 2301/1000 in single precision lies just above 2.301
    [InlineData(1080, 2400, "2.2222223", "9:20", 0f)]
    [InlineData(1000, 2201, "2.201", "9:19", 0f)] // and this one just below 2.201
    [InlineData(1000, 1901, "1.901", "9:18", 0f)]
    [InlineData(1000, 1801, "1.801", "9:16", 0f)]
    [InlineData(1080, 1920, "1.7777778", "9:16", 0f)]
    [InlineData(1000, 1701, "1.701", "3:5", 69f)]
    [InlineData(1200, 1920, "1.6", "10:16", 97f)] // exactly 1.6 is not above 1.601
    [InlineData(1000, 1601, "1.601", "10:16", 97f)]
    [InlineData(1000, 1501, "1.501", "10:16", 97f)]
    [InlineData(720, 1080, "1.5", "2:3", 136f)]
    [InlineData(1536, 2048, "1.3333334", "3:4", 204f)]
    [InlineData(1000, 1301, "1.301", null, 0f)]
    [InlineData(1000, 1300, "1.3", null, 0f)]
    [InlineData(1920, 1080, "0.5625", null, 0f)]
    public void The_screen_ratio_picks_one_row(int width, int height, string ratio, string? label, float popUp)
    {
        var scene = BoardScene.Dealt(new LevelPlan { MatrixSize = MatrixSize.Medium });
        using var host = scene.Open(width, height);
        var lines = host.LogLines.ToList();
        var at = lines.IndexOf("Aspect Ratio:" + ratio);
        Assert.True(at >= 0, string.Join("\n", lines));
        // The label must come directly after the ratio line; if the next line is something else,
        // the case expects null.
        Assert.Equal(label, Labels.Contains(lines[at + 1]) ? lines[at + 1] : null);
        Assert.Equal(new Vector2(0f, popUp), scene.popUp1.anchoredPosition);
        Assert.Equal(new Vector2(0f, -popUp), scene.popUp2.anchoredPosition);
        // A fixed size keeps its grid whatever the screen; a wide one lays it turned.
        Assert.Equal(112, scene.board.pairuItems.Count);
        // 112 tiles are 8 columns by 14 rows on a tall screen and 14 by 8 on a wide one.
        Assert.Equal(width > height ? 14 : 8, scene.board.Columns);
        Assert.Equal(new Vector2(89f, 89f), scene.board.gridLayout!.cellSize);
    }

    /// <summary>
    /// Each plan asks for cells of 35, so any other size in the table comes from the adaptation. On
    /// 3:4 and 2:3 the 7-column boards listed here also grow to 9 columns, while 13 rows by 8 keeps
    /// both values.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, 14, 7, 68f, 9)] // 3:4
    [InlineData(1536, 2048, 16, 7, 58f, 9)]
    [InlineData(720, 1080, 12, 7, 85f, 9)] // 2:3
    [InlineData(1200, 1920, 14, 7, 83f, 7)] // 10:16 shrinks the cells but keeps the columns
    [InlineData(1536, 2048, 13, 8, 35f, 8)] // other row counts keep their cells and columns
    [InlineData(1080, 1920, 14, 7, 35f, 7)]
    public void A_custom_board_adapts_its_cells_and_columns(int width, int height, int rows, int columns, float cell, int builtColumns)
    {
        var scene = BoardScene.Dealt(new LevelPlan { Rows = rows, Columns = columns, SizeOfItem = 35f });
        using var host = scene.Open(width, height);
        Assert.Equal(cell, scene.board.sizeOfItem);
        Assert.Equal(builtColumns, scene.board.columnItem);
        Assert.Equal(builtColumns, scene.board.Columns);
        // The deal must follow the adapted column count: 14 rows planned with 7 columns but built
        // with 9 hold 126 tiles, not 98.
        Assert.Equal(rows * builtColumns, scene.board.pairuItems.Count);
    }

    [Theory]
    [InlineData(1536, 2048)]
    [InlineData(1000, 1401)]
    [InlineData(1200, 1920)]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2520)]
    public void Every_board_fits_between_the_bars(int width, int height)
    {
        // Large and small presets, a custom plan asking for big cells, and a text board at the 18
        // by 18 limit, whose rows each run from 0 to 17.
        var boards = new[]
        {
            BoardScene.Dealt(new LevelPlan { MatrixSize = MatrixSize.Large }),
            BoardScene.Dealt(new LevelPlan { MatrixSize = MatrixSize.Small }),
            BoardScene.Dealt(new LevelPlan { Rows = 16, Columns = 9, SizeOfItem = 100f }),
            BoardScene.FromText(string.Join("\n", Enumerable.Repeat(string.Join(" ", Enumerable.Range(0, 18)), 18))),
        };
        var corners = new Vector3[4];
        foreach (var scene in boards)
        {
            using var host = scene.Open(width, height);
            scene.Play();
            // The canvas has a fixed reference width, so its height follows the screen's ratio.
            // World positions are centred on zero: the usable band runs from half the height less
            // the top bar down to minus half the height plus the bottom bar, converted to world
            // units.
            var canvasHeight = UiMetrics.ReferenceWidth * height / width;
            var top = (canvasHeight / 2f - PlayLayout.TopBarHeight) / UiMetrics.LayoutUnitsPerWorldUnit;
            var bottom = (-canvasHeight / 2f + PlayLayout.BottomBarHeight) / UiMetrics.LayoutUnitsPerWorldUnit;
            var side = UiMetrics.WorldWidth / 2f;
            foreach (var cell in scene.board.Cells)
            {
                cell.GetWorldCorners(corners);
                foreach (var c in corners)
                {
                    Assert.InRange(c.Y, bottom, top);
                    Assert.InRange(c.X, -side, side);
                }
            }
            // Every cell centre is exactly the first one plus whole pitches, so step counts come out exact.
            var d = scene.board.distance2items;
            var origin = scene.board.Cells[0].position;
            for (var k = 0; k < scene.board.Cells.Count; k++)
            {
                var p = scene.board.Cells[k].position;
                // Cells run row by row, so the remainder gives the column and the quotient the
                // row: with 9 columns, cell 20 is at column 2, row 2. The comparison has no
                // tolerance, so the layout must compute positions from the first cell and not by
                // adding up pitches, which would gather rounding errors.
                Assert.Equal(origin.X + k % scene.Columns * d, p.X);
                Assert.Equal(origin.Y - k / scene.Columns * d, p.Y);
            }
        }
    }
}
