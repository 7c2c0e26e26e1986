/*
 * Exercises the daily reminder through a ScheduledNotificationService that takes its time from the
 * test game and keeps its schedule in the test folder. Install wraps that service in a recorder
 * and puts the recorder into GameServices.Notifications, so calls made by the static Notification
 * class pass the recorder before they reach the service. Time moves with game.Advance, and a new
 * launch is game.Relaunch followed by Install, which builds a second service over the same
 * schedule file. The tests then read the service for state, the recorder for the order of calls
 * and the shown list for what was displayed.
 */
using Colonia.Game.Services;
using Colonia.Game.Tests.Core;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Scenes;
using Colonia.Platform.Services;
using Tarvo;

namespace Colonia.Game.Tests.Tarvo;

[Collection(GameStateCollection.Name)]
public sealed class NotificationTests : IDisposable
{
    private const int Id = 10000;

    private readonly TestGame game = new();
    private readonly List<(string Title, string Text)> shown = [];
    private ScheduledNotificationService service = null!;
    private RecordingNotifications recorder = null!;

    public NotificationTests() => Install();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Stays the same for both services of a relaunch test, which is how the second one finds what
    /// the first one saved.
    /// </summary>
    private string SchedulePath => Path.Combine(game.Folder, ScheduledNotificationService.FileName);

    [Fact]
    public void Start_up_registers_the_channel_and_schedules_one_reminder_a_day_ahead()
    {
        Notification.Init();

        var channel = Assert.Single(service.Channels.Values);
        Assert.Equal(
            ("offlineEarning", "Offline Earning", "Generic notifications", NotificationImportance.High, LockScreenVisibility.Private),
            (channel.Id, channel.Name, channel.Description, channel.Importance, channel.LockScreenVisibility));
        Assert.False(channel.CanBypassDoNotDisturb || channel.CanShowBadge || channel.EnableLights || channel.EnableVibration);
        Assert.Null(channel.VibrationPattern);

        Assert.Equal([Id], service.Ids);
        Assert.Equal("offlineEarning", service.ChannelOf(Id));
        var reminder = service.Find(Id)!;
        Assert.Equal(game.Now.AddHours(24), reminder.FireTime);
        // The text is drawn at random, so any of the four pairs is accepted here.
        Assert.Contains((reminder.Title, reminder.Text), TextPairs());
        Assert.Equal(("icon_small", "icon_large"), (reminder.SmallIcon, reminder.LargeIcon));
        Assert.Equal(NotificationStatus.Scheduled, service.CheckStatus(Id));
    }

    [Fact]
    public void Every_text_pair_is_drawn_and_no_other()
    {
        // Each read of the property draws again. With four equally likely pairs, 200 draws miss
        // one with a chance of about 4 × 0.75^200, which is practically nil, and comparing sets
        // catches a foreign pair as well as a missing one.
        var drawn = Enumerable.Range(0, 200).Select(_ => Notification.notification).Select(n => (n.Title, n.Text)).ToHashSet();

        Assert.Equal(TextPairs().ToHashSet(), drawn);
    }

    [Fact]
    public void Starting_twice_within_a_day_leaves_one_reminder_due_a_day_after_the_second_start()
    {
        Notification.Init();
        // Three hours is short of the 24, so the first reminder is still pending when the second
        // start schedules its own.
        game.Advance(TimeSpan.FromHours(3));
        game.Relaunch();
        Install();

        Notification.Init();

        Assert.Equal([Id], service.Ids);
        // The clock now stands at the second start. A reminder left over from the first would be
        // due three hours earlier and fail here.
        Assert.Equal(game.Now.AddHours(24), service.Find(Id)!.FireTime);
        var file = File.ReadAllText(SchedulePath);
        Assert.Single(System.Text.Json.JsonDocument.Parse(file).RootElement.EnumerateArray());
        Assert.Contains("\"scheduled\"", file, StringComparison.Ordinal);
    }

