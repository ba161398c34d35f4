namespace Pairu.Platform.Notifications;

/// <summary>The machine's local notifications: each scheduled one is shown once, even when the game is not running.</summary>
public interface INotificationService
{
    void Schedule(LocalNotification notification);

    /// <summary>
    /// Takes back the reminders this game scheduled that have not been shown yet, and nothing else: only
    /// those it can tell for its own by what it wrote when scheduling them.
    /// </summary>
    void WithdrawPending();
}
