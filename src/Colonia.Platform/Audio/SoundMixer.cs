using Colonia.Platform.Runtime;

namespace Colonia.Platform.Audio;

/// <summary>
/// The rules every sound service shares: muting, ducking, and the voice limits (per sound and overall) that keep
/// bursts pleasant. The device work is left to the subclass; playing allocates nothing. The clips are first read
/// when a sound is asked for, so a service can stand ready while they are still being made.
/// </summary>
public abstract class SoundMixer : ISoundService
{
    public const int DefaultMaxVoices = 16;
    public const float DuckedVolume = 0.25f;

    private readonly IEnumerable<SoundClip> clips;
    private Dictionary<string, Voices>? sounds;
    private readonly HashSet<string> loops = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);
    private readonly int maxVoices;
    private bool muted;
    private bool ducked;

    protected SoundMixer(IEnumerable<SoundClip> clips, int maxVoices = DefaultMaxVoices)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxVoices);
        this.clips = clips;
        this.maxVoices = maxVoices;
    }

    public bool Muted
    {
        get => muted;
        set
        {
            muted = value;
            ApplyMasterVolume(MasterVolume);
        }
    }

    public bool Ducked
    {
        get => ducked;
        set
        {
            ducked = value;
            ApplyMasterVolume(MasterVolume);
        }
    }

    /// <summary>The loops that are running (heard or not).</summary>
    public IReadOnlyCollection<string> Loops => loops;

    protected float MasterVolume => muted ? 0f : ducked ? DuckedVolume : 1f;

    /// <summary>Seconds on the clock the voice limits are measured with.</summary>
    protected virtual double Now => Time.RealSeconds;

    public bool Play(string sound, float volume = 1f, float pitch = 1f)
    {
        if (muted || !Find(sound, out var voices) || voices.Clip.IsLoop)
        {
            return false;
        }
        var now = Now;
        var voice = voices.FreeVoice(now);
        if (voice < 0 || PlayingVoices(now) >= maxVoices)
        {
            return false;
        }
        pitch = Math.Clamp(pitch, 0.25f, 4f);
        voices.Start(voice, now, pitch);
        StartVoice(voices.Clip, voice, Math.Clamp(volume, 0f, 1f), pitch);
        return true;
    }

    public void PlayLoop(string sound, float volume)
    {
        if (Find(sound, out var voices) && voices.Clip.IsLoop && loops.Add(sound))
        {
            StartLoop(voices.Clip, Math.Clamp(volume, 0f, 1f));
        }
    }

    public void StopLoop(string sound)
    {
        if (loops.Remove(sound))
        {
            StopLoopVoice(Sounds[sound].Clip);
        }
    }

    /// <summary>The voice-th copy of the clip starts now; the limits have been checked.</summary>
    protected abstract void StartVoice(SoundClip clip, int voice, float volume, float pitch);

    protected abstract void StartLoop(SoundClip clip, float volume);

    protected abstract void StopLoopVoice(SoundClip clip);

    protected abstract void ApplyMasterVolume(float volume);

    private Dictionary<string, Voices> Sounds => sounds ??= Table(clips);

    private static Dictionary<string, Voices> Table(IEnumerable<SoundClip> clips)
    {
        var table = new Dictionary<string, Voices>(StringComparer.Ordinal);
        foreach (var clip in clips)
        {
            if (!table.TryAdd(clip.Name, new Voices(clip)))
            {
                throw new ArgumentException($"Two sounds are named '{clip.Name}'.", nameof(clips));
            }
        }
        return table;
    }

    private bool Find(string sound, out Voices voices)
    {
        if (Sounds.TryGetValue(sound, out voices!))
        {
            return true;
        }
        if (reportedUnknown.Add(sound))
        {
            Log.Warning($"No sound is named '{sound}'.");
        }
        return false;
    }

    private int PlayingVoices(double now)
    {
        var count = 0;
        foreach (var voices in Sounds.Values)
        {
            count += voices.Playing(now);
        }
        return count;
    }

    /// <summary>When each copy of one clip stops sounding, and when the last one started.</summary>
    private sealed class Voices(SoundClip clip)
    {
        private readonly double[] ends = new double[clip.MaxVoices];
        private double lastStart = double.NegativeInfinity;

        public SoundClip Clip { get; } = clip;

        public int FreeVoice(double now)
        {
            if (now - lastStart < Clip.MinInterval)
            {
                return -1;
            }
            for (var i = 0; i < ends.Length; i++)
            {
                if (ends[i] <= now)
                {
                    return i;
                }
            }
            return -1;
        }

        public void Start(int voice, double now, float pitch)
        {
            ends[voice] = now + Clip.Duration / pitch;
            lastStart = now;
        }

        public int Playing(double now)
        {
            var count = 0;
            foreach (var end in ends)
            {
                if (end > now)
                {
                    count++;
                }
            }
            return count;
        }
    }
}
