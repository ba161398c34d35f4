using System.Globalization;

namespace Pairu.Desktop.Window;

/// <summary>
/// Tells, from raylib's messages while its window opens, that the opening has already failed. Raylib's
/// InitWindow does not stop when its window library cannot start, cannot make the window or cannot make
/// its OpenGL context current: it goes on into calls on a window that is not there, or on OpenGL functions
/// that were never loaded, and the process dies of a segfault. The window library's error comes first, and
/// says why.
/// </summary>
public static class WindowStartMessages
{
    /// <summary>How raylib's line for a window library error starts; the error's code follows.</summary>
    public const string ErrorPrefix = "GLFW: Error: ";

    /// <summary>What comes between the code and the description in that line.</summary>
    public const string DescriptionMark = " Description: ";

    // GLFW's codes for an error that leaves no window or no current context. Out of memory, no such API,
    // version, pixel format or platform: the window is not made. A platform error or no context: raylib
    // takes either, as the last error once it has made the context current, for a context that is not.
    private static readonly int[] Fatal = [0x10005, 0x10006, 0x10007, 0x10008, 0x10009, 0x1000A, 0x1000E];

    /// <summary>Raylib's own last words, for a failure whose error line did not come first.</summary>
    public static IReadOnlyList<string> GaveUp { get; } =
    [
        "GLFW: Failed to initialize GLFW",
        "GLFW: Failed to initialize Window",
        "PLATFORM: Failed to initialize graphics device",
        "GLAD: Cannot load OpenGL extensions",
    ];

    /// <summary>The line to end the run with when <paramref name="message"/> dooms the window's opening; else null.</summary>
    public static string? Failure(string message)
    {
        if (message.StartsWith(ErrorPrefix, StringComparison.Ordinal))
        {
            int mark = message.IndexOf(DescriptionMark, StringComparison.Ordinal);
            if (mark < 0 || !int.TryParse(message.AsSpan(ErrorPrefix.Length, mark - ErrorPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int code)
                || Array.IndexOf(Fatal, code) < 0) return null;
            return Line(message[(mark + DescriptionMark.Length)..]);
        }
        foreach (string last in GaveUp)
            if (message.StartsWith(last, StringComparison.Ordinal)) return Line(message);
        return null;
    }

    private static string Line(string reason) => $"the window cannot be opened ({reason.TrimEnd()}); {DisplayCheck.Advice}";
}
