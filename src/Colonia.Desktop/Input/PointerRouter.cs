using System.Numerics;
using Colonia.Platform.Input;

namespace Colonia.Desktop.Input;

/// <summary>
/// Passes the pointer (mouse or first touch) to the runtime's input source, where the UI sees it first, and
/// starts the floating joystick only for a press that lands outside the UI.
/// </summary>
public sealed class PointerRouter(InputSource source, FloatingJoystick joystick, Func<Vector2, bool> isOverUi)
{
    public void Update(Vector2 position, bool down)
    {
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
    }
}
