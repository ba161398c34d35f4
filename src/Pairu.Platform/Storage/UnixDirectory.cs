namespace Pairu.Platform.Storage;

/// <summary>
/// fsync of a folder, which .NET does not offer: without it a rename can be lost on power failure even
/// though the renamed file's bytes were flushed.
/// </summary>
internal static class UnixDirectory
{
    public static void Flush(string path)
    {
        int fd = Libc.Open(path, Libc.ReadOnly | Libc.CloseOnExec);
        if (fd < 0) throw Failure("open", path);
        try
        {
            // EINVAL: a file system that cannot sync a folder; there is nothing more to do there.
            if (Libc.Fsync(fd) != 0 && Libc.LastError != Libc.InvalidArgument) throw Failure("fsync", path);
        }
        finally
        {
            _ = Libc.Close(fd);
        }
    }

    private static IOException Failure(string call, string path) =>
        new($"{call} of folder {path} failed: {Libc.ErrorText(Libc.LastError)}");
}
