using Colonia.Game.Content.Sounds;
using Colonia.Platform.Audio;
using Colonia.Platform.Runtime;
using Colonia.Platform.Services;

namespace Colonia.Game.Services;

/// <summary>
/// The outside services the game talks to. The host installs the real ones at start; until then events and
/// vibrations and sounds are only kept in memory, ads come from the local mediation and notifications are scheduled in
/// memory, so a headless run never needs a device or a network.
/// </summary>
public static class GameServices
{
    private static GameRuntime? pumpedRuntime;
    private static int pumpedFrame = -1;
    private static ISoundService sound = NewMemorySound();

    public static IAnalyticsService Analytics { get; set; } = new InMemoryAnalyticsService();

    public static IVibrationService Vibration { get; set; } = new RecordingVibrationService();

    /// <summary>The speakers; a newly installed service follows the sound switch at once.</summary>
    public static ISoundService Sound
    {
        get => sound;
        set
        {
            sound = value;
            sound.Muted = !Core.Utilities.soundOn;
        }
    }

    public static IAdMediationService Ads { get; set; } = new LocalAdMediation();

    public static ISocialService Social { get; set; } = new LoggingSocialService();

    public static ILocalNotificationService Notifications { get; set; } = NewMemoryNotifications();

    public static AdConfiguration AdConfiguration { get; set; } = AdConfiguration.Offline;

    /// <summary>Lets the stand-ins that wait do so; runs once per frame however many pumps a scene holds.</summary>
    public static void Pump(float deltaTime)
    {
        var runtime = GameRuntime.Current;
        if (runtime == pumpedRuntime && runtime is not null && runtime.Clock.FrameCount == pumpedFrame)
        {
            return;
        }
        pumpedRuntime = runtime;
        pumpedFrame = runtime?.Clock.FrameCount ?? -1;
        (Ads as IPumpedService)?.Advance(deltaTime);
        (Notifications as IPumpedService)?.Advance(deltaTime);
    }

    internal static void Reset()
    {
        Analytics = new InMemoryAnalyticsService();
        Vibration = new RecordingVibrationService();
        Sound = NewMemorySound();
        Core.GameSounds.Reset();
        Ads = new LocalAdMediation();
        Social = new LoggingSocialService();
        Notifications = NewMemoryNotifications();
        AdConfiguration = AdConfiguration.Offline;
        pumpedRuntime = null;
        pumpedFrame = -1;
    }

    private static RecordingSoundService NewMemorySound() => new(SoundBank.Clips);

    private static ScheduledNotificationService NewMemoryNotifications() => new(null, static () => Core.Utilities.LocalNow());
}
