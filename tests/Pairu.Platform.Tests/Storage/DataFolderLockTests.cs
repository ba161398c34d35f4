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
        Assert.Equal($"The data folder {folder.Path} is in use by another running copy of the game; close that copy or choose another folder with --data-dir", message);
        // Another process sees the same operating-system lock, on the folder itself: no file is left in it
        // to be deleted, replaced or planted as a link.
        Assert.Equal(1, OtherProcessLocks(folder.Path));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));

        held.Dispose();
        Assert.True(Released(folder.Path), "the folder stayed locked after its holder let go");
        Assert.True(DataFolderLock.TryAcquire(folder.Path, out var again, out _));
        again!.Dispose();
    }

    [Fact]
    public void No_folder_to_lock_does_not_stop_the_game_as_nothing_can_be_saved_there()
    {
        using var folder = new TempFolder();
        string notAFolder = folder.File("file");
        File.WriteAllText(notAFolder, "");

        foreach (string path in new[] { notAFolder, folder.File("missing") })
        {
            Assert.True(DataFolderLock.TryAcquire(path, out var held, out string? message));
            Assert.Null(held);
            Assert.StartsWith($"The data folder {path} cannot be locked (", message);
        }
    }

    // What stands at pairu.lock no longer matters: the lock is the folder's own.
    [Theory]
    [InlineData("a folder")]
    [InlineData("a link to a file elsewhere")]
    [InlineData("a file no one may open")]
    public void Whatever_stands_at_the_old_lock_file_the_folder_is_locked(string planted)
    {
        using var folder = new TempFolder();
        using var elsewhere = new TempFolder();
        string lockFile = folder.File(DataFolderLock.FileName);
        string target = elsewhere.File("target");
        if (planted == "a folder") Directory.CreateDirectory(lockFile);
        else if (planted == "a link to a file elsewhere") File.CreateSymbolicLink(lockFile, target);
        else
        {
            File.WriteAllText(lockFile, "");
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(lockFile, UnixFileMode.None);
        }

        Assert.True(DataFolderLock.TryAcquire(folder.Path, out var held, out string? message));
        using (held)
        {
            Assert.NotNull(held);
            Assert.Null(message);
            Assert.False(DataFolderLock.TryAcquire(folder.Path, out _, out _));
        }
        Assert.False(File.Exists(target));
    }

    // util-linux flock, which locks a folder as readily as a file: exit code 1 when the lock is taken, 0 when it could take it.
    private static int OtherProcessLocks(string path) => ChildProcess.Run("flock", ["-n", path, "true"]).ExitCode;

    // A child that another test of this process forks in the same moment holds a copy of the descriptor
    // until its program starts, so the lock may outlive its holder by that long.
    private static bool Released(string path)
    {
        for (var attempt = 0; attempt < 20; attempt++)
        {
            if (OtherProcessLocks(path) == 0) return true;
            Thread.Sleep(50);
        }
        return false;
    }
}
