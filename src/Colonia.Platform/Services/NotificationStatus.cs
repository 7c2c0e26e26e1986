namespace Colonia.Platform.Services;

/// <summary>What the notification service knows of an id.</summary>
public enum NotificationStatus
{
    /// <summary>The service cannot tell.</summary>
    Unavailable = -1,

    /// <summary>The service has no record of the id.</summary>
    Unknown = 0,

    Scheduled = 1,

    Delivered = 2,
}
