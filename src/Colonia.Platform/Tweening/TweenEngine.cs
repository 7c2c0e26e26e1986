using System.Numerics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Tweening;

/// <summary>
/// Runs the tweens of a runtime once per frame, after the delayed calls. A tween counts its delay
/// and time from the game time of the frame that started it, the way delayed calls do, so a tween of
/// 0.25 s and a call delayed by 0.25 s started together land on the same frame. A tween on an object
/// waits while the object is inactive and ends silently once it is destroyed. The last step sets the
/// exact end value, then the completion callback runs once.
/// </summary>
public sealed class TweenEngine
{
    // The same allowance for float frame sums as the scheduler's: "after 0.25 s" means at 0.25 s.
    private const float DueTolerance = 1e-4f;

    private readonly List<TweenState> running = [];
    private readonly Stack<TweenState> pool = new();
    private readonly GameClock clock;
    private long lastId;
    private bool advancing;

    internal TweenEngine(GameClock clock) => this.clock = clock;

    /// <summary>Tweens started and not yet completed or cancelled.</summary>
    public int ActiveCount { get; private set; }

    /// <summary>Drives a value from <paramref name="from"/> to <paramref name="to"/>, calling <paramref name="onUpdate"/> on every step.</summary>
    /// <param name="target">The object the tween belongs to: it pauses while the object is inactive, ends with it, and cancels with it.</param>
    public TweenHandle Value(
        float from,
        float to,
        float time,
        Action<float> onUpdate,
        Action? onComplete = null,
        float delay = 0f,
        Ease ease = Ease.OutExpo,
        SceneObject? target = null)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var tween = Rent(TweenKind.Value, target, time, delay, ease, onComplete);
        tween.From = from;
        tween.To = to;
        tween.OnUpdate = onUpdate;
        return new TweenHandle(tween);
    }

    /// <summary>Moves the world x and y of <paramref name="target"/> to (<paramref name="x"/>, <paramref name="y"/>); its z stays its own.</summary>
    public TweenHandle MoveXY(
        SceneObject target,
        float x,
        float y,
        float time,
        Action? onComplete = null,
        float delay = 0f,
        Ease ease = Ease.OutExpo)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = Rent(TweenKind.MoveXY, target, time, delay, ease, onComplete);
        tween.ToPosition = new Vector3(x, y, 0f);
        return new TweenHandle(tween);
    }

    /// <summary>Moves the world position of <paramref name="target"/> to <paramref name="position"/>.</summary>
    public TweenHandle Move(
        SceneObject target,
        Vector3 position,
        float time,
        Action? onComplete = null,
        float delay = 0f,
        Ease ease = Ease.OutExpo)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = Rent(TweenKind.Move, target, time, delay, ease, onComplete);
        tween.ToPosition = position;
        return new TweenHandle(tween);
    }

    /// <summary>Stops the tween without further callbacks; false when it had already ended.</summary>
    public bool Cancel(TweenHandle handle)
    {
        if (handle.State is not { } tween)
        {
            return false;
        }
        Kill(tween);
        return true;
    }

    /// <summary>Stops every tween of <paramref name="target"/> without further callbacks; returns how many.</summary>
    public int Cancel(SceneObject target)
    {
        var count = 0;
        foreach (var tween in running)
        {
            if (tween.Alive && tween.Target == target)
            {
                Kill(tween);
                count++;
            }
        }
        return count;
    }

    /// <summary>Steps every running tween to the clock's time.</summary>
    internal void Advance()
    {
        // Tweens started by the callbacks below take their first step on the next frame.
        var count = running.Count;
        advancing = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var tween = running[i];
                if (tween.Alive)
                {
                    Step(tween);
                }
            }
        }
        finally
        {
            advancing = false;
            Compact();
        }
    }

    /// <summary>Drops every tween without callbacks (the scene is going away).</summary>
    internal void Clear()
    {
        foreach (var tween in running)
        {
            if (tween.Alive)
            {
                Kill(tween);
            }
        }
        if (!advancing)
        {
            Compact();
        }
    }

    private TweenState Rent(TweenKind kind, SceneObject? target, float time, float delay, Ease ease, Action? onComplete)
    {
        var tween = pool.Count > 0 ? pool.Pop() : new TweenState();
        tween.Id = ++lastId;
        tween.Alive = true;
        tween.Kind = kind;
        tween.Target = target;
        tween.StartTime = clock.Seconds;
        tween.LastSeen = clock.Seconds;
        tween.Delay = Sanitize(delay);
        tween.Duration = Sanitize(time);
        tween.Ease = ease;
        tween.OnComplete = onComplete;
        running.Add(tween);
        ActiveCount++;
        return tween;
    }

    private static float Sanitize(float seconds) => float.IsFinite(seconds) ? MathF.Max(0f, seconds) : 0f;

    private void Step(TweenState tween)
    {
        if (tween.Target is { } target)
        {
            if (target.IsDestroyed || target.DestroyQueued)
            {
                Kill(tween);
                return;
            }
            if (!target.ActiveInHierarchy)
            {
                tween.PausedTime += clock.Seconds - tween.LastSeen;
                tween.LastSeen = clock.Seconds;
                return;
            }
        }
        tween.LastSeen = clock.Seconds;
        var now = clock.Seconds + DueTolerance;
        var begin = tween.StartTime + tween.PausedTime + tween.Delay;
        if (now < begin)
        {
            return;
        }
        if (!tween.Begun)
        {
            tween.Begun = true;
            if (tween.Kind != TweenKind.Value)
            {
                tween.FromPosition = tween.Target!.Transform.Position;
            }
        }
        var end = begin + tween.Duration;
        if (now >= end)
        {
            Complete(tween);
            return;
        }
        var progress = EaseCurves.Evaluate(tween.Ease, (clock.Seconds - begin) / tween.Duration);
        Apply(tween, progress, exactEnd: false);
    }

    private void Complete(TweenState tween)
    {
        var id = tween.Id;
        Apply(tween, 1f, exactEnd: true);
        if (!tween.Alive || tween.Id != id)
        {
            return;
        }
        var onComplete = tween.OnComplete;
        Kill(tween);
        onComplete?.Invoke();
    }

    private static void Apply(TweenState tween, float progress, bool exactEnd)
    {
        switch (tween.Kind)
        {
            case TweenKind.Value:
                tween.OnUpdate!(exactEnd ? tween.To : tween.From + (tween.To - tween.From) * progress);
                break;
            case TweenKind.MoveXY:
                var transform = tween.Target!.Transform;
                var position = transform.Position;
                position.X = exactEnd ? tween.ToPosition.X : tween.FromPosition.X + (tween.ToPosition.X - tween.FromPosition.X) * progress;
                position.Y = exactEnd ? tween.ToPosition.Y : tween.FromPosition.Y + (tween.ToPosition.Y - tween.FromPosition.Y) * progress;
                transform.Position = position;
                break;
            default:
                tween.Target!.Transform.Position = exactEnd
                    ? tween.ToPosition
                    : tween.FromPosition + (tween.ToPosition - tween.FromPosition) * progress;
                break;
        }
    }

    private void Kill(TweenState tween)
    {
        tween.Alive = false;
        tween.OnUpdate = null;
        tween.OnComplete = null;
        tween.Target = null;
        ActiveCount--;
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < running.Count; read++)
        {
            var tween = running[read];
            if (tween.Alive)
            {
                running[write++] = tween;
            }
            else
            {
                tween.Reset();
                pool.Push(tween);
            }
        }
        running.RemoveRange(write, running.Count - write);
    }
}
