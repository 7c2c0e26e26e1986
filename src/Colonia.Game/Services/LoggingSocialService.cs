using Colonia.Platform.Runtime;
using Colonia.Platform.Services;

namespace Colonia.Game.Services;

/// <summary>A social service without a network: it starts at once and logs each app activation.</summary>
public sealed class LoggingSocialService : ISocialService
{
    public bool IsInitialized { get; private set; }

    public int ActivateCount { get; private set; }

    public int ActivationEventCount { get; private set; }

    public void Initialize(Action onInitialized)
    {
        IsInitialized = true;
        onInitialized();
    }

    public void ActivateApp() => ActivateCount++;

    public void LogAppActivation()
    {
        ActivationEventCount++;
        Log.Info($"Social: app activated ({ActivationEventCount} in this run).");
    }
}
