namespace Pairu.Platform.Notifications;

/// <summary>The machine's local notifications: each scheduled one is shown once, even when the game is not running.</summary>
public interface INotificationService
{
    void Schedule(LocalNotification notification);
}
