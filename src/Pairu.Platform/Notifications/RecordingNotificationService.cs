namespace Pairu.Platform.Notifications;

/// <summary>Keeps what was scheduled and shows nothing; the service of tests and of runs that set up none.</summary>
public sealed class RecordingNotificationService : INotificationService
{
    private readonly List<LocalNotification> scheduled = new();

    /// <summary>What is scheduled and not withdrawn.</summary>
    public IReadOnlyList<LocalNotification> Scheduled => scheduled;

    /// <summary>How many times the pending ones were withdrawn.</summary>
    public int Withdrawals { get; private set; }

    public void Schedule(LocalNotification notification) => scheduled.Add(notification);

    public void WithdrawPending()
    {
        scheduled.Clear();
        Withdrawals++;
    }
}
