namespace Colonia.Desktop.Tests.Support;

/// <summary>A table of window tests: skipped, with the reason, where no display is set.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayFactAttribute.DisplayAvailable)
        {
            Skip = "No display: set DISPLAY or WAYLAND_DISPLAY (for example run under xvfb-run) to run window tests.";
        }
    }
}
