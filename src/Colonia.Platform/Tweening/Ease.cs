namespace Colonia.Platform.Tweening;

/// <summary>How a tween's progress bends over its time. Every curve starts at 0 and ends at 1.</summary>
public enum Ease
{
    /// <summary>Exponential ease-out: fast start, slow arrival. The default.</summary>
    OutExpo,
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    InOutSine,
    InExpo,
    InOutExpo,

    /// <summary>Overshoots the end a little, then settles on it.</summary>
    OutBack,
}
