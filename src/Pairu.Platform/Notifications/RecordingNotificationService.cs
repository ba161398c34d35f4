namespace Pairu.Platform.Notifications;

/// <summary>Keeps what was scheduled and shows nothing; the service of tests and of runs that set up none.</summary>
public sealed class RecordingNotificationService : INotificationService
{
    private readonly List<LocalNotification> scheduled = new();

    public IReadOnlyList<LocalNotification> Scheduled => scheduled;

    public void Schedule(LocalNotification notification) => scheduled.Add(notification);
}
