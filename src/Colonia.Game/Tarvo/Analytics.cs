/*
 * Forwards design events to the analytics service, fetched from GameServices on every call; the
 * enum overloads send the member's name, so renaming RewardVideoShow would change the event sent.
 */
using Colonia.Game.Services;

namespace Tarvo;

/// <summary>The publisher layer's door to the analytics service.</summary>
public static class Analytics
{
    public static void DesignEvent(string eventName) => GameServices.Analytics.SendDesignEvent(eventName);

    public static void DesignEvent(string eventName, float eventValue) => GameServices.Analytics.SendDesignEvent(eventName, eventValue);

    public static void AddEvent(AdEventType eventType) => DesignEvent(eventType.ToString());

    public static void AddEvent(AdResponseType eventType) => DesignEvent(eventType.ToString());
}
