namespace Colonia.Platform.Audio;

/// <summary>
/// A sound service without a device: it keeps what would have been heard, under the same rules as the speakers,
/// timed by the runtime's real clock unless given a clock of its own.
/// </summary>
public sealed class RecordingSoundService(IEnumerable<SoundClip> clips, int maxVoices = SoundMixer.DefaultMaxVoices, Func<double>? clock = null)
    : SoundMixer(clips, maxVoices)
{
    private readonly List<SoundPlay> plays = [];

    public IReadOnlyList<SoundPlay> Plays => plays;

    /// <summary>The master volume the speakers would have now: 0 muted, lowered when ducked, else 1.</summary>
    public float Volume => MasterVolume;

    protected override double Now => clock?.Invoke() ?? base.Now;

    public void Clear() => plays.Clear();

    protected override void StartVoice(SoundClip clip, int voice, float volume, float pitch) =>
        plays.Add(new SoundPlay(clip.Name, volume, pitch, Now));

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
