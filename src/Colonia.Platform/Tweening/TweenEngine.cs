namespace Colonia.Platform.Tweening;

/// <summary>Runs the tweens of a runtime once per frame.</summary>
public sealed class TweenEngine
{
    internal void Advance(float deltaTime)
    {
    }

    internal void Clear()
    {
    }
}
