using System.ComponentModel;
using System.Diagnostics;

namespace Pairu.Desktop.Fonts;

/// <summary>
/// Finds a sans-serif TrueType face and its bold on this machine: through fontconfig's <c>fc-match</c>
/// where it exists, else in the usual font folders of Windows and macOS.
/// </summary>
public static class FontFinder
{
    private static readonly TimeSpan MatchTimeout = TimeSpan.FromSeconds(5);

    // The fonts on the machine do not change while the game runs: one search serves every window.
    private static readonly Lazy<Task<FontFaces>> search = new(() => Task.Run(Search));

    /// <summary>Starts the search on a worker thread, so that it overlaps the window's opening.</summary>
    public static void BeginFind() => _ = search.Value;

    /// <summary>The faces found, waiting for the search begun earlier (or beginning it).</summary>
    public static FontFaces Find() => search.Value.GetAwaiter().GetResult();

    private static FontFaces Search()
    {
        if (OperatingSystem.IsWindows())
        {
            string fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return new FontFaces(
                FirstUsable(Path.Combine(fonts, "segoeui.ttf"), Path.Combine(fonts, "arial.ttf")),
                FirstUsable(Path.Combine(fonts, "segoeuib.ttf"), Path.Combine(fonts, "arialbd.ttf")));
        }
        if (OperatingSystem.IsMacOS())
        {
            var found = new FontFaces(
                FirstUsable("/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf"),
                FirstUsable("/System/Library/Fonts/Supplemental/Arial Bold.ttf", "/Library/Fonts/Arial Bold.ttf"));
            if (found.Regular is not null) return found;
        }
        return new FontFaces(FirstUsable(Match("sans")), FirstUsable(Match("sans:bold")));
    }

    /// <summary>
    /// Raylib reads single TrueType and OpenType files; collections (.ttc) and Type 1 faces it cannot.
    /// </summary>
    public static bool IsUsable(string? path) =>
        !string.IsNullOrEmpty(path)
        && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
        && File.Exists(path);

    private static string? FirstUsable(params string?[] paths) => paths.FirstOrDefault(IsUsable);

    /// <summary>The file fontconfig picks for a pattern; null without fontconfig.</summary>
    private static string? Match(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(MatchTimeout))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Result.Trim() : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
