/*
 * Checks which sounds a mixer lets through, at what volume and pitch, and which loops it keeps
 * running. The tests build short silent clips and a recording mixer whose clock is the field now,
 * so time moves by assignment and not by waiting. What was heard is read back from the answer of
 * Play and from the recorded Plays and Loops.
 */
using Colonia.Platform.Audio;
using Colonia.Platform.Runtime;

namespace Colonia.Platform.Tests.Audio;

public class SoundMixerTests
{
    private double now;

    /// <summary>
    /// At 1000 samples a second the default 0.1 s makes 100 samples, and two voices of the clip may
    /// sound at once.
    /// </summary>
    private static SoundClip Clip(string name, float seconds = 0.1f, int voices = 2, float interval = 0f, bool loop = false) =>
        new(name, new float[(int)(seconds * 1000)], 1000, voices, interval, loop);

    /// <summary>
    /// The delegate reads the field at each call, so a later change of now reaches a mixer that is
    /// already built.
    /// </summary>
    private RecordingSoundService Mixer(int maxVoices, params SoundClip[] clips) => new(clips, maxVoices, () => now);

    /// <summary>Plays at the given times (seconds) and answers which were heard.</summary>
    private bool[] PlayAt(RecordingSoundService mixer, string sound, float pitch, params double[] times) =>
        [.. times.Select(t => { now = t; return mixer.Play(sound, 1f, pitch); })];

    /// <summary>
    /// Rows are traced against Coin's 0.1 s and two voices. At pitch 2 a voice lasts 0.05 s, so the
    /// start at 0.06 finds both voices free. With an interval of 0.02 the start at 0.01 is refused
    /// and the one at 0.03 is heard.
    /// </summary>
    public static TheoryData<string, int, float, float, double[], bool[]> Limits => new()
    {
        // why, overall voices, starting interval, pitch, start times, heard
        { "two voices of a sound, then a third once the first has ended", 16, 0f, 1f, [0, 0, 0, 0.11], [true, true, false, true] },
        { "double pitch ends a voice in half the time", 16, 0f, 2f, [0, 0, 0.06], [true, true, true] },
        { "a starting interval holds back starts that come too soon", 16, 0.02f, 1f, [0, 0.01, 0.03], [true, false, true] },
        { "the overall cap counts the other sound's voice too", 3, 0f, 1f, [0, 0, 0.02, 0.05], [true, true, false, false] },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void Voice_limits_keep_bursts_in_check(string why, int maxVoices, float interval, float pitch, double[] times, bool[] heard)
    {
        // Chime lasts 1 s, longer than the latest start time of 0.11, so it holds one overall
        // voice through the whole row.
        var mixer = Mixer(maxVoices, Clip("Coin", interval: interval), Clip("Chime", seconds: 1f, voices: 1));
        now = 0;
        Assert.True(mixer.Play("Chime"), why);

        Assert.Equal(heard, PlayAt(mixer, "Coin", pitch, times));
        // A refused start must leave no record, so the recorded Coin plays match the number of
        // true answers.
        Assert.Equal(heard.Count(h => h), mixer.Plays.Count(p => p.Sound == "Coin"));
    }

    [Fact]
    public void Muted_nothing_is_heard_and_loops_keep_running_unheard_until_unmuted()
    {
        var mixer = Mixer(16, Clip("Click"), Clip("Sea", loop: true));
        mixer.Muted = true;

        Assert.False(mixer.Play("Click"));
        mixer.PlayLoop("Sea", 0.5f);
        Assert.Empty(mixer.Plays);
        Assert.Equal(0f, mixer.Volume);
        // The loop is registered although the mixer is muted; muting shows in the volume of 0, not
        // in the list.
        Assert.Equal(["Sea"], mixer.Loops);

        mixer.Muted = false;
        mixer.Ducked = true;
        Assert.Equal(SoundMixer.DuckedVolume, mixer.Volume);
        Assert.True(mixer.Play("Click", 2f, 0.1f));
        // Volume 2 and pitch 0.1 are out of range and arrive as 1 and 0.25.
        Assert.Equal(new SoundPlay("Click", 1f, 0.25f, 0), Assert.Single(mixer.Plays));
    }

    [Fact]
    public void Loops_play_once_stop_by_name_and_never_as_short_sounds()
    {
        var mixer = Mixer(16, Clip("Sea", loop: true), Clip("Click"));

        mixer.PlayLoop("Sea", 0.5f);
        mixer.PlayLoop("Sea", 0.5f);
        // Click was not made as a loop, so asking to loop it changes nothing.
        mixer.PlayLoop("Click", 0.5f);
        Assert.Equal(["Sea"], mixer.Loops);
        Assert.False(mixer.Play("Sea"));
        mixer.StopLoop("Sea");
        mixer.StopLoop("Sea");
        Assert.Empty(mixer.Loops);
    }

    [Fact]
    public void An_unknown_sound_is_silent_and_named_once_in_the_log()
    {
        var mixer = Mixer(16, Clip("Click"));
        var lines = new List<string>();
        void OnLog(LogLevel level, string message) => lines.Add(message);
        Log.Written += OnLog;
        try
        {
            Assert.False(mixer.Play("Klick"));
            Assert.False(mixer.Play("Klick"));
        }
        finally
        {
            // The event is static and outlives the test, so the handler must come off even when an
            // assertion throws.
            Log.Written -= OnLog;
        }

        Assert.Single(lines, l => l.Contains("'Klick'", StringComparison.Ordinal));
    }
}
