using Pairu.Platform.Core;

namespace Pairu.Platform.Notifications;

/// <summary>The notification service as game code reaches it: the registered one, else a recording one.</summary>
public static class LocalNotifications
{
    public static INotificationService service
    {
        get
        {
            var extras = Engine.Current.Extras;
            if (extras.Get<INotificationService>() is { } registered) return registered;
            var recording = new RecordingNotificationService();
            extras.Add<INotificationService>(recording);
            return recording;
        }
    }
}
