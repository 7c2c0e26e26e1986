/*
 * Keeps notifications by id in entries and saves the whole schedule after each change. The
 * constructor loads the file; sending and updating both go through Put, which also decides whether
 * the id belongs in pending, the set of ids still to be announced. Advance looks through pending
 * about once a second, saves, then shows and reports what has fallen due. Each pending id must
 * have an entry, because Advance looks it up without a check. Status is worked out from the clock
 * and the fire time wherever it is needed.
 */
using System.Globalization;
using System.Text.Json;
using Colonia.Platform.Runtime;
using Colonia.Platform.Services;
using Colonia.Platform.Storage;

namespace Colonia.Game.Services;

/// <summary>
/// Local notifications kept in a schedule file in the data folder, one entry per id with its channel, texts
/// and fire time. An id is "scheduled" before its fire time and "delivered" after it. A notification that falls
/// due while the game runs is shown through the desktop's notifier, when there is one, and reported as received.
/// Without a file path the schedule lives in memory only.
/// </summary>
public sealed class ScheduledNotificationService : ILocalNotificationService, IPumpedService
{
    public const string FileName = "notifications.json";
    public const float CheckInterval = 1f;

    /// <summary>
    /// Holds whole seconds and no time zone, so a fire time loses its fraction when it is saved and
    /// loaded again.
    /// </summary>
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss";

    private readonly Dictionary<int, (string Channel, LocalNotification Notification)> entries = [];
    /// <summary>
    /// Not part of the saved schedule, so channels have to be registered again in each run.
    /// </summary>
    private readonly Dictionary<string, NotificationChannel> channels = [];
    // Ids whose fire time lay ahead while this process ran: only those are shown when they fall due.
    private readonly HashSet<int> pending = [];
    private readonly List<int> due = [];
    private readonly string? path;
    private readonly Func<DateTime> localNow;
    private readonly IDesktopNotifier? notifier;
    private readonly bool reportsStatus;
    private float sinceCheck;

    public ScheduledNotificationService(string? path, Func<DateTime>? localNow = null, IDesktopNotifier? notifier = null, bool reportsStatus = true)
    {
        this.path = path;
        this.localNow = localNow ?? WallClock.LocalNow;
        this.notifier = notifier;
        this.reportsStatus = reportsStatus;
        // Runs last, because it needs the path and the clock set above.
        Load();
    }

    public event Action<DeliveredNotification>? NotificationReceived;

    public IReadOnlyDictionary<string, NotificationChannel> Channels => channels;

    public IReadOnlyCollection<int> Ids => entries.Keys;

    public LocalNotification? Find(int id) => entries.TryGetValue(id, out var entry) ? entry.Notification : null;

    public string? ChannelOf(int id) => entries.TryGetValue(id, out var entry) ? entry.Channel : null;

    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    public void SendNotification(LocalNotification notification, string channelId, int id) => Put(id, channelId, notification);

    public void UpdateScheduledNotification(int id, LocalNotification notification, string channelId) => Put(id, channelId, notification);

    public NotificationStatus CheckStatus(int id)
    {
        // With reporting off, even a known id gives Unavailable.
        if (!reportsStatus)
        {
            return NotificationStatus.Unavailable;
        }
        if (!entries.TryGetValue(id, out var entry))
        {
            return NotificationStatus.Unknown;
        }
        // Goes by the clock alone, so an id can read as delivered shortly before Advance raises
        // NotificationReceived for it. A fire time equal to now counts as delivered, in line with
        // Put and Advance.
        return localNow() < entry.Notification.FireTime ? NotificationStatus.Scheduled : NotificationStatus.Delivered;
    }

    public void CancelNotification(int id)
    {
        // Leaves pending together with entries; an id left behind would make the lookup in Advance
        // throw.
        pending.Remove(id);
        if (entries.Remove(id))
        {
            Save();
        }
    }