    /// <summary>
    /// Only a pending reminder can be updated in place; a delivered one is cancelled and sent anew,
    /// and an unknown one is just sent. Without a status the game makes no further call and the old
    /// time stands.
    /// </summary>
    public static TheoryData<string, string[], bool> Returns => new()
    {
        // How the reminder stands when the player comes back, the calls that follow the status query, and whether it is pushed back.
        { "scheduled", ["update"], true },
        { "delivered", ["cancel", "send"], true },
        { "unknown", ["send"], true },
        { "unavailable", [], false },
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void Each_return_to_the_game_pushes_the_reminder_back_as_far_as_the_service_can_tell(string standing, string[] calls, bool pushedBack)
    {
        // The service is swapped before Init so that the channel and the reminder are set up on
        // the one that reports no status.
        if (standing == "unavailable")
        {
            Install(reportsStatus: false);
        }
        Notification.Init();
        var firstFire = service.Find(Id)!.FireTime;
        // 30 hours lie past the 24-hour due time and make the reminder delivered; 2 hours leave it
        // pending.
        game.Advance(TimeSpan.FromHours(standing == "delivered" ? 30 : 2));
        if (standing == "unknown")
        {
            // Goes straight to the service, past the recorder, and removes the reminder so that
            // its status becomes unknown.
            service.CancelNotification(Id);
        }
        // Drops the calls made by Init, leaving only what the return of focus causes.
        recorder.Calls.Clear();

        Notification.ApplicationFocus(true);

        Assert.Equal(["status", .. calls], recorder.Calls);
        Assert.Equal(pushedBack ? game.Now.AddHours(24) : firstFire, service.Find(Id)!.FireTime);
        Assert.Equal([Id], service.Ids);
        Assert.Contains(game.LogLines, line => line.StartsWith("Info: notificationStatus : ", StringComparison.Ordinal));
    }

    [Fact]
    public void Losing_focus_leaves_the_reminder_alone()
    {
        Notification.Init();
        recorder.Calls.Clear();

        Notification.ApplicationFocus(false);

        Assert.Empty(recorder.Calls);
    }

    [Fact]
    public void A_reminder_falling_due_while_the_game_runs_is_shown_and_reported_once()
    {
        // The pump lets the host's frames reach the service; the recorder forwards them. Moving
        // the clock alone would show nothing.
        game.Runtime.LoadScene(AdScene.SceneName, scene => new SceneObject("Pump", scene).AddComponent<ServicePump>());
        Notification.Init();
        var reminder = service.Find(Id)!;
        // Frames before the due time must not show the reminder early.
        game.Host.StepSeconds(2f);
        Assert.Empty(shown);

        // First the clock passes the due time, then the frames give the service a chance to notice
        // it.
        game.Advance(TimeSpan.FromHours(24));
        game.Host.StepSeconds(3f);

        Assert.Equal([(reminder.Title, reminder.Text)], shown);
        Assert.Single(game.EventIds, id => id == $"{AdScene.SceneName}:NotificationLaunch:OfflineEarning:0");
        Assert.Contains("\"delivered\"", File.ReadAllText(SchedulePath), StringComparison.Ordinal);
    }

    [Fact]
    public void A_reminder_delivered_while_the_game_was_closed_is_not_shown_again_on_the_next_start()
    {
        Notification.Init();
        game.Advance(TimeSpan.FromHours(30));
        game.Relaunch();
        Install();
        game.Runtime.LoadScene(AdScene.SceneName, scene => new SceneObject("Pump", scene).AddComponent<ServicePump>());

        // No frame has been stepped yet, so the new service settles this from the saved schedule
        // and the clock: 30 hours have passed and the reminder was due after 24.
        Assert.Equal(NotificationStatus.Delivered, service.CheckStatus(Id));
        game.Host.StepSeconds(3f);

        Assert.Empty(shown);
        Assert.DoesNotContain(game.EventIds, id => id.Contains("NotificationLaunch", StringComparison.Ordinal));
    }

    /// <summary>
    /// Column 0 holds the title and column 1 the text, both looked up in the current language just
    /// as the test compares them.
    /// </summary>
    private static IEnumerable<(string, string)> TextPairs() =>
        Enumerable.Range(0, 4).Select(row => (GameLanguage.Current.Text(Notification.notificationTexts[row, 0]), GameLanguage.Current.Text(Notification.notificationTexts[row, 1])));

    private void Install(bool reportsStatus = true)
    {
        // The clock is passed as a delegate, so the service sees each later game.Advance.
        service = new ScheduledNotificationService(SchedulePath, () => game.Now, new Notifier(shown), reportsStatus);
        // Tests that query the service field directly leave no trace in the recorder's list.
        recorder = new RecordingNotifications(service);
        GameServices.Notifications = recorder;
    }

    private sealed class Notifier(List<(string, string)> shown) : IDesktopNotifier
    {
        public bool TryShow(string title, string text)
        {
            shown.Add((title, text));
            return true;
        }
    }
}
