namespace Pairu.Platform.Notifications;

/// <summary>A reminder waiting in the notifications file for the moment it is due.</summary>
public sealed record KeptNotification(DateTimeOffset Due, string Title, string Message);
