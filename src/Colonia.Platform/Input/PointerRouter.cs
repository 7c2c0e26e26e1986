using System.Numerics;

namespace Colonia.Platform.Input;

/// <summary>
/// Passes the pointer (mouse, first touch or a test's script) to the input source, where the UI sees it first,
/// and starts the floating joystick only for a press that lands outside the UI. While the joystick is held its
/// axes are the input's; letting it go puts them at rest.
/// </summary>
public sealed class PointerRouter(InputSource source, FloatingJoystick joystick, Func<Vector2, bool> isOverUi)
{
    /// <summary>
    /// The pointer this frame; <paramref name="clicked"/> says it went down and up again since the last frame,
    /// a click too quick to be seen held, which still counts as a press and a release.
    /// </summary>
    public void Update(Vector2 position, bool down, bool clicked = false)
    {
        var wasHeld = joystick.IsHeld;
        if (clicked && !down && !source.PointerHeld)
        {
            source.PressPointer(position);
            source.ReleasePointer(position);
        }
        else if (down && !source.PointerHeld)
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
