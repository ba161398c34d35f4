/*
 * Finds the repository root by climbing from the test binaries' folder to the nearest one holding
 * Pairu.slnx.
 */
namespace Pairu.Testing;

/// <summary>The repository the tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pairu.slnx"))) return dir.FullName;
        // Reaches callers inside a TypeInitializationException, as Root's initializer runs this.
        throw new InvalidOperationException("the tests do not run inside the repository");
    }
}
