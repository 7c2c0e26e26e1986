using System.Runtime.CompilerServices;

namespace Colonia.Platform.Audio;

/// <summary>
/// Makes sounds in memory at start-up: notes and soft noise added into a buffer, every shape rounded (a smooth
/// attack, an exponential fall, a short fade at the end) so that nothing clicks.
/// </summary>
public static class Synth
{
    private const float EndFade = 0.006f;

    // Slow shapes (glides, filter corners, swells) are worked out every this many samples.
    private const int ControlRate = 32;

    public static float[] Buffer(float seconds, int sampleRate) => new float[Math.Max(1, (int)MathF.Ceiling(seconds * sampleRate))];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(float[] buffer, int sampleRate, in Tone tone)
    {
        var (first, count) = Span(buffer, sampleRate, tone.At, tone.Length);
        if (count == 0)
        {
            return;
        }
        var harmonics = tone.Harmonics ?? Tone.Pure;
        var to = tone.To > 0f ? tone.To : tone.From;
        var nyquist = sampleRate * 0.45f;
        var envelope = new Envelope(tone.Length, tone.Attack, tone.Decay, sampleRate);
        // The fundamental turns as a unit vector, rotated a step each sample; the step follows the glide and the
        // vibrato every few samples, which is far finer than an ear can follow, and the vector is set exactly then.
        double phase = 0.0;
        float sin = 0f, cos = 1f, stepSin = 0f, stepCos = 1f, frequency = tone.From;
        var harmonicCount = 0;
        for (var i = 0; i < count; i++)
        {
            if (i % ControlRate == 0)
            {
                var progress = i / (float)count;
                frequency = tone.From * MathF.Pow(to / tone.From, progress);
                if (tone.Vibrato > 0f)
                {
                    frequency *= 1f + tone.Vibrato * MathF.Sin(2f * MathF.PI * tone.VibratoRate * i / sampleRate);
                }
                (sin, cos) = MathF.SinCos(2f * MathF.PI * (float)(phase - Math.Floor(phase)));
                (stepSin, stepCos) = MathF.SinCos(2f * MathF.PI * frequency / sampleRate);
                harmonicCount = 0;
                while (harmonicCount < harmonics.Length && frequency * (harmonicCount + 1) < nyquist)
                {
                    // Harmonics above the Nyquist frequency would fold back as harsh tones.
                    harmonicCount++;
                }
            }
            // Chebyshev's recurrence gives every harmonic from the fundamental: sin((h+1)x) = 2cos(x)sin(hx) − sin((h−1)x).
            float previous = 0f, current = sin, sample = 0f;
            for (var h = 0; h < harmonicCount; h++)
            {
                sample += harmonics[h] * current;
                var next = 2f * cos * current - previous;
                previous = current;
                current = next;
            }
            buffer[first + i] += tone.Gain * sample * envelope.Next(i);
            var turnedSin = sin * stepCos + cos * stepSin;
            cos = cos * stepCos - sin * stepSin;
            sin = turnedSin;
            phase += frequency / sampleRate;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(float[] buffer, int sampleRate, in Hiss hiss)
    {
        var (first, count) = Span(buffer, sampleRate, hiss.At, hiss.Length);
        var noise = (uint)hiss.Seed * 2654435761u | 1u;
        float low1 = 0f, low2 = 0f, high = 0f, a = 0f, swell = 1f, swellStep = 0f;
        var highCoefficient = hiss.HighPass > 0f ? OnePole(hiss.HighPass, sampleRate) : 0f;
        var envelope = new Envelope(hiss.Length, hiss.Attack, hiss.Decay, sampleRate);
        for (var i = 0; i < count; i++)
        {
            // The filter corner and the swell move slowly: they are worked out every few samples, the swell in between by line.
            if (i % ControlRate == 0)
            {
                var t = i / (float)sampleRate;
                var corner = hiss.LowPassFrom + (hiss.LowPassTo - hiss.LowPassFrom) * (count > 1 ? i / (float)(count - 1) : 0f);
                a = OnePole(corner, sampleRate);
                if (hiss.Swell is { } shape)
                {
                    swell = shape(t);
                    swellStep = (shape(t + ControlRate / (float)sampleRate) - swell) / ControlRate;
                }
            }
            noise ^= noise << 13;
            noise ^= noise >> 17;
            noise ^= noise << 5;
            var white = noise * (2f / uint.MaxValue) - 1f;
            low1 += a * (white - low1);
            low2 += a * (low1 - low2);
            var sample = low2;
            if (highCoefficient > 0f)
            {
                high += highCoefficient * (sample - high);
                sample -= high;
            }
            buffer[first + i] += hiss.Gain * sample * swell * envelope.Next(i);
            swell += swellStep;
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

    /// <summary>
    /// 1 after a raised-cosine attack, falling to about a third every <c>decay</c> seconds (a running product), and
    /// faded out over the last few milliseconds.
    /// </summary>
    private struct Envelope(float length, float attack, float decay, int sampleRate)
    {
        private readonly int attackSamples = (int)(attack * sampleRate);
        private readonly int fadeStart = (int)((length - EndFade) * sampleRate);
        private readonly float fall = decay > 0f ? MathF.Exp(-1f / (decay * sampleRate)) : 1f;
        private readonly float fadeSamples = EndFade * sampleRate;
        private readonly int endSample = (int)(length * sampleRate);
        private float level = 1f;

        public float Next(int i)
        {
            float value;
            if (i < attackSamples)
            {
                value = 0.5f - 0.5f * MathF.Cos(MathF.PI * i / attackSamples);
            }
            else
            {
                value = level;
                level *= fall;
            }
            if (i >= fadeStart)
            {
                value *= MathF.Max(0f, (endSample - i) / fadeSamples);
            }
            return value;
        }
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
