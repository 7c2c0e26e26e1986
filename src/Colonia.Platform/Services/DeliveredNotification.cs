namespace Colonia.Platform.Services;

/// <summary>A notification that the service has just shown.</summary>
public sealed record DeliveredNotification(int Id, string ChannelId, LocalNotification Notification);
