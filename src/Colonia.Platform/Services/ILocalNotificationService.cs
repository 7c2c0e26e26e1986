namespace Colonia.Platform.Services;

/// <summary>Notifications scheduled on the device, kept by the service beyond the life of the process.</summary>
public interface ILocalNotificationService
{
    /// <summary>Raised on the main thread when a notification is delivered while the app runs.</summary>
    event Action<DeliveredNotification>? NotificationReceived;

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules <paramref name="notification"/> under <paramref name="id"/>, replacing whatever that id held.</summary>
    void SendNotification(LocalNotification notification, string channelId, int id);

    NotificationStatus CheckStatus(int id);

    /// <summary>Replaces the notification scheduled under <paramref name="id"/>.</summary>
    void UpdateScheduledNotification(int id, LocalNotification notification, string channelId);

    void CancelNotification(int id);
}
