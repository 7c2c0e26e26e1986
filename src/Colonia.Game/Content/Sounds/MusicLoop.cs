/*
 * Mixes the background music into one float buffer and hands it out as a looping clip. Build walks
 * the bars and works out in seconds when each note starts. Lay adds the note's samples to the mix
 * there, taking them from a dictionary that lives for one Build, and Render synthesises a note on
 * its first use.
 */
using System.Runtime.CompilerServices;
using Colonia.Game.Core;
using Colonia.Platform.Audio;
using static Colonia.Game.Content.Sounds.Notes;

namespace Colonia.Game.Content.Sounds;

/// <summary>
/// A light music loop: eight bars of C, Am, F, G at an easy walking pace, a soft bass on the strong beats, plucked
/// chords and a pentatonic tune on a marimba-like tone. Each distinct note is rendered once and laid in place.
/// </summary>
internal static class MusicLoop
{
    public const int SampleRate = 16000;
    public const float Beat = 0.5f;
    public const int Bars = 8;
    public const float Seconds = Bars * 4 * Beat;
    /// <summary>
    /// Room for notes that ring past the last bar: the final chord starts at 15.5 s and lasts 0.7
    /// s, so it ends at 16.2 s, beyond the 16 s loop.
    /// </summary>
    private const float RunOn = 1.5f;
    private const float Peak = 0.4f;

    /// <summary>
    /// Shares its index with Basses, bar % 4, so both need the same order and length. B4 - 12 is
    /// the B an octave lower, -10.
    /// </summary>
    private static readonly int[][] Chords = [[C4, E4, G4], [A3, C4, E4], [F3, A3, C4], [G3, B4 - 12, D4]];
    private static readonly int[] Basses = [C3, A2, F2, G2];

    // The tune per bar: (beat, note), eight bars long; it rests where the chords speak alone.
    private static readonly (float Beat, int Note)[][] Tune =
    [
        [(0f, E5), (1f, G5), (2f, A5), (3f, G5)],
        [(0f, E5), (1.5f, C5), (2f, D5), (3f, E5)],
        [(0f, C5), (1f, A4), (2f, C5), (3.5f, D5)],
        [(0f, D5), (1f, G5), (2f, E5)],
        [(0f, E5), (1f, G5), (2f, A5), (2.5f, C6), (3f, A5)],
        [(0f, G5), (1.5f, E5), (2f, C5), (3f, E5)],
        [(0f, A4), (1f, C5), (2f, D5), (3f, C5)],
        [(0f, D5), (2f, G4)],
    ];

    public static SoundClip Build()
    {
        var buffer = Synth.Buffer(Seconds + RunOn, SampleRate);
        var rendered = new Dictionary<(int Note, int Voice), float[]>();
        for (var bar = 0; bar < Bars; bar++)
        {
            var start = bar * 4 * Beat;
            var chord = bar % Chords.Length;
            Lay(buffer, rendered, Basses[chord], Voice.Bass, start);
            Lay(buffer, rendered, Basses[chord], Voice.Bass, start + 2 * Beat);
            foreach (var beat in new[] { 1f, 3f })
            {
                foreach (var note in Chords[chord])
                {
                    Lay(buffer, rendered, note, Voice.Chord, start + beat * Beat);
                }
            }
            // Tune is indexed by the bar without wrapping, so it needs a row for every bar.
            // Offsets count beats: 1.5 in bar 5 falls at 10 + 0.75 = 10.75 s.
            foreach (var (beat, note) in Tune[bar])
            {
                Lay(buffer, rendered, note, Voice.Tune, start + beat * Beat);
            }
        }
        Synth.Normalize(buffer, Peak);
        return new SoundClip(GameSounds.Music, Synth.Loop(buffer, (int)(Seconds * SampleRate)), SampleRate, isLoop: true);
    }

    private enum Voice
    {
        Bass,
        Chord,
        Tune,
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Lay(float[] buffer, Dictionary<(int, int), float[]> rendered, int note, Voice voice, float at)
    {
        // The voice is part of the key because the same pitch has another length, gain and colour
        // in each voice.
        if (!rendered.TryGetValue((note, (int)voice), out var samples))
        {
            samples = Render(note, voice);
            rendered[(note, (int)voice)] = samples;
        }
        var first = (int)(at * SampleRate);
        // Cuts a note off at the buffer's end; one starting beyond it gets a negative count and
        // adds nothing.
        var count = Math.Min(samples.Length, buffer.Length - first);
        for (var i = 0; i < count; i++)
        {
            // Adds rather than assigns, so overlapping notes sound together; the cached samples
            // stay unchanged for the next use.
            buffer[first + i] += samples[i];
        }
    }

    private static float[] Render(int note, Voice voice)
    {
        var tone = voice switch
        {
            Voice.Bass => new Tone { Length = 1.2f, From = Hz(note), Gain = 0.55f, Attack = 0.02f, Decay = 0.45f, Harmonics = Warm },
            Voice.Chord => new Tone { Length = 0.7f, From = Hz(note), Gain = 0.14f, Attack = 0.006f, Decay = 0.22f, Harmonics = Mellow },
            _ => new Tone { Length = 0.9f, From = Hz(note), Gain = 0.32f, Attack = 0.003f, Decay = 0.25f, Harmonics = [1f, 0f, 0f, 0.22f] },
        };
        var samples = Synth.Buffer(tone.Length, SampleRate);
        Synth.Add(samples, SampleRate, tone);
        return samples;
    }
}
