namespace Colonia.Platform.Runtime;

/// <summary>
/// The device's clock, read here and nowhere else (the build refuses other readings), so that everything that
/// depends on the date can be handed another clock.
/// </summary>
public static class WallClock
{
#pragma warning disable RS0030 // the one place that reads the wall clock
    public static DateTime LocalNow() => DateTime.Now;

    public static DateTime UtcNow() => DateTime.UtcNow;

    public static TimeProvider Provider => TimeProvider.System;
#pragma warning restore RS0030
}
