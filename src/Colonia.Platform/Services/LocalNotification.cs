namespace Colonia.Platform.Services;

/// <summary>A notification to show at <see cref="FireTime"/>, the device's local date and time.</summary>
public sealed record LocalNotification
{
    public required string Title { get; init; }

    public required string Text { get; init; }

    public string? SmallIcon { get; init; }

    public string? LargeIcon { get; init; }

    public required DateTime FireTime { get; init; }

    /// <summary>Null for a notification that fires once.</summary>
    public TimeSpan? RepeatInterval { get; init; }

    public string? Group { get; init; }
}
