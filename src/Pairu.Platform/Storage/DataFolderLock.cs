namespace Pairu.Platform.Storage;

/// <summary>
/// An operating-system lock on <c>pairu.lock</c> in the data folder, held while the game runs so that a
/// second copy cannot write to the same folder. The system drops it when the process dies, so a killed
/// game never blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "pairu.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Returns false when another running copy holds the folder; <paramref name="message"/> is then the
    /// line to print before refusing to start. Returns true otherwise, with <paramref name="held"/> null
    /// and a line to log when the folder cannot be written (nothing can be saved there, so nothing
    /// needs protecting).
    /// </summary>
    public static bool TryAcquire(string folder, out DataFolderLock? held, out string? message)
    {
        string path = Path.Combine(folder, FileName);
        held = null;
        message = null;
        try
        {
            // On Unix FileShare.None takes an exclusive flock, on Windows an exclusive share mode.
            held = new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
            return true;
        }
        catch (IOException e) when (e is not (DirectoryNotFoundException or FileNotFoundException) && File.Exists(path))
        {
            message = $"The data folder {folder} is in use by another running copy of the game";
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            message = $"The data folder {folder} cannot be locked ({e.Message}); going on without the lock";
            return true;
        }
    }

    public void Dispose() => stream.Dispose();
}
