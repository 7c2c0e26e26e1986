using System.Numerics;

namespace Colonia.Platform.Input;

/// <summary>
/// The input of the current frame. The desktop host fills it from mouse, touch, keyboard and gamepad;
/// tests script it. Screen points are pixels from the top-left corner. Edge flags last one frame.
/// </summary>
public sealed class InputSource
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pressed = [];

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Joystick axes, each −1…1: x to the right, y up the screen.</summary>
    public Vector2 Axes { get; private set; }

    public float Horizontal => Axes.X;

    public float Vertical => Axes.Y;

    public bool IsKeyHeld(Key key) => held.Contains(key);

    public bool WasKeyPressed(Key key) => pressed.Contains(key);

    /// <summary>Some key, of the game's or any other, went down this frame.</summary>
    public bool AnyKeyPressed => pressed.Count > 0;

    public void SetAxes(float horizontal, float vertical) =>
        Axes = new Vector2(Math.Clamp(horizontal, -1f, 1f), Math.Clamp(vertical, -1f, 1f));

    public void MovePointer(Vector2 position) => PointerPosition = position;

    public void PressPointer(Vector2 position)
    {
        PointerPosition = position;
        if (!PointerHeld)
        {
            PointerPressed = true;
        }
        PointerHeld = true;
    }

    public void ReleasePointer(Vector2 position)
    {
        PointerPosition = position;
        if (PointerHeld)
        {
            PointerReleased = true;
        }
        PointerHeld = false;
    }

    public void PressKey(Key key)
    {
        if (held.Add(key))
        {
            pressed.Add(key);
        }
    }

    public void ReleaseKey(Key key) => held.Remove(key);

    /// <summary>Clears the edge flags; the runtime calls it after every frame.</summary>
    public void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        pressed.Clear();
    }
}
