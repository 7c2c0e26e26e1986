namespace Colonia.Game.Services;

/// <summary>One line of the notification schedule file.</summary>
internal sealed class ScheduledNotificationEntry
{
    public int Id { get; set; }

    public string Channel { get; set; } = string.Empty;

    public string Title { get; set; } = string.Empty;

    public string Text { get; set; } = string.Empty;

    public string? SmallIcon { get; set; }

    public string? LargeIcon { get; set; }

    /// <summary>Local date and time, "yyyy-MM-ddTHH:mm:ss".</summary>
    public string FireTime { get; set; } = string.Empty;

    public string Status { get; set; } = string.Empty;
}
