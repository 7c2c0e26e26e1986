using Colonia.Platform.Scenes;

namespace Colonia.Platform.Animation;

/// <summary>Key frames of one property of the animated object or of a child below it.</summary>
internal abstract class AnimationTrack
{
    protected AnimationTrack(string path, float[] times)
    {
        Path = path;
        Times = times;
    }

    /// <summary>Slash-separated child path below the animated object; empty for the object itself.</summary>
    public string Path { get; }

    protected float[] Times { get; }

    public abstract void Apply(Transform target, float time);

    /// <summary>The key index before <paramref name="time"/> and the fraction of the way to the next key.</summary>
    protected (int Index, float Fraction) Locate(float time)
    {
        var times = Times;
        if (time <= times[0])
        {
            return (0, 0f);
        }
        var last = times.Length - 1;
        if (time >= times[last])
        {
            return (last, 0f);
        }
        var low = 0;
        var high = last;
        while (high - low > 1)
        {
            var mid = (low + high) >> 1;
            if (times[mid] <= time)
            {
                low = mid;
            }
            else
            {
                high = mid;
            }
        }
        var span = times[high] - times[low];
        return (low, span <= 0f ? 1f : (time - times[low]) / span);
    }
}
