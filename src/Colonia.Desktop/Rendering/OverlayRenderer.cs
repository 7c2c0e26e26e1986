using System.Numerics;
using Colonia.Platform.Input;
using Raylib_cs;

namespace Colonia.Desktop.Rendering;

/// <summary>What the host draws over the game: the joystick while it is held, and the frame-time read-out.</summary>
public sealed class OverlayRenderer(GameFont font)
{
    private readonly char[] fpsText = new char[48];
    private int fpsLength;
    private double fpsSince;
    private int fpsFrames;
    private double fpsWorst;

    public void DrawJoystick(FloatingJoystick joystick)
    {
        if (!joystick.IsHeld)
        {
            return;
        }
        var radius = joystick.Radius;
        Raylib.DrawCircleV(joystick.Origin, radius, new Color(255, 255, 255, 50));
        Raylib.DrawRing(joystick.Origin, radius - 4f, radius, 0f, 360f, 48, new Color(255, 255, 255, 170));
        Raylib.DrawCircleV(joystick.Knob + new Vector2(0f, 3f), radius * 0.42f, new Color(0, 0, 0, 50));
        Raylib.DrawCircleV(joystick.Knob, radius * 0.42f, new Color(255, 255, 255, 220));
    }

    /// <summary>Frames per second and the worst frame time, refreshed twice a second.</summary>
    public void DrawFps(double now, float frameSeconds)
    {
        fpsFrames++;
        fpsWorst = Math.Max(fpsWorst, frameSeconds);
        if (now - fpsSince >= 0.5)
        {
            var fps = fpsFrames / (now - fpsSince);
            fpsLength = 0;
            Span<char> span = fpsText;
            span[fpsLength..].TryWrite(System.Globalization.CultureInfo.InvariantCulture, $"{fps:0} fps  {1000.0 / Math.Max(fps, 1e-3):0.0} ms  worst {fpsWorst * 1000.0:0.0} ms", out var written);
            fpsLength = written;
            fpsSince = now;
            fpsFrames = 0;
            fpsWorst = 0;
        }
        var text = fpsText.AsSpan(0, fpsLength);
        var size = 20f;
        var extent = font.Measure(text, size);
        Raylib.DrawRectangleRounded(new Rectangle(8, 8, extent.X + 16, extent.Y + 8), 0.4f, 6, new Color(0, 0, 0, 120));
        font.Draw(text, new Vector2(16, 12), size, Color.White);
    }
}
