namespace Colonia.Desktop.Tests.Support;

/// <summary>A test that opens a window: skipped, with the reason, where no display is set.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayAvailable)
        {
            Skip = "No display: set DISPLAY or WAYLAND_DISPLAY (for example run under xvfb-run) to run window tests.";
        }
    }

    public static bool DisplayAvailable =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
