using BenchmarkDotNet.Attributes;
using Colonia.Game.Content.Sounds;
using Colonia.Game.Core;
using Colonia.Platform.Audio;

namespace Colonia.Benchmarks.Audio;

/// <summary>
/// Making every sound of the game at start-up (the target is at most 50 ms), and a frame's worth of sound
/// requests through the shared voice rules (the target is no allocation).
/// </summary>
[MemoryDiagnoser]
public class SoundBenchmark
{
    private QuietMixer mixer = null!;

    [GlobalSetup]
    public void Setup() => mixer = new QuietMixer(SoundBank.Clips);

    [Benchmark]
    public int BuildTheBank() => SoundBank.Build().Count;

    /// <summary>A busy frame: a coin stream, a hammer blow, a tick and a click, most of them held back by the limits.</summary>
    [Benchmark]
    public int PlayAFrame()
    {
        mixer.Advance(1.0 / 60.0);
        var heard = 0;
        for (var i = 0; i < 8; i++)
        {
            heard += mixer.Play(GameSounds.Coin, 0.7f, 1f + i * 0.1f) ? 1 : 0;
        }
        heard += mixer.Play(GameSounds.HammerHit) ? 1 : 0;
        heard += mixer.Play(GameSounds.Tick, 0.5f) ? 1 : 0;
        heard += mixer.Play(GameSounds.Click) ? 1 : 0;
        mixer.PlayLoop(GameSounds.Ambience, GameSounds.AmbienceVolume);
        return heard;
    }

    /// <summary>The voice rules without a device, on a clock of its own.</summary>
    private sealed class QuietMixer(IEnumerable<SoundClip> clips) : SoundMixer(clips)
    {
        private double time;

        protected override double Now => time;

        public void Advance(double seconds) => time += seconds;

        protected override void StartVoice(SoundClip clip, int voice, float volume, float pitch)
        {
        }

        protected override void StartLoop(SoundClip clip, float volume)
        {
        }

        protected override void StopLoopVoice(SoundClip clip)
        {
        }

        protected override void ApplyMasterVolume(float volume)
        {
        }
    }
}
