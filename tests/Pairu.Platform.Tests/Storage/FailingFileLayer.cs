/*
 * Stands in for the disk layer in storage tests and makes chosen changes fail. Reads go straight
 * to the disk, while each changing operation passes through Change, which counts it and decides
 * whether it runs, fails halfway or is refused. The count belongs to the instance, so a test uses
 * a new one for each run.
 */
using Pairu.Platform.Storage;

namespace Pairu.Platform.Tests.Storage;

/// <summary>
/// The disk, except that changes fail: only the numbered one (a crash at that step, a failed write
/// leaving half a file) or all of them (a folder that cannot be written). Reads always work.
/// </summary>
internal sealed class FailingFileLayer : IFileLayer
{
    /// <summary>
    /// Counted from 1, as steps is raised before the comparison.
    /// </summary>
    private readonly int failAt;
    private readonly bool failFromThenOn;
    private int steps;

    private FailingFileLayer(int failAt, bool failFromThenOn)
    {
        this.failAt = failAt;
        this.failFromThenOn = failFromThenOn;
    }

    public static FailingFileLayer CrashAt(int step) => new(step, failFromThenOn: false);

    public static FailingFileLayer ReadOnly() => new(1, failFromThenOn: true);

    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public byte[] ReadAtMost(string path, int limit) => DiskFileLayer.Instance.ReadAtMost(path, limit);

    public void CreateDirectory(string path) => Change(() => DiskFileLayer.Instance.CreateDirectory(path));

    public void WriteDurably(string path, ReadOnlySpan<byte> content)
    {
        // A span cannot be captured by a lambda, so the content is copied first.
        byte[] bytes = content.ToArray();
        Change(
            () => DiskFileLayer.Instance.WriteDurably(path, bytes),
            () => File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]));
    }

    public void Rename(string source, string destination) =>
        Change(() => DiskFileLayer.Instance.Rename(source, destination));

    public void FlushDirectory(string path) => Change(() => DiskFileLayer.Instance.FlushDirectory(path));

    public void MoveAside(string path, string destination) =>
        Change(() => DiskFileLayer.Instance.MoveAside(path, destination));

    private void Change(Action step, Action? halfDone = null)
    {
        steps++;
        // With CrashAt(2), change 1 runs, change 2 fails, and change 3 onwards runs again. With
        // ReadOnly the first change already fails, and so do those after it.
        if (steps < failAt || (steps > failAt && !failFromThenOn))
        {
            step();
            return;
        }
        // Refused before halfDone can run, so an unwritable folder is left untouched.
        if (failFromThenOn) throw new UnauthorizedAccessException("Access to the folder is denied.");
        // Leaves what an interrupted write would: the first half of the bytes, at the path being
        // written.
        halfDone?.Invoke();
        throw new IOException($"Crashed at step {steps}.");
    }
}
