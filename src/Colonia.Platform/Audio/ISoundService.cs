namespace Colonia.Platform.Audio;

/// <summary>
/// The speakers: short sounds by name with a volume and a pitch, named loops underneath them, a master mute and
/// a lowered volume while the window is in the background. Hosts without a device stay silent.
/// </summary>
public interface ISoundService
{
    /// <summary>Nothing is heard while muted; loops keep their place and are heard again when unmuted.</summary>
    bool Muted { get; set; }

    /// <summary>Everything plays lower, as while the window is in the background.</summary>
    bool Ducked { get; set; }

    /// <summary>Starts the sound once; false when it is not heard (muted, unknown, or too many of it at once).</summary>
    bool Play(string sound, float volume = 1f, float pitch = 1f);

    /// <summary>Starts the sound as an endless loop; a loop that already plays keeps playing.</summary>
    void PlayLoop(string sound, float volume);

    void StopLoop(string sound);
}
