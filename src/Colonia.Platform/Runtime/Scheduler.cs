/*
 * Keeps delayed calls and routines, both timed on the game clock, so a pause holds them back.
 * Invoke and Start add entries, and GameRuntime calls RunDue once per unpaused frame, between the
 * Update and LateUpdate hooks. Calls run first, in order of due time, then each routine advances
 * by at most one step. Unloading a scene clears everything.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Runtime;

/// <summary>Delayed calls by name and routines; both run after the frame's updates once their time has passed.</summary>
public sealed class Scheduler
{
    /// <summary>
    /// Shared by all schedulers, so reflection runs once per type and name. A failed lookup throws
    /// and leaves no entry.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo> Methods = new();

    private readonly List<DelayedCall> calls = [];
    private readonly List<Routine> routines = [];
    /// <summary>
    /// Pairs each routine with the frame of its last step, which keeps it from stepping twice in
    /// one frame.
    /// </summary>
    private readonly List<(Routine Routine, int Frame)> routineFrames = [];
    // Frame times summed as floats land a hair before or after a due time; this keeps "after 2 s" at 2 s.
    private const float DueTolerance = 1e-4f;

    private readonly GameClock clock;
    private long sequence;

    internal Scheduler(GameClock clock) => this.clock = clock;

    public int PendingCallCount => calls.Count;

    public void Invoke(Behaviour target, string methodName, float delay)
    {
        // Only parameterless instance methods match, public or not. A wrong name fails here, at
        // the request, rather than when the call falls due.
        var method = Methods.GetOrAdd((target.GetType(), methodName), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException(key.Item1.Name, key.Item2));
        calls.Add(new DelayedCall(target, methodName, method, clock.Seconds + MathF.Max(0f, delay), sequence++));
    }

    /// <summary>
    /// A null name cancels every pending call of the target.
    /// </summary>
    public void CancelInvoke(Behaviour target, string? methodName)
    {
        calls.RemoveAll(c => c.Target == target && (methodName is null || c.Name == methodName));
    }

    public bool IsInvoking(Behaviour target, string methodName)
    {
        foreach (var call in calls)
        {
            if (call.Target == target && call.Name == methodName)
            {
                return true;
            }
        }
        return false;
    }

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // The first step runs right away inside Start; a routine that ends there is never stored.
        if (routine.MoveNext(clock.Seconds))
        {
            routines.Add(routine);
            routineFrames.Add((routine, clock.FrameCount));
        }
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                // Only stops the routine and leaves the lists alone, so a routine step can call
                // this while RunDue is looping; RunDue removes stopped entries at its end.
                routine.Stop();
            }
        }
    }

    /// <summary>Runs the calls and routine steps that are due at the current game time.</summary>
    internal void RunDue()
    {
        // With a call due at 2 s and the clock at 1.99995, now is 2.00005 and the call runs this
        // frame.
        var now = clock.Seconds + DueTolerance;
        // Calls added while running wait for the next frame, so a call that re-invokes itself cannot loop.
        var firstNew = sequence;
        // The search starts over after each call, because a call may cancel others and shift the
        // indexes.
        while (NextDueCall(now, firstNew) is var index and >= 0)
        {
            var call = calls[index];
            // Removed before it runs, so the method sees itself as no longer pending and can
            // schedule itself again.
            calls.RemoveAt(index);
            if (!call.Target.SceneObject.IsDestroyed && !call.Target.SceneObject.DestroyQueued)
            {
                call.Method.Invoke(call.Target, null);
            }
        }

        for (var i = 0; i < routineFrames.Count; i++)
        {
            var (routine, frame) = routineFrames[i];
            var owner = routine.Owner;
            // Deactivating the owner ends its routines for good; activating it again does not
            // resume them.
            if (!routine.IsRunning || owner.SceneObject.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
            {
                routine.Stop();
                continue;
            }
            // Routines started this frame, even by a step in this loop, already ran their first
            // step and are passed over.
            if (frame == clock.FrameCount || routine.ResumeAt > now)
            {
                continue;
            }
            if (routine.MoveNext(clock.Seconds))
            {
                routineFrames[i] = (routine, clock.FrameCount);
            }
        }
        routineFrames.RemoveAll(static r => !r.Routine.IsRunning);
        routines.RemoveAll(static r => !r.IsRunning);
    }

    private int NextDueCall(float now, long firstNew)
    {
        var best = -1;
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            // The earliest due time wins, and equal times run in the order they were requested.
            // Calls numbered firstNew or higher were added during this run and are left out.
            if (call.Due <= now && call.Sequence < firstNew && (best < 0 || call.Due < calls[best].Due || (call.Due == calls[best].Due && call.Sequence < calls[best].Sequence)))
            {
                best = i;
            }
        }
        return best;
    }

    internal void Clear()
    {
        calls.Clear();
        foreach (var routine in routines)
        {
            // Stopped as well as dropped, so code still holding a Routine finds it ended.
            routine.Stop();
        }
        routines.Clear();
        routineFrames.Clear();
    }

    private readonly record struct DelayedCall(Behaviour Target, string Name, MethodInfo Method, float Due, long Sequence);
}
