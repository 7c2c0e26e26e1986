using System.Diagnostics.CodeAnalysis;
using Colonia.Game.Content.Sounds;
using Colonia.Platform.Audio;
using Colonia.Platform.Runtime;
using Colonia.Platform.Services;

namespace Colonia.Game.Services;

/// <summary>
/// The outside services the game talks to. A game's start installs the ones its options name; the others, and
/// all of them after a reset, keep events, vibrations and sounds in memory, take ads from the local mediation and
/// schedule notifications in memory, so a headless run never needs a device or a network.
/// </summary>
public static class GameServices
{
    private static GameRuntime? pumpedRuntime;
    private static int pumpedFrame;
    private static ISoundService sound;

    static GameServices() => Reset();

    public static IAnalyticsService Analytics { get; set; }

    public static IVibrationService Vibration { get; set; }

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

    public static IAdMediationService Ads { get; set; }

    public static ISocialService Social { get; set; }

    public static ILocalNotificationService Notifications { get; set; }

    public static AdConfiguration AdConfiguration { get; set; }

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

    [MemberNotNull(nameof(Analytics), nameof(Vibration), nameof(sound), nameof(Ads), nameof(Social), nameof(Notifications), nameof(AdConfiguration))]
    internal static void Reset()
    {
        Analytics = new InMemoryAnalyticsService();
        Vibration = new RecordingVibrationService();
        // The window's host makes the sounds beside the start-up; a service standing in until then must not wait for them.
        sound = new RecordingSoundService(SoundBank.WhenNeeded) { Muted = !Core.Utilities.soundOn };
        Ads = new LocalAdMediation();
        Social = new LoggingSocialService();
        Notifications = NewMemoryNotifications();
        AdConfiguration = AdConfiguration.Offline;
        pumpedRuntime = null;
        pumpedFrame = -1;
    }

    private static ScheduledNotificationService NewMemoryNotifications() => new(null, static () => Core.Utilities.LocalNow());
}
