namespace Colonia.Platform.Animation;

/// <summary>
/// Advances the clip players and animators of a runtime once per frame, in the order they were
/// enabled. Components enabled while the frame's clips advance start on the next frame. A component
/// with nothing to play sleeps, and is passed over without being touched, until it plays again.
/// </summary>
public sealed class AnimationSystem
{
    private readonly List<IAnimatedComponent?> items = [];
    private readonly List<bool> awake = [];
    private bool hasGaps;

    /// <summary>The number of active, enabled players and animators.</summary>
    public int Count { get; private set; }

    internal void Register(IAnimatedComponent component)
    {
        if (component.Slot >= 0)
        {
            return;
        }
        component.Slot = items.Count;
        items.Add(component);
        awake.Add(true);
        Count++;
    }

    internal void Unregister(IAnimatedComponent component)
    {
        var slot = component.Slot;
        if (slot < 0 || slot >= items.Count || items[slot] != component)
        {
            return;
        }
        items[slot] = null;
        awake[slot] = false;
        component.Slot = -1;
        hasGaps = true;
        Count--;
    }

    /// <summary>Brings a sleeping component back into the frame's advance, from its own place in the order.</summary>
    internal void Wake(IAnimatedComponent component)
    {
        var slot = component.Slot;
        if (slot >= 0 && slot < items.Count && items[slot] == component)
        {
            awake[slot] = true;
        }
    }

    /// <summary>The number of registered components that are not sleeping.</summary>
    public int AwakeCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < awake.Count; i++)
            {
                n += awake[i] ? 1 : 0;
            }
            return n;
        }
    }

    internal void Advance(float deltaTime)
    {
        var count = items.Count;
        for (var i = 0; i < count; i++)
        {
            if (awake[i] && items[i] is { } component)
            {
                awake[i] = component.Advance(deltaTime);
            }
        }
        if (hasGaps)
        {
            Compact();
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < items.Count; read++)
        {
            if (items[read] is { } component)
            {
                component.Slot = write;
                awake[write] = awake[read];
                items[write++] = component;
            }
        }
        items.RemoveRange(write, items.Count - write);
        awake.RemoveRange(write, awake.Count - write);
        hasGaps = false;
    }
}
