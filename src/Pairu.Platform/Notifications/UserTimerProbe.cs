namespace Pairu.Platform.Notifications;

/// <summary>Whether this machine has a desktop timer for reminders: systemd's user manager and notify-send.</summary>
public static class UserTimerProbe
{
    public static bool IsAvailable() =>
        OperatingSystem.IsLinux() && IsAvailable(Environment.GetEnvironmentVariable, File.Exists);

    /// <summary>Both programs on the search path, and a user session whose manager or bus can be reached.</summary>
    public static bool IsAvailable(Func<string, string?> environment, Func<string, bool> fileExists)
    {
        var runtime = environment("XDG_RUNTIME_DIR");
        if (string.IsNullOrEmpty(runtime)) return false;
        if (!fileExists(Path.Combine(runtime, "systemd", "private")) && !fileExists(Path.Combine(runtime, "bus"))) return false;
        var path = environment("PATH") ?? "";
        return OnPath(path, UserTimerNotificationService.Program, fileExists) && OnPath(path, "notify-send", fileExists);
    }

    private static bool OnPath(string path, string program, Func<string, bool> fileExists)
    {
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            if (fileExists(Path.Combine(dir, program))) return true;
        return false;
    }
}
