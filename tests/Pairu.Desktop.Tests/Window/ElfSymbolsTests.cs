/*
 * Checks that ElfSymbols.Find locates named functions in the bytes of a native library, and that
 * it returns null as a whole when one name is missing or the bytes are not ELF. Where the library
 * file is absent, the checks that read it are passed over.
 */
using Pairu.Desktop.Window;

namespace Pairu.Desktop.Tests.Window;

public sealed class ElfSymbolsTests
{
    private static readonly string Library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_shipped_library_still_has_the_functions_the_click_and_key_hooks_need()
    {
        if (!File.Exists(Library)) return;
        var offsets = ElfSymbols.Find(File.ReadAllBytes(Library), "InitWindow", "CloseWindow", "glfwSetMouseButtonCallback", "glfwSetKeyCallback");

        Assert.NotNull(offsets);
        // Distinct, nonzero offsets show that each name was resolved by itself.
        Assert.Equal(4, offsets.Distinct().Count());
        Assert.DoesNotContain(0UL, offsets);
    }

    [Fact]
    public void A_missing_name_or_a_file_that_is_not_elf_gives_nothing()
    {
        Assert.Null(ElfSymbols.Find("not a library at all, just text long enough for a header........."u8, "InitWindow"));
        if (!File.Exists(Library)) return;
        Assert.Null(ElfSymbols.Find(File.ReadAllBytes(Library), "InitWindow", "NoSuchFunctionAnywhere"));
    }
}
