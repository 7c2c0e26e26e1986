/*
 * Forwards each read to the input of whichever runtime is current at that moment, so game code
 * follows a change of runtime without holding a source.
 */
using System.Numerics;
using Colonia.Platform.Runtime;

namespace Colonia.Platform.Input;

/// <summary>The current runtime's input, for game code.</summary>
public static class GameInput
{
    private static InputSource Source => GameRuntime.Current?.Input ?? Empty;

    /// <summary>
    /// Read when no runtime is current: nothing writes to it, so axes stay 0 and flags false.
    /// </summary>
    private static readonly InputSource Empty = new();

    public static Vector2 PointerPosition => Source.PointerPosition;

    public static bool PointerPressed => Source.PointerPressed;

    public static bool PointerHeld => Source.PointerHeld;

    public static bool PointerReleased => Source.PointerReleased;

    public static float Horizontal => Source.Horizontal;

    public static float Vertical => Source.Vertical;

    public static bool WasKeyPressed(Key key) => Source.WasKeyPressed(key);

    public static bool AnyKeyPressed => Source.AnyKeyPressed;
}
