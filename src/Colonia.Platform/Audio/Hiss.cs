namespace Colonia.Platform.Audio;

/// <summary>
/// Soft noise for <see cref="Synth"/>: white noise through two gentle low-pass stages whose corner glides, with
/// the low end taken out above <see cref="HighPass"/>, under the same kind of envelope as a <see cref="Tone"/>.
/// </summary>
public readonly record struct Hiss
{
    public float At { get; init; }

    public float Length { get; init; }

    public float Gain { get; init; }

    /// <summary>The low-pass corner at the start and at the end (Hz).</summary>
    public float LowPassFrom { get; init; }

    public float LowPassTo { get; init; }

    /// <summary>A high-pass corner (Hz); 0 keeps the low end.</summary>
    public float HighPass { get; init; }

    public float Attack { get; init; }

    public float Decay { get; init; }

    public int Seed { get; init; }

    /// <summary>A slow loudness shape over the hiss's own time (seconds → 0…1); none keeps it level.</summary>
    public Func<float, float>? Swell { get; init; }
}
