namespace Colonia.Platform.Animation;

/// <summary>Advances the clip players and animators of a runtime once per frame.</summary>
public sealed class AnimationSystem
{
    internal void Advance(float deltaTime)
    {
    }
}
