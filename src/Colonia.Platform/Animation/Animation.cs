using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Animation;

/// <summary>
/// Plays clips by name on its object, one at a time. Each pass of the playing clip sends its events,
/// in time order, to every <see cref="IAnimationEventReceiver"/> on the object. While the component
/// or its object is inactive the clip holds where it is.
/// </summary>
public sealed class Animation : Component, IAnimatedComponent
{
    private readonly List<AnimationClip> clips = [];
    private ClipPlayer player = new();
    private AnimationSystem? system;
    private float speed = 1f;
    private int slot = -1;

    /// <summary>The clip that <see cref="Play()"/> and <see cref="PlayAutomatically"/> start.</summary>
    public string? DefaultClip { get; set; }

    /// <summary>Starts <see cref="DefaultClip"/> from the beginning whenever the component becomes active.</summary>
    public bool PlayAutomatically { get; set; }

    /// <summary>Clip time per second of game time; 0 or more.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    public IReadOnlyList<AnimationClip> Clips => clips;

    public bool IsPlaying => player.IsPlaying;

    /// <summary>The clip last played; it stays after a clip that plays once has ended.</summary>
    public AnimationClip? CurrentClip => player.Clip;

    /// <summary>The play head of <see cref="CurrentClip"/>. Setting it skips the events in between.</summary>
    public float Time
    {
        get => player.Time;
        set => player.SetTime(Transform, value);
    }

    int IAnimatedComponent.Slot
    {
        get => slot;
        set => slot = value;
    }

    /// <summary>Adds <paramref name="clip"/>, replacing a clip of the same name.</summary>
    public Animation AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var index = IndexOf(clip.Name);
        if (index >= 0)
        {
            clips[index] = clip;
        }
        else
        {
            clips.Add(clip);
        }
        DefaultClip ??= clip.Name;
        return this;
    }

    public AnimationClip? GetClip(string name) => IndexOf(name) is var index and >= 0 ? clips[index] : null;

    public bool IsPlayingClip(string name) => player.IsPlaying && player.Clip?.Name == name;

    public bool Play() => DefaultClip is { } name && Play(name);

    /// <summary>Starts the clip <paramref name="name"/> from time 0; false (and a log line) when there is none.</summary>
    public bool Play(string name)
    {
        if (GetClip(name) is not { } clip)
        {
            Log.Warning($"Animation on '{Name}' has no clip '{name}'.");
            return false;
        }
        player.Play(this, clip);
        system?.Wake(this);
        return true;
    }

    public void Stop() => player.Stop();

    bool IAnimatedComponent.Advance(float deltaTime)
    {
        player.Advance(this, deltaTime * speed);
        return player.IsPlaying;
    }

    protected internal override void OnEnable()
    {
        system = SceneObject.Scene?.Runtime.Animations;
        system?.Register(this);
        if (PlayAutomatically)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => system?.Unregister(this);

    protected internal override void OnCloned()
    {
        slot = -1;
        system = null;
        player = player.CopyState(Transform);
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < clips.Count; i++)
        {
            if (clips[i].Name == name)
            {
                return i;
            }
        }
        return -1;
    }
}
