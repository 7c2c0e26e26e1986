/*
 * Checks the synthesizer and the wave encoder on their raw numbers. Tones are added into sample
 * buffers, and the tests look at single samples where a click could arise: at the start, at the
 * end and across a loop's joint. The encoder's bytes are read back at fixed header offsets.
 */
using System.Buffers.Binary;
using Colonia.Platform.Audio;

namespace Colonia.Platform.Tests.Audio;

public class SynthTests
{
    private const int Rate = 8000;

    [Fact]
    public void A_tone_rises_from_silence_and_fades_to_silence_at_its_end()
    {
        var buffer = Synth.Buffer(0.5f, Rate);
        // The tone fills samples 800 to 3199 of 4000: it starts at 0.1 s and ends at 0.4 s.
        Synth.Add(buffer, Rate, new Tone { At = 0.1f, Length = 0.3f, From = 440f, Gain = 1f, Attack = 0.02f, Harmonics = Tone.Pure });

        Assert.All(buffer[..(int)(0.1f * Rate)], s => Assert.Equal(0f, s));
        // One sample in, an unramped 440 Hz sine starting at zero would already be near 0.34, so
        // staying under 0.05 proves the ramp.
        Assert.True(MathF.Abs(buffer[(int)(0.1f * Rate) + 1]) < 0.05f, "the attack starts hard");
        Assert.True(buffer.Max() > 0.9f);
        Assert.True(MathF.Abs(buffer[(int)(0.4f * Rate) - 1]) < 0.02f, "the end clicks");
        Assert.All(buffer[(int)(0.4f * Rate)..], s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_loop_flows_from_its_end_into_its_start()
    {
        // 437 Hz does not fit the loop a whole number of times: cut plainly, its ends would jump.
        var length = Rate;
        var rendered = Synth.Buffer(1.25f, Rate);
        Synth.Add(rendered, Rate, new Tone { Length = 1.25f, From = 437f, Gain = 0.5f, Harmonics = Tone.Pure });
        // The render has 10000 samples for a loop of 8000; a render no longer than the loop is
        // refused below.
        var loop = Synth.Loop(rendered, length);

        // The largest step between neighbours is the yardstick for the step from the last sample
        // back to the first.
        var largestStep = Enumerable.Range(1, length - 1).Max(i => MathF.Abs(loop[i] - loop[i - 1]));
        Assert.True(MathF.Abs(loop[0] - loop[^1]) <= largestStep * 1.05f, "the loop has a seam");
        Assert.Throws<ArgumentException>(() => Synth.Loop(rendered, rendered.Length));
    }

    [Fact]
    public void Normalizing_sets_the_loudest_sample_and_a_wave_file_holds_the_samples_as_16_bits()
    {
        var samples = new[] { 0f, 0.2f, -0.4f, 0.1f };
        Synth.Normalize(samples, 0.5f);
        // The peak is taken by magnitude: -0.4 becomes -0.5, so the factor is 1.25 for all four
        // samples, changed in place.
        Assert.Equal([0f, 0.25f, -0.5f, 0.125f], samples);

        var bytes = WaveFile.Encode(new SoundClip("Test", [0.5f, -1f, 1.5f], 22050));
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        short[] pcm = [.. Enumerable.Range(0, 3).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i)))];
        // Samples scale by 32767: 0.5 gives 16383.5, rounded to 16384, and 1.5 is clamped to full
        // scale.
        Assert.Equal([16384, -32767, 32767], pcm);
    }
}
