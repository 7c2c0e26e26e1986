using Colonia.Platform.Services;

namespace Colonia.Game.Services;

/// <summary>
/// The outside services the game talks to. The host installs the real ones at start; until then events and
/// vibrations are only kept in memory, so a headless run never needs a device.
/// </summary>
public static class GameServices
{
    public static IAnalyticsService Analytics { get; set; } = new InMemoryAnalyticsService();

    public static IVibrationService Vibration { get; set; } = new RecordingVibrationService();

    internal static void Reset()
    {
        Analytics = new InMemoryAnalyticsService();
        Vibration = new RecordingVibrationService();
    }
}
