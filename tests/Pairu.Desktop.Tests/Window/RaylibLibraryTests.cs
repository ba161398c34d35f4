using System.Text;
using Pairu.Desktop.Window;

namespace Pairu.Desktop.Tests.Window;

/// <summary>
/// What the window relies on in the raylib library the package ships: a raylib update that drops a GLFW
/// symbol or rewords a message the window reads fails here, not silently in a player's window.
/// </summary>
public sealed class RaylibLibraryTests
{
    private static readonly string LibraryPath = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    private static readonly Lazy<byte[]> Library = new(() =>
    {
        Assert.True(File.Exists(LibraryPath), $"the Raylib-cs package shipped no {LibraryPath}");
        return File.ReadAllBytes(LibraryPath);
    });

    [LinuxX64Fact]
    public void The_shipped_library_has_every_function_the_window_looks_up()
    {
        var offsets = ElfSymbols.Find(Library.Value, ["InitWindow", "CloseWindow", .. WindowHooks.GlfwNames]);

        Assert.NotNull(offsets);
        Assert.Equal(offsets.Length, offsets.Distinct().Count());
        Assert.DoesNotContain(0UL, offsets);
    }

    /// <summary>The whole way the window takes: the library loaded, found in memory, its load base agreed on.</summary>
    [LinuxX64Fact]
    public void The_loaded_library_gives_the_window_its_GLFW_functions()
    {
        var found = GlfwFunctions.Find(WindowHooks.GlfwNames);

        Assert.NotNull(found);
        Assert.Equal(WindowHooks.GlfwNames.Length, found.Distinct().Count());
        Assert.DoesNotContain(IntPtr.Zero, found);
    }

    [LinuxX64Fact]
    public void A_missing_name_or_a_file_that_is_not_elf_gives_nothing()
    {
        Assert.Null(ElfSymbols.Find("not a library at all, just text long enough for a header........."u8, "InitWindow"));
        Assert.Null(ElfSymbols.Find(Library.Value, "InitWindow", "NoSuchFunctionAnywhere"));
    }

    /// <summary>Raylib's messages are printf formats: each the window matches must begin one of them.</summary>
    [LinuxX64Fact]
    public void The_messages_read_while_the_window_opens_are_still_the_librarys()
    {
        var formats = Encoding.Latin1.GetString(Library.Value).Split('\0');

        Assert.Contains(formats, f => f.StartsWith(WindowStartMessages.ErrorPrefix, StringComparison.Ordinal)
            && f.Contains(WindowStartMessages.DescriptionMark, StringComparison.Ordinal));
        Assert.All(WindowStartMessages.GaveUp, words => Assert.Contains(formats, f => f.StartsWith(words, StringComparison.Ordinal)));
    }
}
