using Pairu.Platform.Rendering;

namespace Pairu.Platform.Notifications;

/// <summary>One reminder, shown once after its delay; the application's icon is its large icon.</summary>
public sealed record LocalNotification(TimeSpan Delay, string Title, string Message, Color SmallIconColor, SmallIcon SmallIcon);
