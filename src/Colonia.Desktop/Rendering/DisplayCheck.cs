namespace Colonia.Desktop.Rendering;

/// <summary>
/// Whether a window can be asked for at all. On Linux without an X or Wayland display the window library fails to
/// start and raylib goes on into a null context and crashes, so the program asks first and says why it cannot.
/// </summary>
public static class DisplayCheck
{
    public static bool Available(Func<string, string?> environment) =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(environment("DISPLAY"))
        || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));

    public static bool Available() => Available(Environment.GetEnvironmentVariable);
}
