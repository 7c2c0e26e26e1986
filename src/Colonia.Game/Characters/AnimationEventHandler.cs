using Colonia.Platform.Scenes;

namespace Colonia.Game.Characters;

/// <summary>
/// Receives the named events of animation clips through an <see cref="AnimationEventSender"/>.
/// Override the one-argument form, or the two-argument form to learn which object sent the event.
/// </summary>
public class AnimationEventHandler : Behaviour
{
    public virtual void AnimationEvent(string type)
    {
    }

    public virtual void AnimationEvent(string type, SceneObject sender) => AnimationEvent(type);
}
