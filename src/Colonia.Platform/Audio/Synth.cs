namespace Colonia.Platform.Audio;

/// <summary>
/// Makes sounds in memory at start-up: notes and soft noise added into a buffer, every shape rounded (a smooth
/// attack, an exponential fall, a short fade at the end) so that nothing clicks.
/// </summary>
public static class Synth
{
    private const float EndFade = 0.006f;

    public static float[] Buffer(float seconds, int sampleRate) => new float[Math.Max(1, (int)MathF.Ceiling(seconds * sampleRate))];

    public static void Add(float[] buffer, int sampleRate, in Tone tone)
    {
        var (first, count) = Span(buffer, sampleRate, tone.At, tone.Length);
        var harmonics = tone.Harmonics ?? Tone.Pure;
        var to = tone.To > 0f ? tone.To : tone.From;
        var ratio = to / tone.From;
        var step = 1f / sampleRate;
        var twoPi = 2f * MathF.PI;
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i * step;
            var glide = tone.Length > 0f ? t / tone.Length : 0f;
            var frequency = tone.From * MathF.Pow(ratio, glide);
            if (tone.Vibrato > 0f)
            {
                frequency *= 1f + tone.Vibrato * MathF.Sin(twoPi * tone.VibratoRate * t);
            }
            phase += frequency * step;
            if (phase >= 1f)
            {
                phase -= MathF.Floor(phase);
            }
            var sample = 0f;
            for (var h = 0; h < harmonics.Length; h++)
            {
                // Harmonics above the Nyquist frequency would fold back as harsh tones.
                if (frequency * (h + 1) < sampleRate * 0.45f)
                {
                    sample += harmonics[h] * MathF.Sin(twoPi * phase * (h + 1));
                }
            }
            buffer[first + i] += tone.Gain * sample * Envelope(t, tone.Length, tone.Attack, tone.Decay);
        }
    }

    public static void Add(float[] buffer, int sampleRate, in Hiss hiss)
    {
        var (first, count) = Span(buffer, sampleRate, hiss.At, hiss.Length);
        var random = new Random(hiss.Seed);
        var step = 1f / sampleRate;
        float low1 = 0f, low2 = 0f, high = 0f;
        var highCoefficient = hiss.HighPass > 0f ? OnePole(hiss.HighPass, sampleRate) : 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i * step;
            var glide = hiss.Length > 0f ? t / hiss.Length : 0f;
            var corner = hiss.LowPassFrom + (hiss.LowPassTo - hiss.LowPassFrom) * glide;
            var a = OnePole(corner, sampleRate);
            var white = (float)(random.NextDouble() * 2.0 - 1.0);
            low1 += a * (white - low1);
            low2 += a * (low1 - low2);
            var sample = low2;
            if (highCoefficient > 0f)
            {
                high += highCoefficient * (sample - high);
                sample -= high;
            }
            var swell = hiss.Swell?.Invoke(t) ?? 1f;
            buffer[first + i] += hiss.Gain * sample * swell * Envelope(t, hiss.Length, hiss.Attack, hiss.Decay);
        }
    }

    /// <summary>Scales the buffer so that its loudest sample is <paramref name="peak"/>.</summary>
    public static void Normalize(float[] buffer, float peak)
    {
        var loudest = 0f;
        foreach (var sample in buffer)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }
        if (loudest <= 0f)
        {
            return;
        }
        var gain = peak / loudest;
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= gain;
        }
    }

    /// <summary>
    /// A seamless loop of <paramref name="loopLength"/> samples from a rendering that runs on past it: the run-on
    /// is cross-faded into the start, so the loop's end flows into its beginning.
    /// </summary>
    public static float[] Loop(float[] rendered, int loopLength)
    {
        var overlap = rendered.Length - loopLength;
        if (loopLength <= 0 || overlap <= 0 || overlap > loopLength)
        {
            throw new ArgumentException($"A loop of {loopLength} samples needs a run-on of 1…{loopLength} samples; the rendering has {rendered.Length}.");
        }
        var loop = new float[loopLength];
        Array.Copy(rendered, loop, loopLength);
        for (var i = 0; i < overlap; i++)
        {
            var x = (i + 0.5f) / overlap;
            loop[i] = rendered[i] * MathF.Sin(x * MathF.PI * 0.5f) + rendered[loopLength + i] * MathF.Cos(x * MathF.PI * 0.5f);
        }
        return loop;
    }

    /// <summary>1 after a raised-cosine attack, falling to a third every <paramref name="decay"/> seconds, and faded out at the very end.</summary>
    public static float Envelope(float t, float length, float attack, float decay)
    {
        var level = 1f;
        if (attack > 0f && t < attack)
        {
            level = 0.5f - 0.5f * MathF.Cos(MathF.PI * t / attack);
        }
        else if (decay > 0f)
        {
            level = MathF.Exp(-(t - attack) / decay);
        }
        var left = length - t;
        if (left < EndFade)
        {
            level *= MathF.Max(0f, left / EndFade);
        }
        return level;
    }

    private static float OnePole(float corner, int sampleRate) =>
        1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(corner, 1f, sampleRate * 0.45f) / sampleRate);

    private static (int First, int Count) Span(float[] buffer, int sampleRate, float at, float length)
    {
        var first = Math.Clamp((int)(at * sampleRate), 0, buffer.Length);
        var count = Math.Clamp((int)(length * sampleRate), 0, buffer.Length - first);
        return (first, count);
    }
}
