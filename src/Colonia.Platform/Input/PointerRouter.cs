using System.Numerics;

namespace Colonia.Platform.Input;

/// <summary>
/// Passes the pointer (mouse, first touch or a test's script) to the input source, where the UI sees it first,
/// and starts the floating joystick only for a press that lands outside the UI. While the joystick is held its
/// axes are the input's; letting it go puts them at rest.
/// </summary>
public sealed class PointerRouter(InputSource source, FloatingJoystick joystick, Func<Vector2, bool> isOverUi)
{
    public void Update(Vector2 position, bool down)
    {
        var wasHeld = joystick.IsHeld;
        if (down && !source.PointerHeld)
        {
            source.PressPointer(position);
            joystick.Press(position, isOverUi(position));
        }
        else if (!down && source.PointerHeld)
        {
            source.ReleasePointer(position);
            joystick.Release();
        }
        else
        {
            source.MovePointer(position);
            joystick.Move(position);
        }
        if (wasHeld || joystick.IsHeld)
        {
            var axes = joystick.Axes;
            source.SetAxes(axes.X, axes.Y);
        }
    }
}
