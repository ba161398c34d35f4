namespace Pairu.Platform.Storage;

/// <summary>A file a run is asked to write, tried before the run so that a path that cannot be written fails at once.</summary>
public static class OutputFile
{
    /// <summary>
    /// Opens the file for writing without changing it, or creates it and takes it away again. A device
    /// (/dev/null) or a pipe is left as it is: opening a pipe could wait for its reader.
    /// </summary>
    /// <exception cref="IOException">The file cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The file cannot be written.</exception>
    public static void TryWrite(string path)
    {
        var kind = Libc.IsAvailable ? Libc.KindThrough(path) : File.Exists(path) ? FileKind.Regular : FileKind.Missing;
        if (kind is FileKind.Missing)
        {
            new FileStream(path, FileMode.CreateNew, FileAccess.Write).Dispose();
            File.Delete(path);
        }
        else if (kind is FileKind.Regular) new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite).Dispose();
    }
}
