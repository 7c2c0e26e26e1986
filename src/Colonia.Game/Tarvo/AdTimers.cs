using Colonia.Platform.Runtime;

namespace Tarvo;

/// <summary>
/// Delayed reloads of the ad formats, by game time. They outlive map loads, unlike the delayed calls of a scene,
/// so a retry pending while a map opens still happens; the publisher component runs them every frame.
/// </summary>
internal static class AdTimers
{
    private static readonly List<(float Due, Action Call)> Calls = [];
    private static readonly List<Action> DueNow = [];

    // Frame times summed as floats land a hair before a due time; this keeps "after 2 s" at 2 s.
    private const float DueTolerance = 1e-4f;

    public static int Count => Calls.Count;

    public static void After(float delay, Action call) => Calls.Add((Time.Seconds + MathF.Max(0f, delay), call));

    public static void RunDue(float now)
    {
        if (Calls.Count == 0)
        {
            return;
        }
        DueNow.Clear();
        for (var i = Calls.Count - 1; i >= 0; i--)
        {
            if (Calls[i].Due <= now + DueTolerance)
            {
                DueNow.Add(Calls[i].Call);
                Calls.RemoveAt(i);
            }
        }
        for (var i = DueNow.Count - 1; i >= 0; i--)
        {
            DueNow[i]();
        }
    }

    public static void Reset() => Calls.Clear();
}
