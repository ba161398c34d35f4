using System.Runtime.InteropServices;

namespace Pairu.Platform.Storage;

/// <summary>
/// fsync of a folder, which .NET does not offer: without it a rename can be lost on power failure even
/// though the renamed file's bytes were flushed.
/// </summary>
internal static partial class UnixDirectory
{
    private const int ReadOnly = 0;

    // Linux reports EINVAL on file systems that cannot sync a folder; there is nothing more to do there.
    private const int InvalidArgument = 22;

    public static void Flush(string path)
    {
        int fd = Open(path, ReadOnly);
        if (fd < 0) throw Failure("open", path);
        try
        {
            if (Fsync(fd) != 0 && Marshal.GetLastPInvokeError() != InvalidArgument) throw Failure("fsync", path);
        }
        finally
        {
            _ = Close(fd);
        }
    }

    private static IOException Failure(string call, string path) =>
        new($"{call} of folder {path} failed: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
