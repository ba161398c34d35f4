namespace Pairu.Testing;

/// <summary>A fresh folder under the system's temporary folder for one test, removed with everything in it.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pairu-test-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Makes a named pipe (a FIFO) at the path: a file a reader waits on until someone writes.</summary>
    public static void MakePipe(string path) => ChildProcess.Check("mkfifo", path);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A process the test started may still hold a file for a moment; the system cleans temp later.
        }
    }
}
