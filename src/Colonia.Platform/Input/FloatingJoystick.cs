using System.Numerics;

namespace Colonia.Platform.Input;

/// <summary>
/// A joystick that appears where the pointer goes down (outside the UI) and follows the drag. Axes run −1…1
/// with x to the right and y up; a small dead zone around the origin reads as rest.
/// </summary>
public sealed class FloatingJoystick
{
    /// <summary>Fraction of the radius that reads as zero.</summary>
    public float DeadZone { get; set; } = 0.15f;

    /// <summary>How far the knob travels from the origin, in pixels.</summary>
    public float Radius { get; set; } = 80f;

    public bool IsHeld { get; private set; }

    public Vector2 Origin { get; private set; }

    public Vector2 Pointer { get; private set; }

    /// <summary>The knob's centre: the pointer, held inside the ring.</summary>
    public Vector2 Knob
    {
        get
        {
            var delta = Pointer - Origin;
            var length = delta.Length();
            return length <= Radius ? Pointer : Origin + delta * (Radius / length);
        }
    }

    public Vector2 Axes
    {
        get
        {
            if (!IsHeld || Radius <= 0f)
            {
                return Vector2.Zero;
            }
            var delta = (Pointer - Origin) / Radius;
            delta.Y = -delta.Y;
            var length = delta.Length();
            if (length <= DeadZone)
            {
                return Vector2.Zero;
            }
            // Rescale past the dead zone so the stick starts smoothly from zero and tops out at the ring.
            var scaled = (MathF.Min(length, 1f) - DeadZone) / (1f - DeadZone);
            return delta * (scaled / length);
        }
    }

    /// <summary>Starts the stick at <paramref name="position"/>; false (and nothing held) over the UI.</summary>
    public bool Press(Vector2 position, bool overUi)
    {
        if (overUi)
        {
            return false;
        }
        IsHeld = true;
        Origin = position;
        Pointer = position;
        return true;
    }

    /// <summary>
    /// Follows the pointer; a drag beyond the ring pulls the origin after it, so the knob stays at the ring's
    /// edge and turning back starts at once instead of after the whole way back.
    /// </summary>
    public void Move(Vector2 position)
    {
        if (!IsHeld)
        {
            return;
        }
        Pointer = position;
        var delta = position - Origin;
        var length = delta.Length();
        if (length > Radius && Radius > 0f)
        {
            Origin = position - delta * (Radius / length);
        }
    }

    public void Release() => IsHeld = false;

    /// <summary>Sizes the ring to a tenth of the screen's shorter side, at least 40 pixels.</summary>
    public void FitTo(int screenWidth, int screenHeight) => Radius = MathF.Max(40f, 0.1f * Math.Min(screenWidth, screenHeight));
}
