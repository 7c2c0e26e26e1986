using System.Numerics;

namespace Colonia.Platform.Input;

/// <summary>Merges the joystick, the movement keys and a gamepad's left stick into one pair of axes.</summary>
public static class AxisMapper
{
    public const float GamepadDeadZone = 0.2f;

    /// <summary>Keys give ±1 per axis (diagonals allowed; opposite keys cancel).</summary>
    public static Vector2 FromKeys(bool left, bool right, bool up, bool down) =>
        new((right ? 1f : 0f) - (left ? 1f : 0f), (up ? 1f : 0f) - (down ? 1f : 0f));

    /// <summary>A gamepad stick as the device reports it (y down) turned into game axes (y up), with a radial dead zone.</summary>
    public static Vector2 FromGamepad(float x, float y)
    {
        var stick = new Vector2(x, -y);
        var length = stick.Length();
        if (length <= GamepadDeadZone)
        {
            return Vector2.Zero;
        }
        var scaled = (MathF.Min(length, 1f) - GamepadDeadZone) / (1f - GamepadDeadZone);
        return stick * (scaled / length);
    }

    /// <summary>A held joystick wins; otherwise keys and gamepad add up, clamped to −1…1 per axis.</summary>
    public static Vector2 Combine(FloatingJoystick joystick, Vector2 keys, Vector2 gamepad)
    {
        if (joystick.IsHeld)
        {
            return joystick.Axes;
        }
        var sum = keys + gamepad;
        return new Vector2(Math.Clamp(sum.X, -1f, 1f), Math.Clamp(sum.Y, -1f, 1f));
    }
}
