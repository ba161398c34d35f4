/*
 * Checks that a data folder admits one holder at a time and that a folder which cannot be locked
 * still lets the game start. The lock is taken and released in this process, while the flock
 * command probes the same file from a second process. That command must be on the path for the
 * first test to run.
 */
using System.Diagnostics;
using Pairu.Platform.Storage;

namespace Pairu.Platform.Tests.Storage;

public sealed class DataFolderLockTests
{
    [Fact]
    public void A_held_folder_refuses_another_holder_until_released()
    {
        using var folder = new TempFolder();

        Assert.True(DataFolderLock.TryAcquire(folder.Path, out var held, out string? message));
        Assert.NotNull(held);
        Assert.Null(message);
        Assert.False(DataFolderLock.TryAcquire(folder.Path, out var second, out message));
        Assert.Null(second);
        Assert.Equal($"The data folder {folder.Path} is in use by another running copy of the game", message);
        // Another process sees the same operating-system lock.
        Assert.Equal(1, OtherProcessLocks(folder.File(DataFolderLock.FileName)));

        held.Dispose();
        // Disposing must free the operating-system lock as well, so the outside probe succeeds
        // before the folder is acquired again.
        Assert.Equal(0, OtherProcessLocks(folder.File(DataFolderLock.FileName)));
        Assert.True(DataFolderLock.TryAcquire(folder.Path, out var again, out _));
        again!.Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_lock_file_does_not_stop_the_game()
    {
        using var folder = new TempFolder();
        string notAFolder = folder.File("file");
        File.WriteAllText(notAFolder, "");

        // A plain file cannot contain a lock file. Success with a null holder and a message means
        // running unlocked, so callers must not take true as proof of a lock.
        Assert.True(DataFolderLock.TryAcquire(notAFolder, out var held, out string? message));
        Assert.Null(held);
        Assert.StartsWith($"The data folder {notAFolder} cannot be locked (", message);
    }

    // util-linux flock: exit code 1 when the lock is taken, 0 when it could take it.
    private static int OtherProcessLocks(string path)
    {
        // With -n flock gives up at once instead of waiting, so a held lock cannot hang the test.
        using var flock = Process.Start(new ProcessStartInfo("flock") { ArgumentList = { "-n", path, "true" } })!;
        flock.WaitForExit();
        return flock.ExitCode;
    }
}
