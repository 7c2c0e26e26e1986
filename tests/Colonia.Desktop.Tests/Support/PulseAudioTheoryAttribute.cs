namespace Colonia.Desktop.Tests.Support;

/// <summary>
/// A table of tests that listen to the real program through a PulseAudio server: skipped, with the reason, where
/// there is no display, no running server, or no parec or xdotool.
/// </summary>
public sealed class PulseAudioTheoryAttribute : TheoryAttribute
{
    private static readonly Lazy<string?> Missing = new(FindMissing);

    public PulseAudioTheoryAttribute()
    {
        if (Missing.Value is { } reason)
        {
            Skip = reason;
        }
    }

    private static string? FindMissing()
    {
        if (!DisplayFactAttribute.DisplayAvailable)
        {
            return "No display: run under xvfb-run to listen to the program.";
        }
        if (Tool.Run("pactl", "info") is null)
        {
            return "No PulseAudio server answers pactl: start one (the CI script starts one with a null sink) to listen to the program.";
        }
        if (Tool.Run("parec", "--version") is null || Tool.Run("xdotool", "version") is null)
        {
            return "parec (pulseaudio-utils) and xdotool are needed to record the program and click in its window.";
        }
        return null;
    }
}
