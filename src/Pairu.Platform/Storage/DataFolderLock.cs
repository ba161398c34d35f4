namespace Pairu.Platform.Storage;

/// <summary>
/// An operating-system lock held on the data folder while the game runs, so that a second copy cannot
/// write to it. On Linux and macOS it is a flock on the folder itself: it needs only read access, and
/// there is no file to delete, replace or link elsewhere. Elsewhere it locks <c>pairu.lock</c> inside it. The
/// system drops the lock when the process dies, so a killed game never blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file, where the folder itself cannot be locked (Windows).</summary>
    public const string FileName = "pairu.lock";

    private readonly IDisposable held;

    private DataFolderLock(IDisposable held) => this.held = held;

    /// <summary>
    /// Returns false when the folder cannot be locked (another running copy holds it, or this user may
    /// write there but not lock it); <paramref name="message"/> is then the line to print before refusing
    /// to start. Returns true otherwise, with <paramref name="message"/> a line to log when the folder
    /// cannot be written: nothing is saved there, and <paramref name="held"/> is null when there was no
    /// folder to lock at all.
    /// </summary>
    public static bool TryAcquire(string folder, out DataFolderLock? held, out string? message)
    {
        bool locked = Libc.IsAvailable ? TryLockFolder(folder, out held, out message) : TryLockFile(folder, out held, out message);
        if (locked && held is not null && message is null && !CanWriteIn(folder))
            message = $"The data folder {folder} cannot be written; going on without saving";
        return locked;
    }

    public void Dispose() => held.Dispose();

    private static bool TryLockFolder(string folder, out DataFolderLock? held, out string? message)
    {
        held = null;
        message = null;
        int fd = Libc.Open(folder, Libc.ReadOnly | Libc.FolderOnly | Libc.CloseOnExec);
        if (fd < 0)
        {
            int error = Libc.LastError;
            // No folder there (nothing can be saved), or one this user may not even write to: nothing to protect.
            if (error is Libc.NoSuchFile or Libc.NotAFolder || !Libc.CanWriteIn(folder))
            {
                message = $"The data folder {folder} cannot be locked ({Libc.ErrorText(error)}); going on without the lock";
                return true;
            }
            message = $"The data folder {folder} cannot be locked ({Libc.ErrorText(error)}); give this user read access to it or choose another with --data-dir";
            return false;
        }
        var handle = new Microsoft.Win32.SafeHandles.SafeFileHandle(fd, ownsHandle: true);
        if (Libc.TryLock(fd))
        {
            held = new DataFolderLock(handle);
            return true;
        }
        int lockError = Libc.LastError;
        handle.Dispose();
        message = lockError == Libc.WouldBlock
            ? InUse(folder)
            : $"The data folder {folder} cannot be locked ({Libc.ErrorText(lockError)}); choose another with --data-dir";
        return false;
    }

    private static bool TryLockFile(string folder, out DataFolderLock? held, out string? message)
    {
        string path = Path.Combine(folder, FileName);
        held = null;
        message = null;
        try
        {
            held = new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
            return true;
        }
        catch (IOException e) when (e is not (DirectoryNotFoundException or FileNotFoundException) && File.Exists(path))
        {
            message = InUse(folder);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            message = $"The data folder {folder} cannot be locked ({e.Message}); going on without the lock";
            return true;
        }
    }

    private static string InUse(string folder) =>
        $"The data folder {folder} is in use by another running copy of the game; close that copy or choose another folder with --data-dir";

    private static bool CanWriteIn(string folder) => !Libc.IsAvailable || Libc.CanWriteIn(folder);
}
