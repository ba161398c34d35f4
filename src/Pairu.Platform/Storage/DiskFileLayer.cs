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

    public byte[] ReadAtMost(string path, int limit) => RegularFile.ReadAtMost(path, limit);

    public void WriteDurably(string path, ReadOnlySpan<byte> content)
    {
        // A link planted at the path would take the write elsewhere: only a leftover regular file is
        // removed, and CreateNew refuses whatever else stands there, a link included.
        if (IsRegularFile(path)) File.Delete(path);
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    public void Rename(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void FlushDirectory(string path)
    {
        // Windows makes renames durable on its own and cannot open a folder as a file.
        if (!OperatingSystem.IsWindows()) UnixDirectory.Flush(path);
    }

    /// <summary>Whether a regular file stands at the path itself, not through a link.</summary>
    private static bool IsRegularFile(string path)
    {
        if (Libc.IsAvailable && Libc.KindAt(path) is FileKind kind) return kind == FileKind.Regular;
        var info = new FileInfo(path);
        return info.Exists && (info.Attributes & (FileAttributes.ReparsePoint | FileAttributes.Device)) == 0;
    }

    public void MoveAside(string path, string destination)
    {
        // Directory.Move throws when the destination exists, just as the file move does with
        // overwrite off.
        if (Directory.Exists(path)) Directory.Move(path, destination);
        else File.Move(path, destination, overwrite: false);
    }
}
