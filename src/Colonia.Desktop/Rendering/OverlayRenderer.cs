using System.Numerics;
using Colonia.Platform.Input;
using Raylib_cs;

namespace Colonia.Desktop.Rendering;

/// <summary>What the host draws over the game: the joystick while it is held, and the frame-time read-out.</summary>
public sealed class OverlayRenderer(GameFont font)
{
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

    /// <summary>The frame profile at the right edge, under the side buttons: clear of the counters, the bars and the banner.</summary>
    public void DrawProfile(FrameProfile profile)
    {
        var text = profile.Text;
        if (text.IsEmpty)
        {
            return;
        }
        var size = 18f;
        var extent = font.Measure(text, size);
        var top = 0.36f * Raylib.GetScreenHeight();
        var left = Raylib.GetScreenWidth() - extent.X - 24f;
        Raylib.DrawRectangleRounded(new Rectangle(left, top, extent.X + 16, extent.Y + 8), 0.2f, 6, new Color(0, 0, 0, 140));
        font.Draw(text, new Vector2(left + 8f, top + 4f), size, Color.White);
    }
}
