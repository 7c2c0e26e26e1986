/*
 * Stands between the game and a notification service so that tests can check which calls were made
 * and in what order. Each named call is noted first and then forwarded with its arguments
 * unchanged, so the inner service keeps all the state.
 */
using Colonia.Game.Services;
using Colonia.Platform.Services;

namespace Colonia.Game.Tests.Tarvo;

/// <summary>Passes every call on to a notification service, frames included, and writes down the calls' names.</summary>
internal sealed class RecordingNotifications(ILocalNotificationService inner) : ILocalNotificationService, IPumpedService
{
    /// <summary>
    /// A name is added before the call is forwarded, so a call that throws is still listed. Tests
    /// clear the list to drop set-up calls.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Handlers attach to the inner service itself, so nothing has to be raised again here.
    /// </summary>
    public event Action<DeliveredNotification>? NotificationReceived
    {
        add => inner.NotificationReceived += value;
        remove => inner.NotificationReceived -= value;
    }

    public void RegisterChannel(NotificationChannel channel)
    {
        Calls.Add("register");
        inner.RegisterChannel(channel);
    }

    public void SendNotification(LocalNotification notification, string channelId, int id)
    {
        Calls.Add("send");
        inner.SendNotification(notification, channelId, id);
    }

    public NotificationStatus CheckStatus(int id)
    {
        Calls.Add("status");
        return inner.CheckStatus(id);
    }

    public void UpdateScheduledNotification(int id, LocalNotification notification, string channelId)
    {
        Calls.Add("update");
        inner.UpdateScheduledNotification(id, notification, channelId);
    }

    /// <summary>
    /// Frames are left out of the list, where they would drown the real calls. An inner service
    /// that is not pumped is skipped.
    /// </summary>
    public void Advance(float deltaTime) => (inner as IPumpedService)?.Advance(deltaTime);

    public void CancelNotification(int id)
    {
        Calls.Add("cancel");
        inner.CancelNotification(id);
    }
}
