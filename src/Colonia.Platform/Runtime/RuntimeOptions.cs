using Colonia.Platform.Input;

namespace Colonia.Platform.Runtime;

/// <summary>What a host hands the runtime: where files live, where input comes from, how random it is.</summary>
public sealed class RuntimeOptions
{
    /// <summary>The persistent data folder; null picks the platform's default (or COLONIA_DATA_DIR).</summary>
    public string? DataFolder { get; init; }

    public InputSource? Input { get; init; }

    public int? RandomSeed { get; init; }

    public string Version { get; init; } = "1.0.0";

    public IUrlOpener? UrlOpener { get; init; }

    /// <summary>The clock on the wall, for pacing what must not follow game time in a fast-forward; none in tests.</summary>
    public TimeProvider? WallClock { get; init; }
}
