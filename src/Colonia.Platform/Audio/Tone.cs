namespace Colonia.Platform.Audio;

/// <summary>
/// A pitched note for <see cref="Synth"/>: a glide from one frequency to another under a soft envelope, made of
/// the given harmonics (1 is the fundamental's strength, then the second, third…).
/// </summary>
public readonly record struct Tone
{
    public static readonly float[] Pure = [1f];

    public float At { get; init; }

    public float Length { get; init; }

    public float From { get; init; }

    /// <summary>The frequency at the end of the glide; 0 holds <see cref="From"/>.</summary>
    public float To { get; init; }

    public float Gain { get; init; }

    public float Attack { get; init; }

    /// <summary>Seconds for the note to fall to a third after its attack; 0 holds it.</summary>
    public float Decay { get; init; }

    public float[] Harmonics { get; init; }

    /// <summary>Vibrato depth as a share of the frequency, and its rate in Hz.</summary>
    public float Vibrato { get; init; }

    public float VibratoRate { get; init; }
}
