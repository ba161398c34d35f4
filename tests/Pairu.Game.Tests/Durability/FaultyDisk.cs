using Pairu.Platform.Storage;

namespace Pairu.Game.Tests.Durability;

/// <summary>
/// The real disk under the settings store, with one fault at a chosen step of the saves to come. A power
/// cut also undoes the renames that no folder flush has made durable yet (the worst a journaling file
/// system may do) and fails everything after it, as the process is gone.
/// </summary>
internal sealed class FaultyDisk : IFileLayer
{
    private readonly List<(string From, string To, byte[]? Replaced)> renames = new();
    private int step;
    private int faultAt = int.MaxValue;
    private DiskFault fault;
    private bool off;

    /// <summary>Steps of saves seen since the last <see cref="Arm"/>.</summary>
    public int Steps { get; private set; }

    /// <summary>The <paramref name="at"/>-th change from now on (1 = the next) meets <paramref name="kind"/>.</summary>
    public void Arm(int at, DiskFault kind)
    {
        step = 0;
        Steps = 0;
        faultAt = at;
        fault = kind;
    }

    public bool FileExists(string path) => Read(() => File.Exists(path));

    public bool DirectoryExists(string path) => Read(() => Directory.Exists(path));

    public byte[] ReadAtMost(string path, int limit) => Read(() => DiskFileLayer.Instance.ReadAtMost(path, limit));

    public void CreateDirectory(string path) => Change(() => DiskFileLayer.Instance.CreateDirectory(path));

    public void WriteDurably(string path, ReadOnlySpan<byte> content)
    {
        byte[] bytes = content.ToArray();
        Change(() => DiskFileLayer.Instance.WriteDurably(path, bytes), () => File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]));
    }

    public void Rename(string source, string destination) => Change(() =>
    {
        byte[]? replaced = File.Exists(destination) ? File.ReadAllBytes(destination) : null;
        DiskFileLayer.Instance.Rename(source, destination);
        renames.Add((source, destination, replaced));
    });

    public void FlushDirectory(string path) => Change(() =>
    {
        DiskFileLayer.Instance.FlushDirectory(path);
        renames.Clear();
    });

    public void MoveAside(string path, string destination) => Change(() =>
    {
        DiskFileLayer.Instance.MoveAside(path, destination);
        renames.Add((path, destination, null));
    });

    private T Read<T>(Func<T> read) => off ? throw new IOException("The machine is off.") : read();

    private void Change(Action done, Action? halfDone = null)
    {
        if (off) throw new IOException("The machine is off.");
        Steps++;
        if (++step != faultAt)
        {
            done();
            return;
        }
        switch (fault)
        {
            case DiskFault.Error:
                throw new IOException($"No space left on device (step {step}).");
            case DiskFault.PowerCutAfter:
                done();
                break;
            default:
                halfDone?.Invoke();
                break;
        }
        PowerCut();
        throw new IOException($"The power went at step {step}.");
    }

    private void PowerCut()
    {
        off = true;
        for (int i = renames.Count - 1; i >= 0; i--)
        {
            var (from, to, replaced) = renames[i];
            if (Directory.Exists(to)) Directory.Move(to, from);
            else File.Move(to, from, overwrite: true);
            if (replaced is not null) File.WriteAllBytes(to, replaced);
        }
        renames.Clear();
    }
}
