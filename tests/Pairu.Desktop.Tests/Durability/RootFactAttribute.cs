namespace Pairu.Desktop.Tests.Durability;

/// <summary>A test that mounts a file system of its own: run as root on Linux, skipped with one message otherwise.</summary>
public sealed class RootFactAttribute : FactAttribute
{
    public RootFactAttribute()
    {
        if (!IsRoot) Skip = "needs root on Linux to mount a small tmpfs: skipped";
    }

    /// <summary>The effective user id, the second field of the Uid line, is 0.</summary>
    internal static bool IsRoot =>
        OperatingSystem.IsLinux()
        && File.ReadLines("/proc/self/status").FirstOrDefault(line => line.StartsWith("Uid:", StringComparison.Ordinal)) is { } uid
        && uid.Split('\t', StringSplitOptions.RemoveEmptyEntries) is [_, _, "0", ..];
}
