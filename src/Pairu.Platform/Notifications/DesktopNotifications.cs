using Pairu.Platform.Core;
using Pairu.Platform.Rendering;

namespace Pairu.Platform.Notifications;

/// <summary>
/// Puts the desktop's notification service in place for a run: the desktop timer where one exists and the
/// run may use it, else the notifications file. Either way the reminders the file holds that are due by
/// now are shown first (a log line each and a toast).
/// </summary>
public static class DesktopNotifications
{
    /// <param name="engine">The run's engine, whose log the service writes to.</param>
    /// <param name="dataFolder">Where the notifications file is kept.</param>
    /// <param name="useDesktopTimer">False for tests, headless and autoplay runs: they never set a real timer.</param>
    /// <param name="appName">The game's installed icon name.</param>
    /// <param name="appIcon">The game's icon, copied to the data folder for the desktop timer's reminders when none is installed.</param>
    public static INotificationService Install(Engine engine, string dataFolder, bool useDesktopTimer, string appName, Func<Sprite> appIcon)
    {
        var clock = TimeProvider.System;
        var file = new FileNotificationService(Path.Combine(dataFolder, FileNotificationService.FileName), clock, engine.Log.Write);
        ShowDue(engine, file.TakeDue());
        INotificationService service = useDesktopTimer && UserTimerProbe.IsAvailable()
            ? new UserTimerNotificationService(file, new ProcessCommandRunner(), clock,
                UserTimerNotificationService.OwnerOf(dataFolder), ReminderIcon.Resolve(appName, dataFolder, appIcon))
            : file;
        engine.Extras.Add(service);
        return service;
    }

    public static void ShowDue(Engine engine, IReadOnlyList<KeptNotification> due)
    {
        if (due.Count == 0) return;
        foreach (var n in due) engine.Log.Write("Reminder: " + n.Title + ": " + n.Message);
        engine.MakeCurrent();
        ReminderToast.Show(due);
    }
}
