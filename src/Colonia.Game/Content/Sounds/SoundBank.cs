using Colonia.Platform.Audio;

namespace Colonia.Game.Content.Sounds;

/// <summary>Every sound of the game, made in code the first time it is asked for and then kept for the process.</summary>
public static class SoundBank
{
    private static readonly Lazy<IReadOnlyList<SoundClip>> Made = new(Build);

    public static IReadOnlyList<SoundClip> Clips => Made.Value;

    /// <summary>The clips, made only when first enumerated: for services set up before the sounds are needed.</summary>
    public static IEnumerable<SoundClip> WhenNeeded
    {
        get
        {
            foreach (var clip in Clips)
            {
                yield return clip;
            }
        }
    }

    /// <summary>Makes the whole bank anew, the sounds side by side (the clips above are made once with it).</summary>
    public static IReadOnlyList<SoundClip> Build()
    {
        Func<SoundClip>[] recipes = [MusicLoop.Build, IslandAmbience.Build, .. EffectSounds.Recipes()];
        var clips = new SoundClip[recipes.Length];
        Parallel.For(0, recipes.Length, i => clips[i] = recipes[i]());
        return clips;
    }
}
