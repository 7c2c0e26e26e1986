namespace Colonia.Platform.Input;

/// <summary>The keys the game and the host care about.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Space,
    Up,
    Down,
    Left,
    Right,
    W,
    A,
    S,
    D,
    F1,
    F2,
    F3,
    F11,

    /// <summary>Any key the game gives no meaning of its own, for "press any key".</summary>
    Other,
}
