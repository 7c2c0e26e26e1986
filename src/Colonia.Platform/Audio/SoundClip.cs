namespace Colonia.Platform.Audio;

/// <summary>
/// A sound held in memory: mono samples in −1…1, with how many of it may sound at once and how soon it may start
/// again, so that a stream of the same sound stays a pleasant patter rather than a roar.
/// </summary>
public sealed class SoundClip
{
    public SoundClip(string name, float[] samples, int sampleRate, int maxVoices = 1, float minInterval = 0f, bool isLoop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxVoices);
        ArgumentOutOfRangeException.ThrowIfNegative(minInterval);
        if (samples.Length == 0)
        {
            throw new ArgumentException($"Sound '{name}' has no samples.", nameof(samples));
        }
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        MaxVoices = maxVoices;
        MinInterval = minInterval;
        IsLoop = isLoop;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public int MaxVoices { get; }

    /// <summary>Seconds that must pass between two starts.</summary>
    public float MinInterval { get; }

    /// <summary>Played as a loop: the end runs on into the start without a seam.</summary>
    public bool IsLoop { get; }

    public float Duration => Samples.Length / (float)SampleRate;

    public float Peak
    {
        get
        {
            var peak = 0f;
            foreach (var sample in Samples)
            {
                peak = MathF.Max(peak, MathF.Abs(sample));
            }
            return peak;
        }
    }
}
