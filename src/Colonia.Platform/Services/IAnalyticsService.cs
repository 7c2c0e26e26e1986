namespace Colonia.Platform.Services;

/// <summary>Where design events go. Sending is fire-and-forget and never throws at the caller.</summary>
public interface IAnalyticsService
{
    /// <summary>Starts the service's session; a service that needs no start-up does nothing.</summary>
    void Initialize()
    {
    }

    void SendDesignEvent(string eventId);

    void SendDesignEvent(string eventId, float value);

    /// <summary>Writes out whatever is still buffered.</summary>
    void Flush();
}
