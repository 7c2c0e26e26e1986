using Colonia.Platform.Audio;
using Colonia.Platform.Input;
using Colonia.Platform.Runtime;
using Colonia.Platform.Services;

namespace Colonia.Game;

/// <summary>
/// What a host or a test chooses when it starts the game. Everything left out takes the value a fresh player's
/// process has; the host's own parts (its notifier, its vibration, the files it keeps) are the only ones it brings.
/// </summary>
public sealed class GameOptions
{
    /// <summary>The persistent data folder; null picks the platform's default (or COLONIA_DATA_DIR).</summary>
    public string? DataFolder { get; init; }

    public string Version { get; init; } = "1.0.0";

    public int? RandomSeed { get; init; }

    /// <summary>Where keys, the pointer and the stick come from; null makes a source of its own.</summary>
    public InputSource? Input { get; init; }

    public int ScreenWidth { get; init; } = GameRuntime.DefaultScreenWidth;

    public int ScreenHeight { get; init; } = GameRuntime.DefaultScreenHeight;

    /// <summary>The scenes the game can open; null offers the maps shipped beside the program.</summary>
    public IReadOnlyList<ISceneCatalog>? Scenes { get; init; }

    /// <summary>The scene opened before the first frame; null opens none.</summary>
    public string? FirstScene { get; init; }

    /// <summary>The clock on the wall, for pacing the saves of a fast-forward; null (tests) counts frame times instead.</summary>
    public TimeProvider? WallClock { get; init; }

    /// <summary>The device's local date and time; null reads the system clock.</summary>
    public Func<DateTime>? Clock { get; init; }

    /// <summary>Where design events go; null keeps them in memory, or in the data folder with <see cref="RecordsInDataFolder"/>.</summary>
    public IAnalyticsService? Analytics { get; init; }

    /// <summary>The device's vibration; null only records the calls.</summary>
    public IVibrationService? Vibration { get; init; }

    /// <summary>The speakers; null only records what would be heard.</summary>
    public ISoundService? Sound { get; init; }

    /// <summary>Shows a come-back reminder that falls due while the game runs.</summary>
    public IDesktopNotifier? Notifier { get; init; }

    /// <summary>
    /// The program's own run: design events go to the analytics file and the reminder schedule to its file,
    /// both in the data folder. Without it both stay in memory.
    /// </summary>
    public bool RecordsInDataFolder { get; init; }

    /// <summary>Opens web addresses (the privacy policy) in the system's browser; null only records them.</summary>
    public IUrlOpener? UrlOpener { get; init; }

    /// <summary>Reads the ad account's settings (an environment variable by name); null uses the offline placeholders.</summary>
    public Func<string, string?>? AdSettings { get; init; }

    /// <summary>Every map gets the developer's buttons that add goods and population.</summary>
    public bool Developer { get; init; }

    /// <summary>The language asked for ("en", "zh-Hans"); null speaks the one chosen in the settings, else the locale's.</summary>
    public string? Language { get; init; }

    /// <summary>Reads the locale's variables (LC_ALL, LC_MESSAGES, LANG) by name; null has none set, which is English.</summary>
    public Func<string, string?>? Locale { get; init; }
}
