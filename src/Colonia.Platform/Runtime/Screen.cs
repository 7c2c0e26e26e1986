namespace Colonia.Platform.Runtime;

/// <summary>The size of the window's drawing area in pixels; the host keeps it current.</summary>
public static class Screen
{
    public static int Width => GameRuntime.Current?.ScreenWidth ?? GameRuntime.DefaultScreenWidth;

    public static int Height => GameRuntime.Current?.ScreenHeight ?? GameRuntime.DefaultScreenHeight;
}
