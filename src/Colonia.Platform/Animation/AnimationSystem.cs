namespace Colonia.Platform.Animation;

/// <summary>
/// Advances the clip players and animators of a runtime once per frame, in the order they were
/// enabled. Components enabled while the frame's clips advance start on the next frame.
/// </summary>
public sealed class AnimationSystem
{
    private readonly List<IAnimatedComponent?> items = [];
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
        component.Slot = -1;
        hasGaps = true;
        Count--;
    }

    internal void Advance(float deltaTime)
    {
        var count = items.Count;
        for (var i = 0; i < count; i++)
        {
            items[i]?.Advance(deltaTime);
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
                items[write++] = component;
            }
        }
        items.RemoveRange(write, items.Count - write);
        hasGaps = false;
    }
}
