namespace Colonia.Platform.Audio;

/// <summary>One sound that was heard: what, how loud, at what pitch, and when on the runtime's real clock.</summary>
public readonly record struct SoundPlay(string Sound, float Volume, float Pitch, double Time);
