using Raylib_cs;

namespace Colonia.Desktop.Rendering;

/// <summary>An invisible window, opened only for its OpenGL context: drawing off screen, as the icon commands do.</summary>
public sealed class HiddenWindow : IDisposable
{
    private HiddenWindow()
    {
    }

    /// <summary>Opens the window; null when no OpenGL 3.3 window can be had (no display, no driver).</summary>
    public static HiddenWindow? Open()
    {
        if (!DisplayCheck.Available())
        {
            return null;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "Colonia");
        if (Raylib.IsWindowReady())
        {
            return new HiddenWindow();
        }
        return null;
    }

    public void Dispose() => Raylib.CloseWindow();
}
