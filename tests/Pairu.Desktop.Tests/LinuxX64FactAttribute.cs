using System.Runtime.InteropServices;

namespace Pairu.Desktop.Tests;

/// <summary>A test of what raylib's Linux x64 library holds: skipped elsewhere, and there alone a missing library fails it.</summary>
public sealed class LinuxX64FactAttribute : FactAttribute
{
    public LinuxX64FactAttribute()
    {
        if (!IsLinuxX64) Skip = "raylib's GLFW symbols are looked up on Linux x64 only";
    }

    public static bool IsLinuxX64 => OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.X64;
}
