namespace Pairu.Platform.Storage;

/// <summary>
/// The file operations the settings store is built from. Each call is one step of a save, so a test
/// layer can fail at any of them and show that the file on disk is always the old or the new one.
/// </summary>
public interface IFileLayer
{
    bool FileExists(string path);

    bool DirectoryExists(string path);

    void CreateDirectory(string path);

    /// <summary>The first <paramref name="limit"/> bytes of a regular file; anything else in its place is refused.</summary>
    /// <exception cref="NotRegularFileException">A pipe, a device or a folder stands at the path.</exception>
    byte[] ReadAtMost(string path, int limit);

    /// <summary>
    /// Creates the file anew, writes the content, flushes it to the disk and closes it. A regular file left
    /// at the path is replaced; a link or anything else there is refused, never followed.
    /// </summary>
    void WriteDurably(string path, ReadOnlySpan<byte> content);

    /// <summary>Renames a file in one atomic step, replacing the destination if it exists.</summary>
    void Rename(string source, string destination);

    /// <summary>Makes the renames inside a folder durable (a no-op where the system offers no way).</summary>
    void FlushDirectory(string path);

    /// <summary>Moves a file or a folder to a new name; never replaces anything.</summary>
    void MoveAside(string path, string destination);
}
