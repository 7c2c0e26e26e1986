/*
 * Runs an enumerator piecewise, keeping nested enumerators on a stack whose top is the one being
 * advanced. Each MoveNext runs to the next wait and leaves in ResumeAt the time, on the caller's
 * clock, from which the routine is due again.
 */
using System.Collections;

namespace Colonia.Platform.Scenes;

/// <summary>A running routine; yields <c>null</c> (next frame), <see cref="WaitForSeconds"/> or a nested <see cref="IEnumerator"/>.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal float ResumeAt { get; private set; }

    /// <summary>
    /// Sets only the flag; the next MoveNext then returns false without resuming the body.
    /// </summary>
    public void Stop() => IsRunning = false;

    /// <summary>Advances to the next wait; false once finished.</summary>
    internal bool MoveNext(float now)
    {
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                // The enclosing enumerator carries on within the same call, so finishing a nested
                // one costs no frame.
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case WaitForSeconds wait:
                    // With now at 10 and a wait of 2.5, the routine is due at 12.5.
                    ResumeAt = now + wait.Seconds;
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    ResumeAt = now;
                    return true;
            }
        }
        IsRunning = false;
        return false;
    }
}
