using System.Runtime.Versioning;

namespace Pairu.Desktop.Tests.Durability;

/// <summary>The user a test's game runs as, and the rights on a folder that user is given.</summary>
[SupportedOSPlatform("linux")]
internal static class RunUser
{
    public const string Other = "nobody";

    private const string Setpriv = "/usr/bin/setpriv";

    // nobody's entry in /etc/passwd: name, password, user id, group id, ...
    private static readonly string[]? Entry = File.Exists("/etc/passwd")
        ? File.ReadLines("/etc/passwd").Select(line => line.Split(':')).FirstOrDefault(fields => fields[0] == Other && fields.Length > 3)
        : null;

    /// <summary>Whether setpriv and the user <see cref="Other"/> are there.</summary>
    public static bool CanSwitch { get; } = File.Exists(Setpriv) && Entry is not null;

    /// <summary>What the game's command starts with: setpriv to <see cref="Other"/> under root, else nothing.</summary>
    public static string[] Prefix => RootFactAttribute.IsRoot
        ? [Setpriv, $"--reuid={Entry![2]}", $"--regid={Entry[3]}", "--clear-groups", "--"]
        : [];

    /// <summary>
    /// Gives the game's user the rights to list and to change the folder, or not: as the folder's owner,
    /// or under root as one of the others while the root owner keeps all. Entering it is always allowed.
    /// </summary>
    public static void Allow(string folder, bool read, bool write)
    {
        var rights = UnixFileMode.OtherExecute | (read ? UnixFileMode.OtherRead : 0) | (write ? UnixFileMode.OtherWrite : 0);
        File.SetUnixFileMode(folder, RootFactAttribute.IsRoot
            ? UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | rights
            : (UnixFileMode)((int)rights << 6));
    }
}
