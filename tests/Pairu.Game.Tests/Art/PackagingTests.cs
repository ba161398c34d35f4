using Pairu.Game.Art;
using Pairu.Platform.Rendering;

namespace Pairu.Game.Tests.Art;

/// <summary>
/// The desktop entry and its icon in packaging/. The icon is the game's own, drawn by its art code; the
/// committed PNG must be that drawing, so a change to the art shows here. PAIRU_WRITE_PACKAGING=1 writes
/// it afresh.
/// </summary>
public sealed class PackagingTests
{
    private static readonly string Folder = Path.Combine(Repository.Root, "packaging");

    [Fact]
    public void The_icon_is_the_one_the_art_code_draws()
    {
        var path = Path.Combine(Folder, "pairu.png");
        var drawn = Encode(GameArt.AppIcon);
        // Writes before the checks below, so a run that refreshes the icon then compares the new
        // file.
        if (Environment.GetEnvironmentVariable("PAIRU_WRITE_PACKAGING") == "1") File.WriteAllBytes(path, drawn);
        Assert.True(File.Exists(path), $"{path} is missing; PAIRU_WRITE_PACKAGING=1 writes it");
        Assert.True(drawn.AsSpan().SequenceEqual(File.ReadAllBytes(path)), $"{path} is not the icon the art code draws; PAIRU_WRITE_PACKAGING=1 writes it afresh");
    }

    [Fact]
    public void The_desktop_entry_starts_the_program_with_that_icon()
    {
        var lines = File.ReadAllLines(Path.Combine(Folder, "pairu.desktop"));
        Assert.Equal("[Desktop Entry]", lines[0]);
        // Cuts at the first equals sign, so a value may contain more of them; a repeated key makes
        // ToDictionary throw.
        var entry = lines.Skip(1).Where(l => l.Contains('=')).ToDictionary(l => l[..l.IndexOf('=')], l => l[(l.IndexOf('=') + 1)..]);
        Assert.Equal(("Application", "Pairu", "pairu", "false"), (entry["Type"], entry["Name"], entry["Exec"], entry["Terminal"]));
        // The entry gives the icon's name without its extension.
        Assert.True(File.Exists(Path.Combine(Folder, entry["Icon"] + ".png")), $"no icon file for Icon={entry["Icon"]}");
        Assert.Contains("Game", entry["Categories"].Split(';'));
    }

    /// <summary>
    /// Encoded bytes are compared, so a change in PngWriter's output also calls for a new icon
    /// file.
    /// </summary>
    private static byte[] Encode(Sprite sprite)
    {
        using var stream = new MemoryStream();
        PngWriter.Write(stream, sprite.Width, sprite.Height, sprite.Pixels);
        return stream.ToArray();
    }
}
