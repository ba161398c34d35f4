using System.Globalization;

namespace Pairu.Platform.Notifications;

/// <summary>
/// Hands each reminder to the desktop's own timer: a transient user timer that runs <c>notify-send</c> once
/// its delay has passed, so it appears even when the game is not running. A reminder the timer refuses goes
/// to the notifications file instead.
/// </summary>
public sealed class UserTimerNotificationService : INotificationService
{
    public const string Program = "systemd-run";

    private readonly FileNotificationService fallback;
    private readonly ICommandRunner runner;
    private readonly TimeProvider clock;

    public UserTimerNotificationService(FileNotificationService fallback, ICommandRunner runner, TimeProvider clock)
    {
        this.fallback = fallback;
        this.runner = runner;
        this.clock = clock;
    }

    public void Schedule(LocalNotification notification)
    {
        var due = clock.GetUtcNow() + notification.Delay;
        var started = runner.Start(Program, Arguments(notification), code =>
        {
            if (code != 0) fallback.Keep(due, notification.Title, notification.Message);
        });
        if (!started) fallback.Keep(due, notification.Title, notification.Message);
    }

    public static IReadOnlyList<string> Arguments(LocalNotification notification)
    {
        var seconds = Math.Max(1L, (long)Math.Ceiling(notification.Delay.TotalSeconds));
        return
        [
            "--user", "--quiet",
            "--on-active=" + seconds.ToString(CultureInfo.InvariantCulture) + "s",
            "--timer-property=AccuracySec=1s",
            "notify-send", "--icon=" + IconName(notification.SmallIcon), "--",
            notification.Title, notification.Message,
        ];
    }

    // The desktop's standard icon closest to each built-in small icon.
    private static string IconName(SmallIcon icon) => icon switch
    {
        SmallIcon.Bell => "dialog-information",
        SmallIcon.Clock => "appointment-soon",
        SmallIcon.Event => "x-office-calendar",
        SmallIcon.Heart => "emblem-favorite",
        SmallIcon.Message => "mail-message-new",
        _ => "starred",
    };
}
