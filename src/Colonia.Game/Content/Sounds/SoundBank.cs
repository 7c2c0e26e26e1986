using Colonia.Platform.Audio;

namespace Colonia.Game.Content.Sounds;

/// <summary>Every sound of the game, made in code the first time it is asked for and then kept for the process.</summary>
public static class SoundBank
{
    private static readonly Lazy<IReadOnlyList<SoundClip>> Made = new(Build);

    public static IReadOnlyList<SoundClip> Clips => Made.Value;

    /// <summary>Makes the whole bank anew (the clips above are made once with it).</summary>
    public static IReadOnlyList<SoundClip> Build()
    {
        var clips = new List<SoundClip>(EffectSounds.All())
        {
            IslandAmbience.Build(),
            MusicLoop.Build(),
        };
        return clips;
    }
}
