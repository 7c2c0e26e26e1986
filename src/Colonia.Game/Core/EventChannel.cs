using Colonia.Platform.Scenes;

namespace Colonia.Game.Core;

/// <summary>
/// A typed multicast event. Subscribers are called in the order they subscribed; one whose scene object has been
/// destroyed (a map load) stays in the list and is skipped. Handlers may raise further events, and may subscribe
/// or unsubscribe while a raise runs: a new subscriber is first called by the next raise.
/// </summary>
public abstract class EventChannel<THandler> where THandler : Delegate
{
    private readonly List<Subscription> subscriptions = [];
    private int raiseDepth;
    private bool hasRemovals;

    public int SubscriberCount
    {
        get
        {
            var count = 0;
            foreach (var subscription in subscriptions)
            {
                if (subscription.Handler is not null)
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>Subscribes <paramref name="handler"/>; its target, when it is a component, is the subscriber's scene object.</summary>
    public void Subscribe(THandler handler) => Subscribe(handler.Target as Component, handler);

    /// <summary>Subscribes <paramref name="handler"/> on behalf of <paramref name="owner"/>, skipped once the owner's object is destroyed.</summary>
    public void Subscribe(Component? owner, THandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (raiseDepth == 0)
        {
            // Subscriptions of destroyed objects are never called again; drop them so map loads do not pile them up.
            subscriptions.RemoveAll(IsDead);
        }
        subscriptions.Add(new Subscription(owner, handler));
    }

    /// <summary>Removes the first subscription of <paramref name="handler"/>.</summary>
    public void Unsubscribe(THandler handler)
    {
        for (var i = 0; i < subscriptions.Count; i++)
        {
            if (subscriptions[i].Handler is { } existing && existing.Equals(handler))
            {
                if (raiseDepth > 0)
                {
                    subscriptions[i] = default;
                    hasRemovals = true;
                }
                else
                {
                    subscriptions.RemoveAt(i);
                }
                return;
            }
        }
    }

    /// <summary>Starts a raise; returns how many subscriptions it covers.</summary>
    protected int BeginRaise()
    {
        raiseDepth++;
        return subscriptions.Count;
    }

    /// <summary>The handler at <paramref name="index"/>, or null when it was removed or its owner is destroyed.</summary>
    protected THandler? HandlerAt(int index)
    {
        var subscription = subscriptions[index];
        if (subscription.Handler is null)
        {
            return null;
        }
        return IsDead(subscription) ? null : subscription.Handler;
    }

    protected void EndRaise()
    {
        raiseDepth--;
        if (raiseDepth == 0 && hasRemovals)
        {
            subscriptions.RemoveAll(s => s.Handler is null);
            hasRemovals = false;
        }
    }

    private static bool IsDead(Subscription subscription) =>
        subscription.Owner is { } owner && (owner.SceneObject is null || owner.SceneObject.IsDestroyed);

    private readonly record struct Subscription(Component? Owner, THandler? Handler);
}
