/*
 * Keeps a single reminder pending under notificationID. Init registers the channel, sends the
 * first reminder and subscribes to the service's callback; ApplicationFocus then asks for the
 * reminder's status when focus returns and sends, replaces or updates it. Each read of the
 * notification property builds a new message, so its text is drawn again and its due time counts
 * from that moment. Reset undoes the subscription and restores the starting state.
 */
using Colonia.Game.Core;
using Colonia.Game.Services;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Runtime;
using Colonia.Platform.Services;

namespace Tarvo;

/// <summary>
/// The come-back reminder: one local notification a day ahead, always under the same id so that at most one
/// is pending, pushed back each time the player returns.
/// </summary>
public static class Notification
{
    public const string ChannelId = "offlineEarning";
    public const int ReminderDelayHours = 24;

    public static bool isInited;

    /// <summary>Title and text of each reminder, in the language of the moment it is scheduled.</summary>
    public static readonly TextKey[,] notificationTexts =
    {
        { TextKeys.Reminder1Title, TextKeys.Reminder1Text },
        { TextKeys.Reminder2Title, TextKeys.Reminder2Text },
        { TextKeys.Reminder3Title, TextKeys.Reminder3Text },
        { TextKeys.Reminder4Title, TextKeys.Reminder4Text },
    };

    public static NotificationChannel? channel;

    public static int notificationID;

    /// <summary>
    /// The service that holds the handler, kept so that Reset unsubscribes from that same one even
    /// if GameServices has another by then.
    /// </summary>
    private static ILocalNotificationService? subscribedTo;

    /// <summary>A fresh reminder: a random text pair, due 24 hours from now.</summary>
    public static LocalNotification notification
    {
        get
        {
            // GetLength(0) counts the rows, 4 here; Length would count all 8 cells.
            var row = GameRandom.Range(0, notificationTexts.GetLength(0));
            return new LocalNotification
            {
                Title = GameLanguage.Current.Text(notificationTexts[row, 0]),
                Text = GameLanguage.Current.Text(notificationTexts[row, 1]),
                SmallIcon = "icon_small",
                LargeIcon = "icon_large",
                FireTime = Colonia.Game.Core.Utilities.LocalNow().AddHours(ReminderDelayHours),
            };
        }
    }

    static Notification() => Reset();

    public static void Init()
    {
        if (isInited)
        {
            return;
        }
        isInited = true;
        var service = GameServices.Notifications;
        channel = new NotificationChannel
        {
            Id = ChannelId,
            Name = "Offline Earning",
            Description = "Generic notifications",
            Importance = NotificationImportance.High,
            CanBypassDoNotDisturb = false,
            CanShowBadge = false,
            EnableLights = false,
            EnableVibration = false,
            VibrationPattern = null,
            LockScreenVisibility = LockScreenVisibility.Private,
        };
        service.RegisterChannel(channel);
        service.SendNotification(notification, ChannelId, notificationID);
        // Keeps one subscription per service, so a received notification is not reported twice if
        // isInited is cleared without a Reset.
        if (subscribedTo != service)
        {
            service.NotificationReceived += ReceivedNotificationHandler;
            subscribedTo = service;
        }
    }

    public static void ApplicationFocus(bool focusStatus)
    {
        // Losing focus leaves the pending reminder as it is; only a return moves it.
        if (!focusStatus)
        {
            return;
        }
        var service = GameServices.Notifications;
        var status = service.CheckStatus(notificationID);
        Log.Info("notificationStatus : " + status);
        switch (status)
        {
            case NotificationStatus.Unknown:
                service.SendNotification(notification, ChannelId, notificationID);
                break;
            case NotificationStatus.Delivered:
                // Clears the delivered reminder before its id is used again.
                service.CancelNotification(notificationID);
                service.SendNotification(notification, ChannelId, notificationID);
                break;
            case NotificationStatus.Scheduled:
                // Still pending, so it is rewritten under the same id and its 24 hours start
                // again. The constant stands in for the channel's id when focus arrives before
                // Init.
                service.UpdateScheduledNotification(notificationID, notification, channel?.Id ?? ChannelId);
                break;
        }
    }

    private static void ReceivedNotificationHandler(DeliveredNotification delivered) =>
        Config.SendDesignEvent("NotificationLaunch", "OfflineEarning", null, 0);

    internal static void Reset()
    {
        // Null on the first call, from the static constructor, when there is nothing to
        // unsubscribe.
        if (subscribedTo is not null)
        {
            subscribedTo.NotificationReceived -= ReceivedNotificationHandler;
        }
        subscribedTo = null;
        isInited = false;
        channel = null;
        notificationID = 10000;
    }
}
