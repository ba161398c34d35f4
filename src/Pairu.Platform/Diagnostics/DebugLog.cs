using System.Globalization;
using System.Text;

namespace Pairu.Platform.Diagnostics;

/// <summary>
/// The debug log: one bare line per call, to <c>pairu.log</c> in the data folder (the previous run's kept
/// as <c>pairu.log.1</c>), to an extra file when asked and to a console writer when verbose. Lines are
/// buffered and reach the files at <see cref="Flush"/> (the end of every frame) and at
/// <see cref="Dispose"/>, so logging costs a copy into a buffer.
/// </summary>
public sealed class DebugLog : IDisposable
{
    public const string FileName = "pairu.log";

    private const int BufferSize = 16 * 1024;
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly List<StreamWriter> files;
    private readonly TextWriter? console;
    private readonly List<string>? captured;
    private readonly StreamWriter? extra;

    private DebugLog(List<StreamWriter> files, TextWriter? console, List<string>? captured, StreamWriter? extra = null)
    {
        this.files = files;
        this.console = console;
        this.captured = captured;
        this.extra = extra;
    }

    /// <summary>Why the extra file stopped taking lines (a full disk), once it has; null while it takes them all.</summary>
    public string? ExtraFileFailure { get; private set; }

    /// <summary>The lines written so far, when the log was made with <see cref="InMemory"/>; else empty.</summary>
    public IReadOnlyList<string> Lines => captured ?? [];

    /// <summary>
    /// Opens the log of a run. A data folder that cannot be written only costs the log file (said on the
    /// other outputs); an extra file that cannot be created throws, since the caller asked for it by name.
    /// </summary>
    public static DebugLog Open(string dataFolder, string? extraFile, TextWriter? console)
    {
        var opened = new List<StreamWriter>(2);
        string? problem = null;
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
            opened.Add(Create(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"The log file {path} cannot be written ({e.Message})";
        }
        StreamWriter? extra = extraFile is null ? null : Create(extraFile);
        if (extra is not null) opened.Add(extra);

        var log = new DebugLog(opened, console, captured: null, extra);
        if (problem is not null) log.Write(problem);
        return log;
    }

    /// <summary>A log that only keeps its lines in memory, for tests.</summary>
    public static DebugLog InMemory() => new([], console: null, captured: []);

    /// <summary>Floats in the invariant culture, shortest round-trip form ("1.3333334").</summary>
    public static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);

    public void Write(string message)
    {
        // A line break inside a message would split one call into several lines.
        message = message.ReplaceLineEndings(" ");
        EachFile(message, static (file, line) => file.WriteLine(line));
        console?.WriteLine(message);
        captured?.Add(message);
    }

    public void Flush()
    {
        EachFile(0, static (file, _) => file.Flush());
        console?.Flush();
    }

    public void Dispose()
    {
        Flush();
        foreach (StreamWriter file in files) file.Dispose();
        console?.Flush();
    }

    // From the end, so that a file dropped on the way leaves the ones still to do where they were.
    private void EachFile<T>(T state, Action<StreamWriter, T> act)
    {
        for (int i = files.Count - 1; i >= 0; i--)
        {
            try
            {
                act(files[i], state);
            }
            catch (IOException e)
            {
                Drop(i, e);
            }
        }
    }

    /// <summary>
    /// A file that fails (a full disk) leaves the log: the game goes on, and the other outputs say so once.
    /// </summary>
    private void Drop(int index, IOException e)
    {
        StreamWriter file = files[index];
        string path = ((FileStream)file.BaseStream).Name;
        files.RemoveAt(index);
        try
        {
            file.Dispose();
        }
        catch (IOException)
        {
            // The unwritten rest is lost with the file; closing it is all that is left to do.
        }
        if (file == extra) ExtraFileFailure = $"{path} could not be written ({e.Message})";
        Write($"The log file {path} cannot be written any more ({e.Message}); the log goes on without it");
    }

    private static StreamWriter Create(string path) =>
        new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 1), Utf8, BufferSize)
        {
            NewLine = "\n",
        };
}
