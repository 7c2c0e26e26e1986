using Colonia.Platform.Scenes;

namespace Colonia.Platform.Physics;

/// <summary>
/// The trigger contacts of the last physics step, and the enter / stay / exit calls that the next
/// step's contacts cause. Calls go out exits first, then in the order of the pairs' registration numbers.
/// </summary>
internal sealed class TriggerContacts
{
    private readonly List<(ContactPair Pair, TriggerPhase Phase)> events = [];
    private List<ContactPair> current = [];
    private List<ContactPair> next = [];
    private HashSet<long> currentKeys = [];
    private HashSet<long> nextKeys = [];

    public void Found(Collider a, Collider b)
    {
        var pair = ContactPair.Of(a, b);
        if (nextKeys.Add(pair.Key))
        {
            next.Add(pair);
        }
    }

    /// <summary>Makes the pairs found since the last call the current contacts and reports the changes.</summary>
    public void Commit()
    {
        next.Sort(ContactPair.ByKey);
        events.Clear();
        foreach (var pair in current)
        {
            if (!nextKeys.Contains(pair.Key))
            {
                events.Add((pair, TriggerPhase.Exit));
            }
        }
        foreach (var pair in next)
        {
            events.Add((pair, currentKeys.Contains(pair.Key) ? TriggerPhase.Stay : TriggerPhase.Enter));
        }
        (current, next) = (next, current);
        (currentKeys, nextKeys) = (nextKeys, currentKeys);
        next.Clear();
        nextKeys.Clear();
        Dispatch();
    }

    /// <summary>Drops the contacts of a collider that left the world; they end without an exit.</summary>
    public void Forget(Collider collider)
    {
        for (var i = current.Count - 1; i >= 0; i--)
        {
            if (current[i].Involves(collider))
            {
                currentKeys.Remove(current[i].Key);
                current.RemoveAt(i);
            }
        }
    }

    private void Dispatch()
    {
        for (var i = 0; i < events.Count; i++)
        {
            var (pair, phase) = events[i];
            if (!pair.IsCurrent)
            {
                continue;
            }
            Send(pair.First.SceneObject, phase, pair.Second);
            if (pair.IsCurrent)
            {
                Send(pair.Second.SceneObject, phase, pair.First);
            }
        }
        events.Clear();
    }

    private static void Send(SceneObject target, TriggerPhase phase, Collider other)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } behaviour)
            {
                continue;
            }
            switch (phase)
            {
                case TriggerPhase.Enter:
                    behaviour.OnTriggerEnter(other);
                    break;
                case TriggerPhase.Stay:
                    behaviour.OnTriggerStay(other);
                    break;
                default:
                    behaviour.OnTriggerExit(other);
                    break;
            }
        }
    }
}
