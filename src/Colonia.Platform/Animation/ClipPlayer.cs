using Colonia.Platform.Scenes;

namespace Colonia.Platform.Animation;

/// <summary>
/// The play head of one clip on one object: advances time, writes the pose and sends each pass's
/// events in order, also the ones a long frame jumps over. Clip time counts from the game time of
/// the frame that started the clip, as delayed calls do: an event at 0.3 s fires on the first frame
/// at least 0.3 s after that one.
/// </summary>
internal sealed class ClipPlayer
{
    // Frame times summed as floats land a hair before a key time; this keeps an event at 0.3 on the frame that reaches 0.3.
    private const float Tolerance = 1e-5f;

    private readonly List<(AnimationClip Clip, Transform?[] Targets)> bindings = [];
    private Transform?[] targets = [];
    private int nextEvent;
    private int version;
    private int startFrame = -1;

    public AnimationClip? Clip { get; private set; }

    public float Time { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>A copy with the same play state that shares nothing with this one.</summary>
    public ClipPlayer CopyState(Transform root)
    {
        var copy = new ClipPlayer();
        if (Clip is not null)
        {
            copy.Bind(root, Clip);
            copy.Time = Time;
            copy.IsPlaying = IsPlaying;
            copy.nextEvent = nextEvent;
        }
        return copy;
    }

    /// <summary>Starts <paramref name="clip"/> from time 0 and shows its first pose.</summary>
    public void Play(Component owner, AnimationClip clip)
    {
        Bind(owner.Transform, clip);
        IsPlaying = true;
        startFrame = FrameOf(owner);
        SetTime(owner.Transform, 0f);
    }

    public void Stop()
    {
        version++;
        IsPlaying = false;
        Time = 0f;
        nextEvent = 0;
    }

    /// <summary>Moves the play head without sending the events in between; events at the new time are still to come.</summary>
    public void SetTime(Transform root, float time)
    {
        version++;
        if (Clip is not { } clip)
        {
            return;
        }
        Time = Math.Clamp(time, 0f, clip.Length);
        nextEvent = 0;
        while (nextEvent < clip.Events.Count && clip.Events[nextEvent].Time < Time)
        {
            nextEvent++;
        }
        Sample(Time);
    }

    /// <summary>Advances by <paramref name="delta"/> seconds of clip time; <paramref name="owner"/> is the component playing.</summary>
    public void Advance(Component owner, float delta)
    {
        if (!IsPlaying || Clip is not { } clip)
        {
            return;
        }
        if (FrameOf(owner) == startFrame)
        {
            delta = 0f;
        }
        var length = clip.Length;
        var end = Time + MathF.Max(0f, delta);
        var finishes = clip.WrapMode == WrapMode.Once && end >= length - Tolerance;
        var final = finishes ? length : end;
        var passes = 0;
        if (clip.WrapMode == WrapMode.Loop)
        {
            while (final >= length - Tolerance)
            {
                final = MathF.Max(0f, final - length);
                passes++;
            }
        }

        var start = nextEvent;
        Time = final;
        if (finishes)
        {
            IsPlaying = false;
        }
        Sample(final);
        var mark = ++version;

        var events = clip.Events;
        var index = start;
        for (var pass = 0; pass <= passes; pass++)
        {
            var limit = pass < passes ? length : final;
            while (index < events.Count && events[index].Time <= limit + Tolerance)
            {
                var name = events[index].Name;
                index++;
                nextEvent = pass == passes ? index : 0;
                Send(owner.SceneObject, name);
                if (version != mark || !owner.IsActiveAndEnabled)
                {
                    return;
                }
            }
            if (pass < passes)
            {
                index = 0;
            }
        }
        nextEvent = index;
    }

    private static int FrameOf(Component owner) => owner.SceneObject.Scene?.Runtime.Clock.FrameCount ?? -1;

    private static void Send(SceneObject target, string eventName)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IAnimationEventReceiver receiver)
            {
                receiver.OnAnimationEvent(eventName);
            }
        }
    }

    private void Sample(float time)
    {
        var tracks = Clip!.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            if (targets[i] is { } target && !target.SceneObject.IsDestroyed)
            {
                tracks[i].Apply(target, time);
            }
        }
    }

    private void Bind(Transform root, AnimationClip clip)
    {
        Clip = clip;
        targets = TargetsOf(clip);
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            targets[i] = ChildPath.Resolve(root, tracks[i].Path);
        }
    }

    private Transform?[] TargetsOf(AnimationClip clip)
    {
        for (var i = 0; i < bindings.Count; i++)
        {
            var (known, array) = bindings[i];
            if (known != clip)
            {
                continue;
            }
            if (array.Length != clip.TrackCount)
            {
                array = new Transform?[clip.TrackCount];
                bindings[i] = (clip, array);
            }
            return array;
        }
        var created = new Transform?[clip.TrackCount];
        bindings.Add((clip, created));
        return created;
    }
}
