using Colonia.Platform.Animation;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Characters;

/// <summary>
/// Sits on an animated object and passes the events of its clips on to <see cref="handler"/>,
/// naming its own object as the sender.
/// </summary>
public sealed class AnimationEventSender : Component, IAnimationEventReceiver
{
    public AnimationEventHandler? handler;

    public void EventHandler(string type) => handler?.AnimationEvent(type, SceneObject);

    void IAnimationEventReceiver.OnAnimationEvent(string eventName) => EventHandler(eventName);
}
