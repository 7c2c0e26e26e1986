using Colonia.Platform.Scenes;

namespace Colonia.Platform.Animation;

/// <summary>
/// Plays the clip that its blend table picks for the current value of one float parameter
/// (<see cref="BlendParameter"/>, "Blend" by default). When the value moves into another row, the
/// new row's clip starts from time 0; its events go to every <see cref="IAnimationEventReceiver"/>
/// on the object, as with <see cref="Animation"/>. A value outside every row picks the nearest row;
/// on a tie the row added first wins.
/// </summary>
public sealed class Animator : Component, IAnimatedComponent
{
    private readonly List<AnimatorBlendEntry> table = [];
    private readonly List<string> parameterNames = [];
    private readonly List<float> parameterValues = [];
    private ClipPlayer player = new();
    private AnimatorBlendEntry? current;
    private AnimationSystem? system;
    private float speed = 1f;
    private int slot = -1;

    public string BlendParameter { get; set; } = "Blend";

    /// <summary>Multiplies the speed of every row; 0 or more.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    public IReadOnlyList<AnimatorBlendEntry> BlendTable => table;

    /// <summary>The clip of the row chosen on the last frame; null before the first frame.</summary>
    public AnimationClip? CurrentClip => current?.Clip;

    public float ClipTime => player.Time;

    int IAnimatedComponent.Slot
    {
        get => slot;
        set => slot = value;
    }

    /// <summary>Adds a row: values from <paramref name="min"/> up to, not including, <paramref name="max"/> play <paramref name="clip"/>.</summary>
    public Animator AddBlend(float min, float max, AnimationClip clip, float clipSpeed = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!(min <= max) || !float.IsFinite(min) || !float.IsFinite(max))
        {
            throw new ArgumentOutOfRangeException(nameof(max), $"Blend row for '{clip.Name}' needs finite bounds with min ≤ max, not {min}…{max}.");
        }
        table.Add(new AnimatorBlendEntry(min, max, clip, MathF.Max(0f, clipSpeed)));
        return this;
    }

    public void SetFloat(string name, float value)
    {
        var index = parameterNames.IndexOf(name);
        if (index >= 0)
        {
            parameterValues[index] = value;
        }
        else
        {
            parameterNames.Add(name);
            parameterValues.Add(value);
        }
    }

    /// <summary>The parameter's value; 0 for a parameter never set.</summary>
    public float GetFloat(string name) => parameterNames.IndexOf(name) is var index and >= 0 ? parameterValues[index] : 0f;

    // A parameter can bring a clip back at any frame, so an animator never sleeps.
    bool IAnimatedComponent.Advance(float deltaTime)
    {
        var entry = Choose(GetFloat(BlendParameter));
        if (entry is null)
        {
            return true;
        }
        if (current is null || entry.Clip != current.Clip)
        {
            current = entry;
            player.Play(this, entry.Clip);
        }
        else
        {
            current = entry;
        }
        player.Advance(this, deltaTime * speed * entry.Speed);
        return true;
    }

    protected internal override void OnEnable()
    {
        system = SceneObject.Scene?.Runtime.Animations;
        system?.Register(this);
    }

    /// <summary>The clip starts over when the animator becomes active again; the parameters stay.</summary>
    protected internal override void OnDisable()
    {
        system?.Unregister(this);
        current = null;
        player.Stop();
    }

    protected internal override void OnCloned()
    {
        slot = -1;
        system = null;
        current = null;
        player = new ClipPlayer();
    }

    private AnimatorBlendEntry? Choose(float value)
    {
        AnimatorBlendEntry? nearest = null;
        var best = float.PositiveInfinity;
        for (var i = 0; i < table.Count; i++)
        {
            var entry = table[i];
            if (entry.Contains(value))
            {
                return entry;
            }
            var distance = entry.DistanceTo(value);
            if (distance < best)
            {
                best = distance;
                nearest = entry;
            }
        }
        return nearest;
    }
}
