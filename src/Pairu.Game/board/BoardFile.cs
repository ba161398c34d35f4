using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Unicode;
using Pairu.Platform.Storage;

namespace Pairu.Game.Board;

/// <summary>
/// A hand-made board: rows of tokens separated by spaces, <c>#</c> lines are comments. A token is a
/// picture number with optional <c>L</c> (locked) and <c>X</c> (explosion) suffixes, or <c>.</c> for a
/// cell without a tile. Rows are listed top first; all have the same length.
/// </summary>
public sealed class BoardFile
{
    public const int MinSize = 2;
    public const int MaxSize = 18;

    /// <summary>Far more than any board and its comments; a larger file (or an endless one) is not read whole.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>The most characters of a bad token an error line quotes.</summary>
    public const int MaxQuoted = 40;

    /// <summary>
    /// Row-major, Rows * Columns entries, empty cells included.
    /// </summary>
    private readonly BoardFileCell[] cells;

    private BoardFile(int rows, int columns, BoardFileCell[] cells)
    {
        Rows = rows;
        Columns = columns;
        this.cells = cells;
    }

    public int Rows { get; }

    public int Columns { get; }

    /// <summary>All cells, row by row from the top.</summary>
    public IReadOnlyList<BoardFileCell> Cells => cells;

    /// <summary>
    /// With 5 columns, row 1, column 2 is entry 1 * 5 + 2 = 7.
    /// </summary>
    public BoardFileCell this[int row, int column] => cells[row * Columns + column];

    /// <exception cref="BoardFileException">The file cannot be read or is not a board.</exception>
    public static BoardFile Parse(string path, int pictureCount)
    {
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAtMost(path, MaxBytes + 1);
        }
        catch (NotRegularFileException e)
        {
            throw new BoardFileException($"{path} {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new BoardFileException($"{path}: cannot be read ({e.Message})");
        }
        if (bytes.Length > MaxBytes) throw new BoardFileException($"{path}: too large for a board file (more than {MaxBytes} bytes)");
        var board = Parse(bytes, path, pictureCount);
        // A level on it could never be cleared, nor lost. (Test fixtures may be empty: they show the board's end.)
        if (Array.TrueForAll(board.cells, cell => cell.IsEmpty)) throw new BoardFileException($"{path}: no tiles, every cell is \".\"");
        return board;
    }

    /// <exception cref="BoardFileException">The bytes are not UTF-8 text or not a board.</exception>
    public static BoardFile Parse(ReadOnlySpan<byte> bytes, string name, int pictureCount)
    {
        if (bytes.StartsWith(Encoding.UTF8.Preamble)) bytes = bytes[Encoding.UTF8.Preamble.Length..];
        // A zero byte is valid UTF-8 and would get through the decoder, so it is looked for first.
        int nul = bytes.IndexOf((byte)0);
        if (nul >= 0) throw Error(name, LineAt(bytes, nul), "binary data, not a board file");

        // UTF-8 never decodes to more UTF-16 units than it has bytes, so this buffer cannot run
        // short.
        var text = new char[bytes.Length];
        // Invalid sequences stop the decoder instead of being replaced, and read is then the
        // offset where it stopped, which gives the line.
        if (Utf8.ToUtf16(bytes, text, out int read, out int written, replaceInvalidSequences: false) != OperationStatus.Done)
            throw Error(name, LineAt(bytes, read), "not UTF-8 text");
        return Parse(new string(text, 0, written), name, pictureCount);
    }

    /// <exception cref="BoardFileException">The text is not a board.</exception>
    public static BoardFile Parse(string text, string name, int pictureCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pictureCount);
        string[] lines = text.Split('\n');
        var cells = new List<BoardFileCell>();
        int rows = 0, columns = 0;
        for (int index = 0; index < lines.Length; index++)
        {
            int line = index + 1;
            string content = lines[index].TrimEnd('\r').Trim(' ', '\t');
            // Skipped lines add no row but still count in line, so messages match what an editor
            // shows.
            if (content.Length == 0 || content[0] == '#') continue;

            string[] tokens = content.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (++rows > MaxSize) throw Error(name, line, $"more than {MaxSize} rows");
            if (rows == 1)
            {
                columns = tokens.Length;
                if (columns < MinSize) throw Error(name, line, $"{columns} column, a board needs {MinSize} to {MaxSize}");
                if (columns > MaxSize) throw Error(name, line, $"{columns} columns, a board needs {MinSize} to {MaxSize}");
            }
            else if (tokens.Length != columns)
                throw Error(name, line, $"{tokens.Length} cells where the first row has {columns}");
            foreach (string token in tokens) cells.Add(Cell(token, pictureCount, name, line));
        }

        if (rows < MinSize)
            throw Error(name, Math.Max(1, lines.Length - (text.EndsWith('\n') ? 1 : 0)),
                rows == 0 ? "no rows, the file is empty" : $"1 row, a board needs {MinSize} to {MaxSize}");
        return new BoardFile(rows, columns, [.. cells]);
    }

    private static BoardFileCell Cell(string token, int pictureCount, string name, int line)
    {
        if (token == ".") return BoardFileCell.Empty;
        int digits = 0;
        while (digits < token.Length && char.IsAsciiDigit(token[digits])) digits++;
        string suffix = token[digits..];
        if (digits == 0 || suffix is not ("" or "L" or "X" or "LX" or "XL"))
            throw Error(name, line, $"\"{Shown(token)}\" is not a picture number with L or X, nor \".\"");
        if (!int.TryParse(token.AsSpan(0, digits), NumberStyles.None, CultureInfo.InvariantCulture, out int picture)
            || picture >= pictureCount)
            throw Error(name, line, $"picture {Shown(token[..digits])} is out of range (0 to {pictureCount - 1})");
        return new BoardFileCell(picture, suffix.Contains('L'), suffix.Contains('X'));
    }

    /// <summary>
    /// A token as the error line shows it: cut at <see cref="MaxQuoted"/> characters, with
    /// control and format characters escaped, so that no file can flood or rewrite the player's terminal.
    /// </summary>
    private static string Shown(string token)
    {
        var shown = new StringBuilder();
        foreach (char c in token.Length > MaxQuoted ? token[..MaxQuoted] : token)
        {
            if (char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
                shown.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else shown.Append(c);
        }
        return shown.Append(token.Length > MaxQuoted ? "..." : "").ToString();
    }

    private static int LineAt(ReadOnlySpan<byte> bytes, int offset) => bytes[..offset].Count((byte)'\n') + 1;

    private static BoardFileException Error(string name, int line, string problem) => new($"{name}, line {line}: {problem}");
}