    public void Advance(float deltaTime)
    {
        sinceCheck += deltaTime;
        // With nothing pending the timer is not reset and keeps growing, so a notification added
        // after a quiet spell is checked on the next Advance.
        if (sinceCheck < CheckInterval || pending.Count == 0)
        {
            return;
        }
        sinceCheck = 0f;
        var now = localNow();
        due.Clear();
        foreach (var id in pending)
        {
            if (entries[id].Notification.FireTime <= now)
            {
                due.Add(id);
            }
        }
        if (due.Count == 0)
        {
            return;
        }
        // All due ids leave pending and the schedule is saved before any handler runs. A handler
        // can thus send the same id again with a later time, and its new place in pending is kept.
        foreach (var id in due)
        {
            pending.Remove(id);
        }
        Save();
        foreach (var id in due)
        {
            // A handler for an earlier id may have cancelled this one, which is then passed over.
            if (!entries.TryGetValue(id, out var entry))
            {
                continue;
            }
            notifier?.TryShow(entry.Notification.Title, entry.Notification.Text);
            NotificationReceived?.Invoke(new DeliveredNotification(id, entry.Channel, entry.Notification));
        }
    }

    private void Put(int id, string channelId, LocalNotification notification)
    {
        // An existing id is replaced, so sending and updating have the same effect.
        entries[id] = (channelId, notification);
        if (localNow() < notification.FireTime)
        {
            pending.Add(id);
        }
        else
        {
            // An id moved from a future to a past time must leave pending, or the next check would
            // announce it. A notification whose time has already come is stored as delivered and
            // never raised.
            pending.Remove(id);
        }
        Save();
    }

    private void Load()
    {
        if (path is null || !File.Exists(path))
        {
            return;
        }
        try
        {
            var list = JsonSerializer.Deserialize(File.ReadAllText(path), NotificationScheduleJson.Default.ListScheduledNotificationEntry) ?? [];
            var now = localNow();
            foreach (var entry in list)
            {
                // JSON can hold null where the types say otherwise, hence this check and the
                // fallbacks below.
                if (entry is null)
                {
                    continue;
                }
                var fireTime = DateTime.ParseExact(entry.FireTime ?? string.Empty, TimeFormat, CultureInfo.InvariantCulture);
                entries[entry.Id] = (entry.Channel ?? string.Empty, new LocalNotification
                {
                    Title = entry.Title ?? string.Empty,
                    Text = entry.Text ?? string.Empty,
                    SmallIcon = entry.SmallIcon,
                    LargeIcon = entry.LargeIcon,
                    FireTime = fireTime,
                });
                // An entry that fell due while the game was not running stays in the schedule as
                // delivered, but is not announced now.
                if (now < fireTime)
                {
                    pending.Add(entry.Id);
                }
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            // Loading is all or nothing: one fire time that does not parse also discards the
            // entries read before it.
            entries.Clear();
            pending.Clear();
            // The file is put aside because the next Save would write over it; null means that
            // failed, and the warning then leaves out the name.
            var aside = TryKeepAside(path);
            Log.Warning($"The notification schedule {path} could not be read ({e.Message}); starting with none{(aside is null ? "" : $", the file is kept as {aside}")}.");
        }
    }

    private static string? TryKeepAside(string file)
    {
        try
        {
            return AtomicFile.KeepAside(file, "unreadable");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Save()
    {
        if (path is null)
        {
            return;
        }
        var now = localNow();
        var list = new List<ScheduledNotificationEntry>(entries.Count);
        // Sorted by id, so the file's order does not depend on the dictionary's.
        foreach (var (id, (channel, notification)) in entries.OrderBy(e => e.Key))
        {
            list.Add(new ScheduledNotificationEntry
            {
                Id = id,
                Channel = channel,
                Title = notification.Title,
                Text = notification.Text,
                SmallIcon = notification.SmallIcon,
                LargeIcon = notification.LargeIcon,
                FireTime = notification.FireTime.ToString(TimeFormat, CultureInfo.InvariantCulture),
                Status = now < notification.FireTime ? "scheduled" : "delivered",
            });
        }
        try
        {
            AtomicFile.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(list, NotificationScheduleJson.Default.ListScheduledNotificationEntry));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed write is only logged. The schedule in memory stays whole, and the next Save
            // writes all of it again.
            Log.Warning($"The notification schedule {path} could not be written: {e.Message}");
        }
    }
}
