namespace Colonia.Platform.Animation;

/// <summary>
/// A component that hears the events of the clips played on its own object, by an
/// <see cref="Animation"/> or an <see cref="Animator"/>. Every receiver on the object hears each
/// event, in component order, also while it is itself disabled.
/// </summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string eventName);
}
