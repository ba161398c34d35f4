/*
 * Checks how BoardFile.Parse turns text, bytes or a file path into a grid of cells, and the exact
 * message of the BoardFileException it throws otherwise. Accepted boards are compared through
 * Render, which writes a parsed board back in one normal form. Rejected input is compared by
 * message, including the file name and, for faults in the content, the line number. The tests that
 * use the disk create uniquely named temporary entries and remove them in finally blocks.
 */
using System.Text;
using Pairu.Game.Board;

namespace Pairu.Game.Tests.Board;

public sealed class BoardFileTests
{
    /// <summary>
    /// How many pictures a board may draw on, passed to each Parse call: numbers 0 to 35 are valid
    /// and 36 is the first one refused.
    /// </summary>
    private const int Pictures = 36;

    /// <summary>
    /// In the expected text a bar separates rows. The second case mixes comments, blank lines,
    /// tabs, CRLF and a leading space; 2XL comes back as 2LX and 00 as 0, because Render writes the
    /// parsed values and not the source spelling. The third starts with a byte order mark, which
    /// must not become part of the first cell. The last is 18 columns wide, the largest width
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData("0 1\n1 0\n", "0 1|1 0")]
    [InlineData("# a comment\n\n  0L 35X\t.\r\n 2LX 2XL 00 \n# the end", "0L 35X .|2LX 2LX 0")]
    [InlineData("\uFEFF. .\n. .", ". .|. .")]
    [InlineData("0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 1\n" + "1 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0",
        "0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 1|1 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0")]
    public void Reads_rows_of_cells(string text, string expected)
    {
        var board = BoardFile.Parse(Encoding.UTF8.GetBytes(text), "b.txt", Pictures);
        Assert.Equal(expected, Render(board));
        // Empty cells count too: Cells holds the full rectangle, not just the tiles.
        Assert.Equal(board.Rows * board.Columns, board.Cells.Count);
    }

    [Theory]
    [InlineData("", "b.txt, line 1: no rows, the file is empty")]
    [InlineData("# only\n# comments\n", "b.txt, line 2: no rows, the file is empty")]
    [InlineData("0 1\n", "b.txt, line 1: 1 row, a board needs 2 to 18")]
    [InlineData("#\n0\n1\n", "b.txt, line 2: 1 column, a board needs 2 to 18")]
    [InlineData("0 1 2\n# gap\n0 1\n", "b.txt, line 3: 2 cells where the first row has 3")]
    [InlineData("0 1\n0 1 2\n", "b.txt, line 2: 3 cells where the first row has 2")]
    [InlineData("0 1 2 3 4 5 6 7 8 9 10 11 12 13 14 15 16 17 18\n", "b.txt, line 1: 19 columns, a board needs 2 to 18")]
    [InlineData("0 1\n0 1\n0 1\n0 1\n0 1\n0 1\n0 1\n0 1\n0 1\n0 1\n0 1\n0 1\n0 1\n0 1\n0 1\n0 1\n0 1\n0 1\n0 1\n",
        "b.txt, line 19: more than 18 rows")]
    [InlineData("0 1\n1 -1\n", "b.txt, line 2: \"-1\" is not a picture number with L or X, nor \".\"")]
    [InlineData("0 1\n1 2LL\n", "b.txt, line 2: \"2LL\" is not a picture number with L or X, nor \".\"")]
    [InlineData("0 1\n1 2l\n", "b.txt, line 2: \"2l\" is not a picture number with L or X, nor \".\"")]
    [InlineData("0 1\nL 2\n", "b.txt, line 2: \"L\" is not a picture number with L or X, nor \".\"")]
    [InlineData("0 1,\n1 2\n", "b.txt, line 1: \"1,\" is not a picture number with L or X, nor \".\"")]
    [InlineData("0 36X\n1 2\n", "b.txt, line 1: picture 36 is out of range (0 to 35)")]
    [InlineData("0 1\n99999999999 2\n", "b.txt, line 2: picture 99999999999 is out of range (0 to 35)")]
    // A bad token is shown cut short and with its control characters escaped: no file floods or rewrites the terminal.
    [InlineData("0 1\n1 xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx\n",
        "b.txt, line 2: \"xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx...\" is not a picture number with L or X, nor \".\"")]
    [InlineData("0 1\n1 9999999999999999999999999999999999999999999999999999999999999999\n",
        "b.txt, line 2: picture 9999999999999999999999999999999999999999... is out of range (0 to 35)")]
    [InlineData("0 1\n1 \u001b[2J\u001b]0;x\u0007\u202e\r\n", "b.txt, line 2: \"\\u001b[2J\\u001b]0;x\\u0007\\u202e\" is not a picture number with L or X, nor \".\"")]
    public void Names_the_file_the_line_and_the_problem(string text, string error) =>
        Assert.Equal(error, Assert.Throws<BoardFileException>(() => BoardFile.Parse(text, "b.txt", Pictures)).Message);

    [Theory]
    [InlineData(new byte[] { (byte)'0', (byte)' ', (byte)'1', 10, (byte)'1', 0, (byte)'0' }, "b.txt, line 2: binary data, not a board file")]
    [InlineData(new byte[] { (byte)'0', (byte)' ', (byte)'1', 10, 10, (byte)'1', (byte)' ', 0xC3, 0x28 }, "b.txt, line 3: not UTF-8 text")]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, "b.txt, line 1: not UTF-8 text")]
    public void Refuses_bytes_that_are_not_text(byte[] bytes, string error) =>
        Assert.Equal(error, Assert.Throws<BoardFileException>(() => BoardFile.Parse(bytes, "b.txt", Pictures)).Message);

    [Fact]
    public void Reads_a_file_by_path_and_names_it_in_errors()
    {
        string path = Path.Combine(Path.GetTempPath(), $"pairu-board-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, "0 1L\n2X .\n");
        try
        {
            var board = BoardFile.Parse(path, Pictures);
            Assert.Equal((2, 2), (board.Rows, board.Columns));
            // The indexer takes row first, then column: [0, 1] is the 1L at the top right, [1, 0]
            // the 2X below the first cell.
            Assert.Equal(new BoardFileCell(1, IsLocked: true, IsExplosion: false), board[0, 1]);
            Assert.Equal(new BoardFileCell(2, IsLocked: false, IsExplosion: true), board[1, 0]);
            Assert.True(board[1, 1].IsEmpty);
        }
        finally
        {
            File.Delete(path);
        }
        // The file is gone by now, so the same path exercises the read failure. Only the start of
        // the message is compared; the reason in the parentheses is left open.
        Assert.StartsWith($"{path}: cannot be read (", Assert.Throws<BoardFileException>(() => BoardFile.Parse(path, Pictures)).Message);
    }

    // What the command line may name instead of a board: each refused at once, without waiting on a pipe
    // or reading a device, in one line naming the path.
    [Theory]
    [InlineData("a folder", "{0} is a folder")]
    [InlineData("a pipe", "{0} is a pipe, not a regular file")]
    [InlineData("/dev/zero", "{0} is a device, not a regular file")]
    [InlineData("no tiles", "{0}: no tiles, every cell is \".\"")]
    public void Refuses_a_path_that_holds_no_board(string kind, string error)
    {
        string folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"pairu-board-{Guid.NewGuid():N}")).FullName;
        // The device is used at its real path, while the other kinds are created as an entry
        // inside the temporary folder. Cleanup deletes only that folder, so it never touches the
        // device.
        string path = kind == "/dev/zero" ? kind : Path.Combine(folder, "b");
        try
        {
            if (kind == "a folder") Directory.CreateDirectory(path);
            if (kind == "no tiles") File.WriteAllText(path, ". .\n. .\n");
            if (kind == "a pipe") TempFolder.MakePipe(path);
            Assert.Equal(string.Format(error, path), Assert.Throws<BoardFileException>(() => BoardFile.Parse(path, Pictures)).Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Refuses_a_file_far_larger_than_a_board_without_reading_it_whole()
    {
        string path = Path.Combine(Path.GetTempPath(), $"pairu-board-{Guid.NewGuid():N}.txt");
        // SetLength gives the file its size without writing that many bytes from here. One byte
        // over MaxBytes is the smallest size that must be refused, and the stream is closed before
        // Parse opens the path.
        using (var file = File.Create(path)) file.SetLength(BoardFile.MaxBytes + 1);
        try
        {
            Assert.Equal($"{path}: too large for a board file (more than {BoardFile.MaxBytes} bytes)",
                Assert.Throws<BoardFileException>(() => BoardFile.Parse(path, Pictures)).Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Writes a board as rows joined by bars and cells joined by spaces, with L always before X. A
    /// locked explosion tile of picture 2 gives 2LX, and an empty cell gives a dot whatever its
    /// other values.
    /// </summary>
    private static string Render(BoardFile board) => string.Join('|', Enumerable.Range(0, board.Rows).Select(row =>
        string.Join(' ', Enumerable.Range(0, board.Columns).Select(column => board[row, column] switch
        {
            { IsEmpty: true } => ".",
            var cell => $"{cell.Picture}{(cell.IsLocked ? "L" : "")}{(cell.IsExplosion ? "X" : "")}",
        }))));
}
