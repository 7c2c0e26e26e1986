using Colonia.Game.Core;
using Colonia.Platform.Audio;

namespace Colonia.Game.Content.Sounds;

/// <summary>
/// The island's bed of sound, a seamless loop: surf that swells and falls in slow waves, a breath of wind, and
/// now and then a few bird calls. Every slow shape repeats exactly within the loop, so it has no seam.
/// </summary>
internal static class IslandAmbience
{
    public const int SampleRate = 16000;
    public const float Seconds = 12f;
    private const float RunOn = 1f;
    private const float Peak = 0.3f;

    // Bird calls: when, how high, and how many chirps.
    private static readonly (float At, float Pitch, int Chirps)[] Birds =
    [
        (1.7f, 3000f, 3), (4.9f, 3500f, 2), (7.4f, 2700f, 3), (7.8f, 3300f, 2), (10.2f, 3100f, 2),
    ];

    public static SoundClip Build()
    {
        var length = Seconds + RunOn;
        var buffer = Synth.Buffer(length, SampleRate);
        Synth.Add(buffer, SampleRate, new Hiss { Length = length, Gain = 1f, LowPassFrom = 450f, LowPassTo = 450f, HighPass = 60f, Seed = 1, Swell = t => 0.35f + 0.65f * Waves(t) });
        Synth.Add(buffer, SampleRate, new Hiss { Length = length, Gain = 0.25f, LowPassFrom = 2200f, LowPassTo = 2200f, HighPass = 700f, Seed = 2, Swell = t => Waves(t) * Waves(t) });
        Synth.Add(buffer, SampleRate, new Hiss { Length = length, Gain = 0.35f, LowPassFrom = 800f, LowPassTo = 800f, HighPass = 300f, Seed = 3, Swell = t => 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * t / Seconds) });
        foreach (var (at, pitch, chirps) in Birds)
        {
            for (var i = 0; i < chirps; i++)
            {
                Synth.Add(buffer, SampleRate, new Tone
                {
                    At = at + i * 0.11f, Length = 0.08f, From = pitch, To = pitch * 1.25f, Gain = 0.05f,
                    Attack = 0.01f, Decay = 0.03f, Harmonics = Tone.Pure, Vibrato = 0.02f, VibratoRate = 30f,
                });
            }
        }
        Synth.Normalize(buffer, Peak);
        return new SoundClip(GameSounds.Ambience, Synth.Loop(buffer, (int)(Seconds * SampleRate)), SampleRate, isLoop: true);
    }

    /// <summary>Two slow wave trains whose periods divide the loop, 0…1.</summary>
    private static float Waves(float t) =>
        0.5f * Rise(t, Seconds / 2f, 0f) + 0.5f * Rise(t, Seconds / 3f, 1f);

    private static float Rise(float t, float period, float phase) => 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * t / period + phase);
}
