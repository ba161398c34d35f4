using System.Globalization;
using System.Text;

namespace Pairu.Platform.Notifications;

/// <summary>
/// Hands each reminder to the desktop's own timer: a transient user timer that runs <c>notify-send</c> once
/// its delay has passed, so it appears even when the game is not running. A reminder the timer refuses goes
/// to the notifications file instead. Every timer is named after the game and its data folder, so taking the
/// pending ones back stops those and no other program's (nor another data folder's).
/// </summary>
public sealed class UserTimerNotificationService : INotificationService
{
    public const string Program = "systemd-run";
    public const string Control = "systemctl";
    public const string UnitPrefix = "pairu-reminder-";

    private readonly FileNotificationService fallback;
    private readonly ICommandRunner runner;
    private readonly TimeProvider clock;
    private readonly string units;
    private readonly string icon;
    private readonly object gate = new();
    private readonly string launch;
    private int count;

    // Reminders scheduled while a withdrawal runs, started once it is over, so it cannot stop them.
    private List<(LocalNotification Notification, DateTimeOffset Due)>? held;

    /// <param name="fallback">The notifications file, for where no desktop timer can be set.</param>
    /// <param name="runner">Runs the desktop's timer commands.</param>
    /// <param name="clock">Tells when each reminder is due.</param>
    /// <param name="owner">Tells this game's timers from others' (<see cref="OwnerOf"/>).</param>
    /// <param name="icon">An icon name of the desktop's theme, or the path of a picture.</param>
    public UserTimerNotificationService(FileNotificationService fallback, ICommandRunner runner, TimeProvider clock, string owner, string icon)
    {
        this.fallback = fallback;
        this.runner = runner;
        this.clock = clock;
        this.icon = icon;
        units = UnitPrefix + owner + "-";
        launch = clock.GetUtcNow().ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A short mark of the data folder, the same at every launch.</summary>
    public static string OwnerOf(string dataFolder)
    {
        var hash = Sha256.Hash(Encoding.UTF8.GetBytes(Path.GetFullPath(dataFolder)));
        return Convert.ToHexStringLower(hash, 0, 4);
    }

    public void Schedule(LocalNotification notification)
    {
        var due = clock.GetUtcNow() + notification.Delay;
        lock (gate)
        {
            if (held is not null)
            {
                held.Add((notification, due));
                return;
            }
        }
        Start(notification, due);
    }

    /// <summary>Stops this game's timers that have not fired, and the file's reminders that are not due.</summary>
    public void WithdrawPending()
    {
        fallback.WithdrawPending();
        lock (gate) held ??= new();
        if (!runner.Start(Control, WithdrawArguments(), _ => Release())) Release();
    }

    public IReadOnlyList<string> WithdrawArguments() => ["--user", "--quiet", "stop", units + "*.timer"];

    public IReadOnlyList<string> Arguments(LocalNotification notification, string unit)
    {
        var seconds = Math.Max(1L, (long)Math.Ceiling(notification.Delay.TotalSeconds));
        return
        [
            "--user", "--quiet", "--unit=" + unit,
            "--on-active=" + seconds.ToString(CultureInfo.InvariantCulture) + "s",
            "--timer-property=AccuracySec=1s",
            "notify-send", "--app-name=" + notification.Title, "--icon=" + icon, "--",
            notification.Title, notification.Message,
        ];
    }

    private void Release()
    {
        List<(LocalNotification Notification, DateTimeOffset Due)>? waiting;
        lock (gate)
        {
            waiting = held;
            held = null;
        }
        foreach (var (notification, due) in waiting ?? []) Start(notification, due);
    }

    private void Start(LocalNotification notification, DateTimeOffset due)
    {
        // The delay counts from the scheduling, however long a withdrawal held it.
        var left = notification with { Delay = due - clock.GetUtcNow() };
        string unit;
        lock (gate) unit = units + launch + "-" + (++count).ToString(CultureInfo.InvariantCulture);
        var started = runner.Start(Program, Arguments(left, unit), code =>
        {
            if (code != 0) fallback.Keep(due, notification.Title, notification.Message);
        });
        if (!started) fallback.Keep(due, notification.Title, notification.Message);
    }
}
