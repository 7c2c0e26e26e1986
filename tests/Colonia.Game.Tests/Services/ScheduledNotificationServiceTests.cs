/*
 * Checks that scheduled notifications survive a restart, that a broken schedule file does not stop
 * the service, and that a notification is received only when it falls due during the run. Each
 * test has its own temporary folder and a clock held in a field. Service() stands for a new run of
 * the game: it builds another service on the same file, which can know only what earlier ones
 * wrote there.
 */
using System.Text.Json;
using Colonia.Game.Services;
using Colonia.Platform.Hosting;
using Colonia.Platform.Runtime;
using Colonia.Platform.Services;

namespace Colonia.Game.Tests.Services;

public sealed class ScheduledNotificationServiceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("colonia-notifications-").FullName;
    private DateTime now = new(2024, 3, 10, 12, 0, 0);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string FilePath => Path.Combine(folder, ScheduledNotificationService.FileName);

    [Fact]
    public void The_schedule_file_keeps_one_entry_per_id_for_the_next_run_and_the_status_follows_the_clock()
    {
        var first = Service();
        first.SendNotification(Reminder("A", now.AddHours(24)), "offlineEarning", 7);
        // Uses id 7 again, so B must replace A, while C has an id of its own.
        first.SendNotification(Reminder("B", now.AddHours(2)), "offlineEarning", 7);
        first.SendNotification(Reminder("C", now.AddHours(1)), "other", 8);

        var entries = JsonDocument.Parse(File.ReadAllText(FilePath)).RootElement.EnumerateArray().ToArray();
        Assert.Equal([7, 8], entries.Select(e => e.GetProperty("id").GetInt32()));
        Assert.Equal(
            ("offlineEarning", "B", "text B", "2024-03-10T14:00:00", "scheduled"),
            (entries[0].GetProperty("channel").GetString(), entries[0].GetProperty("title").GetString(), entries[0].GetProperty("text").GetString(),
             entries[0].GetProperty("fireTime").GetString(), entries[0].GetProperty("status").GetString()));

        // The clock now reads 13:30: B, due at 14:00, is still ahead, C, due at 13:00, has passed,
        // and id 9 was never scheduled.
        now = now.AddHours(1.5);
        var second = Service();
        Assert.Equal("B", second.Find(7)!.Title);
        Assert.Equal(NotificationStatus.Scheduled, second.CheckStatus(7));
        Assert.Equal(NotificationStatus.Delivered, second.CheckStatus(8));
        Assert.Equal(NotificationStatus.Unknown, second.CheckStatus(9));

        second.CancelNotification(8);
        // Asks a fresh service, so the cancellation must have reached the file and not just the
        // memory of the second one.
        Assert.Equal(NotificationStatus.Unknown, Service().CheckStatus(8));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[{\"id\":1,\"fireTime\":\"yesterday\"}]")]
    public void An_unreadable_schedule_is_kept_aside_with_a_warning_and_the_service_starts_empty(string content)
    {
        File.WriteAllText(FilePath, content);
        using var log = new LogRecorder();

        var service = Service();

        Assert.Empty(service.Ids);
        Assert.Contains(log.LinesOf(LogLevel.Warning), w => w.Contains("notification schedule", StringComparison.Ordinal));
        var aside = Assert.Single(Directory.GetFiles(folder, ScheduledNotificationService.FileName + ".unreadable-*"));
        Assert.Equal(content, File.ReadAllText(aside));

        // Setting the bad file aside must leave the path usable: a new entry is written and read
        // back by the next run.
        service.SendNotification(Reminder("A", now.AddHours(1)), "c", 1);
        Assert.Equal([1], Service().Ids);
    }

    [Fact]
    public void Only_a_notification_falling_due_during_the_run_is_received_and_only_once()
    {
        var received = new List<int>();
        var service = Service();
        service.NotificationReceived += n => received.Add(n.Id);
        service.SendNotification(Reminder("past", now.AddMinutes(-1)), "c", 1);
        service.SendNotification(Reminder("soon", now.AddSeconds(30)), "c", 2);

        // Nothing is due yet for id 2, and id 1 was already a minute late when it was sent, so it
        // must stay silent.
        service.Advance(ScheduledNotificationService.CheckInterval);
        Assert.Empty(received);

        // Moves past the 30 seconds of id 2. The first check delivers it and the second must not
        // repeat it.
        now = now.AddMinutes(1);
        service.Advance(ScheduledNotificationService.CheckInterval);
        service.Advance(ScheduledNotificationService.CheckInterval);

        Assert.Equal([2], received);
    }

    /// <summary>
    /// The lambda reads the field at each call, so changing now moves the clock of services that
    /// already exist.
    /// </summary>
    private ScheduledNotificationService Service() => new(FilePath, () => now);

    private static LocalNotification Reminder(string title, DateTime fireTime) =>
        new() { Title = title, Text = "text " + title, FireTime = fireTime };
}
