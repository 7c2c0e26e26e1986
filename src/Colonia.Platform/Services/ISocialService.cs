namespace Colonia.Platform.Services;

/// <summary>A social service, as far as reporting that the app was opened goes.</summary>
public interface ISocialService
{
    bool IsInitialized { get; }

    /// <summary>Starts the service; <paramref name="onInitialized"/> runs on the main thread when it is done, well or not.</summary>
    void Initialize(Action onInitialized);

    /// <summary>Tells the service the app is in use now.</summary>
    void ActivateApp();

    /// <summary>Logs the service's standard app-activation event.</summary>
    void LogAppActivation();
}
