/*
 * Each poll copies the window's device state into the runtime's input source: pointer first, then
 * keys, then the movement axes. PollKeys rebuilds the shared held array, and Poll reads arrows and
 * WASD from it, so the keys must be scanned before the axes are computed. One key table serves
 * both that scan and the test for unmapped keys.
 */
using System.Numerics;
using Colonia.Platform.Input;
using Colonia.Platform.Runtime;
using Raylib_cs;

namespace Colonia.Desktop.Input;

/// <summary>Reads mouse, touch, keyboard and gamepad from the window into the runtime's input source.</summary>
public sealed class DesktopInput
{
    /// <summary>
    /// Device keys may share a game key, as Enter and KpEnter do; PollKeys ORs them, so the game
    /// key stays held while either is down. A device key missing here counts as Key.Other.
    /// </summary>
    private static readonly (KeyboardKey Device, Key Game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.W, Key.W),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.F1, Key.F1),
        (KeyboardKey.F2, Key.F2),
        (KeyboardKey.F3, Key.F3),
        (KeyboardKey.F11, Key.F11),
    ];

    private readonly InputSource source;
    private readonly PointerRouter pointer;
    private readonly FloatingJoystick joystick;
    /// <summary>
    /// Indexed by the numeric value of Key, so those values must run from zero without gaps.
    /// </summary>
    private readonly bool[] held = new bool[Enum.GetValues<Key>().Length];

    public DesktopInput(GameRuntime runtime)
    {
        source = runtime.Input;
        pointer = runtime.Pointer;
        joystick = runtime.Joystick;
    }

    public void Poll()
    {
        PollPointer();
        PollKeys();
        var keys = AxisMapper.FromKeys(
            held[(int)Key.Left] || held[(int)Key.A],
            held[(int)Key.Right] || held[(int)Key.D],
            held[(int)Key.Up] || held[(int)Key.W],
            held[(int)Key.Down] || held[(int)Key.S]);
        var pad = Raylib.IsGamepadAvailable(0)
            ? AxisMapper.FromGamepad(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY))
            : Vector2.Zero;
        var axes = AxisMapper.Combine(joystick, keys, pad);
        source.SetAxes(axes.X, axes.Y);
    }

    private void PollPointer()
    {
        var touching = Raylib.GetTouchPointCount() > 0;
        // A touch wins over the mouse, and only the first touch point is followed.
        var position = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var down = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        pointer.Update(position, down, !down && Raylib.IsMouseButtonPressed(MouseButton.Left));
    }

    private void PollKeys()
    {
        Array.Clear(held);
        foreach (var (device, game) in Keys)
        {
            held[(int)game] |= Raylib.IsKeyDown(device);
        }
        // This comes from queued presses, not from a held state, so Other is released at the next
        // poll unless another unmapped key was pressed.
        held[(int)Key.Other] = OtherKeyWentDown();
        // Starts at 1, so the Key with value 0 is never pressed or released.
        for (var i = 1; i < held.Length; i++)
        {
            if (held[i])
            {
                source.PressKey((Key)i);
            }
            else
            {
                source.ReleaseKey((Key)i);
            }
        }
    }

    /// <summary>Empties the window's queue of key presses: true when one of them is a key without a meaning of its own.</summary>
    private static bool OtherKeyWentDown()
    {
        var other = false;
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            other |= !IsMapped(key);
        }
        return other;
    }

    private static bool IsMapped(int key)
    {
        foreach (var (device, _) in Keys)
        {
            if ((int)device == key)
            {
                return true;
            }
        }
        return false;
    }
}
