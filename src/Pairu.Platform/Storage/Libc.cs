using System.Runtime.InteropServices;

namespace Pairu.Platform.Storage;

/// <summary>
/// The few C library calls .NET does not offer: syncing and locking a folder, opening a file without
/// blocking on a pipe, and asking what kind of file a path is. Linux and macOS only; the flag values
/// differ between them (and between Linux architectures), so they are chosen here once.
/// </summary>
internal static partial class Libc
{
    public const int ReadOnly = 0;
    public const int WriteAccess = 2;
    public const int SearchAccess = 1;
    public const int NoSuchFile = 2;
    public const int NotAFolder = 20;

    // Linux reports EINVAL on file systems that cannot sync a folder.
    public const int InvalidArgument = 22;

    private const int LockExclusive = 2;
    private const int LockNoWait = 4;
    private const int CurrentFolder = -100;
    private const int EmptyPath = 0x1000;
    private const int NoFollow = 0x100;
    private const int StatxType = 1;
    private const int StatxInode = 0x100;
    private const ushort TypeMask = 0xF000;

    private static readonly bool IsArm = RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64;

    public static int NonBlocking { get; } = OperatingSystem.IsMacOS() ? 0x4 : 0x800;

    public static int CloseOnExec { get; } = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    public static int FolderOnly { get; } = OperatingSystem.IsMacOS() ? 0x100000 : IsArm ? 0x4000 : 0x10000;

    public static int WouldBlock { get; } = OperatingSystem.IsMacOS() ? 35 : 11;

    /// <summary>Linux and macOS, where the calls and values here are known.</summary>
    public static bool IsAvailable { get; } = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    public static int LastError => Marshal.GetLastPInvokeError();

    public static string ErrorText(int error) => Marshal.GetPInvokeErrorMessage(error);

    /// <summary>An exclusive lock that fails at once (with <see cref="WouldBlock"/>) rather than wait.</summary>
    public static bool TryLock(int fd) => Flock(fd, LockExclusive | LockNoWait) == 0;

    public static bool CanWriteIn(string folder) => Access(folder, WriteAccess | SearchAccess) == 0;

    /// <summary>The kind of an open file; null when the system cannot say.</summary>
    public static FileKind? KindOf(int fd) => Kind(fd, "", EmptyPath);

    /// <summary>The kind of what stands at a path, a link itself rather than what it points to; null when the system cannot say.</summary>
    public static FileKind? KindAt(string path) => Kind(CurrentFolder, path, NoFollow);

    /// <summary>The device and inode a path leads to (through links); null where the file is missing or the system cannot say (not Linux).</summary>
    public static unsafe (ulong Device, ulong Inode)? IdentityOf(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        byte* buffer = stackalloc byte[256];
        if (Statx(CurrentFolder, path, 0, StatxInode, buffer) != 0) return null;
        ulong device = ((ulong)*(uint*)(buffer + 136) << 32) | *(uint*)(buffer + 140);
        return (device, *(ulong*)(buffer + 32));
    }

    /// <summary>The kind of what a path leads to, through links; null when the system cannot say.</summary>
    public static FileKind? KindThrough(string path) => Kind(CurrentFolder, path, 0);

    private static unsafe FileKind? Kind(int fd, string path, int linuxFlags)
    {
        byte* buffer = stackalloc byte[256];
        ushort mode;
        if (OperatingSystem.IsLinux())
        {
            if (Statx(fd, path, linuxFlags, StatxType, buffer) != 0) return LastError == NoSuchFile ? FileKind.Missing : null;
            mode = *(ushort*)(buffer + 28);
        }
        else
        {
            int result = path.Length == 0 ? Fstat(fd, buffer) : linuxFlags == NoFollow ? Lstat(path, buffer) : Stat(path, buffer);
            if (result != 0) return LastError == NoSuchFile ? FileKind.Missing : null;
            // The unsuffixed calls fill the 64-bit-inode struct stat on Apple silicon (st_mode after the
            // 32-bit st_dev) and the older one on Intel (after st_dev and a 32-bit st_ino).
            mode = *(ushort*)(buffer + (RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? 4 : 8));
        }
        return (mode & TypeMask) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0xA000 => FileKind.Link,
            0x1000 => FileKind.Pipe,
            0x2000 or 0x6000 => FileKind.Device,
            0xC000 => FileKind.Socket,
            _ => null,
        };
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    public static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    public static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int fd, int operation);

    [LibraryImport("libc", EntryPoint = "access", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Access(string path, int mode);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statx(int fd, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static unsafe partial int Fstat(int fd, byte* buffer);

    [LibraryImport("libc", EntryPoint = "stat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Stat(string path, byte* buffer);

    [LibraryImport("libc", EntryPoint = "lstat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Lstat(string path, byte* buffer);
}
