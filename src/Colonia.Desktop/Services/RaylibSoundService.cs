using System.Diagnostics;
using System.Runtime.InteropServices;
using Colonia.Platform.Audio;
using Colonia.Platform.Runtime;
using Raylib_cs;

namespace Colonia.Desktop.Services;

/// <summary>
/// The speakers, through raylib's audio: each short sound as a few voices sharing one buffer, each loop as a
/// stream fed from a WAV image in memory. Without an audio device it stays silent and says so once.
/// </summary>
public sealed unsafe class RaylibSoundService : SoundMixer, IDisposable
{
    private readonly Dictionary<string, Sound[]> voices = new(StringComparer.Ordinal);
    private readonly Dictionary<string, LoopStream> loops = new(StringComparer.Ordinal);
    private readonly List<LoopStream> running = [];
    private bool disposed;

    private RaylibSoundService(IReadOnlyList<SoundClip> clips, bool hasDevice) : base(clips)
    {
        HasDevice = hasDevice;
        if (!hasDevice)
        {
            return;
        }
        var clock = Stopwatch.StartNew();
        foreach (var clip in clips)
        {
            if (clip.IsLoop)
            {
                loops[clip.Name] = LoopStream.Load(clip);
            }
            else
            {
                voices[clip.Name] = LoadVoices(clip);
            }
        }
        LoadTime = clock.Elapsed;
    }

    public bool HasDevice { get; }

    /// <summary>How long handing the sounds to the device took.</summary>
    public TimeSpan LoadTime { get; }

    /// <summary>Opens the default audio device; without one the service is silent and the log has one line about it.</summary>
    public static RaylibSoundService Open(IReadOnlyList<SoundClip> clips)
    {
        // raylib and the system's sound libraries would print their own pages about a missing device; the one line below says it.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        using (new QuietStandardError())
        {
            Raylib.InitAudioDevice();
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready)
        {
            Log.Warning("No audio device was found; the game plays without sound.");
        }
        return new RaylibSoundService(clips, ready);
    }

    /// <summary>Keeps the loops fed; call once a frame.</summary>
    public void Update()
    {
        for (var i = 0; i < running.Count; i++)
        {
            Raylib.UpdateMusicStream(running[i].Music);
        }
    }

    protected override void StartVoice(SoundClip clip, int voice, float volume, float pitch)
    {
        if (!voices.TryGetValue(clip.Name, out var copies))
        {
            return;
        }
        var sound = copies[voice];
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, pitch);
        Raylib.PlaySound(sound);
    }

    protected override void StartLoop(SoundClip clip, float volume)
    {
        if (!loops.TryGetValue(clip.Name, out var loop))
        {
            return;
        }
        Raylib.SetMusicVolume(loop.Music, volume);
        Raylib.PlayMusicStream(loop.Music);
        running.Add(loop);
    }

    protected override void StopLoopVoice(SoundClip clip)
    {
        if (loops.TryGetValue(clip.Name, out var loop) && running.Remove(loop))
        {
            Raylib.StopMusicStream(loop.Music);
        }
    }

    protected override void ApplyMasterVolume(float volume)
    {
        if (HasDevice && !disposed)
        {
            Raylib.SetMasterVolume(volume);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        running.Clear();
        foreach (var copies in voices.Values)
        {
            for (var i = copies.Length - 1; i > 0; i--)
            {
                Raylib.UnloadSoundAlias(copies[i]);
            }
            Raylib.UnloadSound(copies[0]);
        }
        foreach (var loop in loops.Values)
        {
            loop.Dispose();
        }
        if (HasDevice)
        {
            Raylib.CloseAudioDevice();
        }
    }

    private static Sound[] LoadVoices(SoundClip clip)
    {
        var samples = clip.Samples;
        var data = (short*)NativeMemory.Alloc((nuint)samples.Length, sizeof(short));
        try
        {
            for (var i = 0; i < samples.Length; i++)
            {
                data[i] = WaveFile.ToPcm16(samples[i]);
            }
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            var copies = new Sound[clip.MaxVoices];
            copies[0] = Raylib.LoadSoundFromWave(wave);
            for (var i = 1; i < copies.Length; i++)
            {
                copies[i] = Raylib.LoadSoundAlias(copies[0]);
            }
            return copies;
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    /// <summary>A looping stream and the WAV image in native memory it reads from, which must outlive it.</summary>
    private sealed class LoopStream : IDisposable
    {
        private byte* image;

        private LoopStream(byte* image, Music music)
        {
            this.image = image;
            Music = music;
        }

        public Music Music { get; }

        public static LoopStream Load(SoundClip clip)
        {
            var bytes = WaveFile.Encode(clip);
            var image = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(image, bytes.Length));
            fixed (byte* type = ".wav\0"u8)
            {
                var music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, image, bytes.Length);
                music.Looping = true;
                return new LoopStream(image, music);
            }
        }

        public void Dispose()
        {
            Raylib.UnloadMusicStream(Music);
            NativeMemory.Free(image);
            image = null;
        }
    }
}
