using Microsoft.Win32.SafeHandles;

namespace Pairu.Platform.Storage;

/// <summary>
/// Reads the game's own files and the files named to it, which must be regular files (a link to one is
/// followed). A pipe, a device or a folder in their place is refused without waiting on it or reading
/// from it, and no more than a given number of bytes is ever read.
/// </summary>
public static class RegularFile
{
    /// <summary>The first <paramref name="limit"/> bytes of the file (all of it, when shorter).</summary>
    /// <exception cref="NotRegularFileException">Something other than a regular file stands at the path.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file cannot be read.</exception>
    public static byte[] ReadAtMost(string path, int limit)
    {
        using var handle = Libc.IsAvailable ? OpenUnix(path) : File.OpenHandle(path);
        // Grown as it fills: the cap is far above any real file, so it is not taken up front.
        var bytes = new byte[Math.Min(limit, 4096)];
        int length = 0, read;
        while ((read = RandomAccess.Read(handle, bytes.AsSpan(length), length)) > 0)
        {
            length += read;
            if (length == limit) break;
            if (length == bytes.Length) Array.Resize(ref bytes, (int)Math.Min(limit, 2L * bytes.Length));
        }
        return length == bytes.Length ? bytes : bytes[..length];
    }

    // Non-blocking, so that a pipe is refused at once instead of waiting for a writer.
    private static SafeFileHandle OpenUnix(string path)
    {
        int fd = Libc.Open(path, Libc.ReadOnly | Libc.NonBlocking | Libc.CloseOnExec);
        if (fd < 0)
        {
            int error = Libc.LastError;
            string text = Libc.ErrorText(error);
            throw error == Libc.NoSuchFile ? new FileNotFoundException(text, path) : new IOException(text);
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        var kind = Libc.KindOf(fd);
        if (kind is null or FileKind.Regular) return handle;
        handle.Dispose();
        throw new NotRegularFileException(kind switch
        {
            FileKind.Folder => "is a folder",
            FileKind.Pipe => "is a pipe, not a regular file",
            FileKind.Device => "is a device, not a regular file",
            _ => "is a socket, not a regular file",
        });
    }
}
