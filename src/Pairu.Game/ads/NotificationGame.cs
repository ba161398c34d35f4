using Pairu.Game.Flow;
using Pairu.Platform.Core;
using Pairu.Platform.Notifications;
using Pairu.Platform.Rendering;

namespace Pairu.Game.Ads;

/// <summary>
/// Schedules the reminders that invite the player back. It lives on an object kept for the whole run, so it
/// starts once per launch; it first takes back the game's own reminders still pending from earlier
/// launches, so they never pile up.
/// </summary>
public sealed class NotificationGame : Behaviour
{
    /// <summary>The title of every reminder.</summary>
    public const string GameName = "Pairu";

    public string notification1;
    public string notification2;
    public string notification3;
    public string notification4;
    public string notification5;
    public string notification6;

    public NotificationGame()
    {
        notification1 = "Your flower garden is under attack by insects!";
        notification2 = "Have you received your reward today?";
        notification3 = "Every 6 hours you will receive a reward!";
        notification4 = "Sign in to get free coins now!";
        notification5 = "Come back, your flower garden needs you!";
        notification6 = "Come back, your flower garden needs you!";
    }

    /// <summary>The run's reminders component, once made.</summary>
    public static NotificationGame? instance => EngineSlot.Get<NotificationGame>();

    protected override void Awake() => EngineSlot.Set(this);

    protected override void Start()
    {
        LocalNotifications.service.WithdrawPending();
        SendNotification(21600, notification1);
        SendNotification(64800, notification1);
        SendNotification(172800, notification5);
        SendNotification(345600, notification6);
    }

    public void SendNotification(int secondsTime, string str) =>
        LocalNotifications.service.Schedule(new LocalNotification(
            TimeSpan.FromSeconds(secondsTime), GameName, str, Color.White, SmallIcon.Message));
}
