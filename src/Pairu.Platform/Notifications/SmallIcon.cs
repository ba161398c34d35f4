namespace Pairu.Platform.Notifications;

/// <summary>The notification service's built-in small icons.</summary>
public enum SmallIcon
{
    Bell,
    Clock,
    Event,
    Heart,
    Message,
    Star,
}
