/*
 * Maps each step of a save onto System.IO calls, holding no state, so one shared instance is
 * enough.
 */
namespace Pairu.Platform.Storage;

/// <summary>The real file system.</summary>
public sealed class DiskFileLayer : IFileLayer
{
    public static DiskFileLayer Instance { get; } = new();

    private DiskFileLayer()
    {
    }

    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> content)
    {
        // A buffer size of 1 turns off the stream's own buffering.
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);
        stream.Write(content);
        // A plain Flush could leave the content in the system's cache; waiting for the disk means
        // a later Rename puts durable content in place.
        stream.Flush(flushToDisk: true);
    }

    public void Rename(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void FlushDirectory(string path)
    {
        // Windows makes renames durable on its own and cannot open a folder as a file.
        if (!OperatingSystem.IsWindows()) UnixDirectory.Flush(path);
    }

    public void MoveAside(string path, string destination)
    {
        // Directory.Move throws when the destination exists, just as the file move does with
        // overwrite off.
        if (Directory.Exists(path)) Directory.Move(path, destination);
        else File.Move(path, destination, overwrite: false);
    }
}
