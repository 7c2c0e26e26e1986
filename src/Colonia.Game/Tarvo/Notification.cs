namespace Tarvo;

/// <summary>The daily come-back reminder. Scheduling arrives with the notification service.</summary>
public static class Notification
{
    public static void Init()
    {
    }

    public static void ApplicationFocus(bool focusStatus)
    {
    }
}
