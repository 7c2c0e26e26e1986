/*
 * Exercises tweening on a headless host whose frames last 1/60 s, so times convert to frame
 * counts: 0.1 s is 6 frames. Tests take a runtime, a host and one scene object from Setup, start
 * tweens through the static Tween class, step the host, then check what the callbacks gathered in
 * local lists and counters. Tween calls take no runtime argument, so Setup has to come first.
 * Stepping is the tests' only clock, which lets them name the frame on which something must or
 * must not have happened.
 */
using System.Numerics;
using Colonia.Platform.Hosting;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Colonia.Platform.Tweening;

namespace Colonia.Platform.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Records when a delayed Invoke fires, as the yardstick for a tween's completion time.
    /// LandedAt stays at -1 until Land runs, a value no clock reading here can equal.
    /// </summary>
    private sealed class Caller : Behaviour
    {
        public float LandedAt { get; private set; } = -1f;

        public void Land() => LandedAt = Time.Seconds;
    }

    private static (GameRuntime Runtime, HeadlessHost Host, SceneObject Icon) Setup()
    {
        var (runtime, host) = TestRuntime.Create();
        // The load callback fills this in, so it must have run before the tuple is returned; null!
        // only satisfies the compiler until then.
        SceneObject icon = null!;
        runtime.LoadScene("Test", scene => icon = new SceneObject("Icon", scene));
        host.StepFrames(1);
        return (runtime, host, icon);
    }

    /// <summary>
    /// Columns are ease, from, to and time. The rows include a falling range, a curve that
    /// overshoots its end (OutBack) and a zero time.
    /// </summary>
    public static TheoryData<Ease, float, float, float> Ends => new()
    {
        // from + (to - from) misses `to` in floats for these two
        { Ease.Linear, 0.7f, 0.1f, 0.25f },
        { Ease.OutExpo, -1e7f, 0.3f, 1f / 7f },
        { Ease.OutExpo, 0.1f, 0.3f, 0.25f },
        { Ease.InOutExpo, 1f, 0f, 0.5f },
        { Ease.OutBack, 0f, 1f, 0.3f },
        { Ease.Linear, 3f, 9f, 0f },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void AValueTweenEndsOnItsExactEndValueAndCompletesOnce(Ease ease, float from, float to, float time)
    {
        var (_, host, _) = Setup();
        var values = new List<float>();
        var completions = 0;
        var lastAtCompletion = float.NaN;
        // Reading values[^1] inside the completion proves the order: the last update must come
        // before the completion, since an empty list would throw here.
        var handle = Tween.Value(from, to, time, values.Add, () => { completions++; lastAtCompletion = values[^1]; }, ease: ease);

        host.StepSeconds(time + 1f);

        Assert.Equal(1, completions);
        // Equality is exact, without a tolerance, so the last step has to deliver `to` itself and
        // not an interpolated neighbour.
        Assert.Equal(to, lastAtCompletion);
        Assert.Equal(to, values[^1]);
        Assert.False(handle.IsActive);
        Assert.Equal(0, host.Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void ATweenLandsOnTheSameFrameAsACallDelayedByItsDelayAndTime()
    {
        var (runtime, host, icon) = Setup();
        var caller = icon.AddComponent<Caller>();
        var startedAt = Time.Seconds;
        var firstUpdateAt = -1f;
        var completedAt = -1f;
        // The guard keeps only the first update's time; later updates find firstUpdateAt at zero
        // or above and leave it alone.
        Tween.Value(0f, 1f, 0.25f, _ => { if (firstUpdateAt < 0f) { firstUpdateAt = Time.Seconds; } }, () => completedAt = Time.Seconds, delay: 0.5f);
        caller.Invoke(nameof(Caller.Land), 0.75f);

        // 29 frames are about 0.483 s, just short of the 0.5 s delay, so no update may have
        // arrived, not even one with the start value.
        host.StepFrames(29);
        Assert.Equal(-1f, firstUpdateAt);

        host.StepSeconds(1f);
        Assert.InRange(firstUpdateAt - startedAt, 0.5f - 1e-4f, 0.5f + 1e-4f);
        Assert.InRange(completedAt - startedAt, 0.75f - 1e-4f, 0.75f + 1e-4f);
        // Both callbacks read the same frame clock, so exact equality means the same frame. The
        // tolerance of 1e-4 s above only absorbs float error, being far below a frame's 0.0167 s.
        Assert.Equal(caller.LandedAt, completedAt);
        Assert.Equal(0, runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void AZeroTimeTweenCompletesOnItsFirstStepAfterTheDelay()
    {
        var (_, host, _) = Setup();
        var values = new List<float>();
        var completed = 0;
        Tween.Value(0f, 5f, 0f, values.Add, () => completed++, delay: 0.1f);

        // The 0.1 s delay spans 6 frames: after 5 nothing has been reported, and the sixth
        // delivers the end value 5 and the completion together, with no start value before it.
        host.StepFrames(5);
        Assert.Empty(values);

        host.StepFrames(1);
        Assert.Equal([5f], values);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void TheDefaultEaseOutRunsAheadOfLinear()
    {
        var (_, host, _) = Setup();
        var eased = new List<float>();
        var linear = new List<float>();
        Tween.Value(0f, 1f, 1f, eased.Add);
        Tween.Value(0f, 1f, 1f, linear.Add, ease: Ease.Linear);

        host.StepSeconds(0.5f);

        Assert.Equal(0.5f, linear[^1], 0.01f);
        // A linear tween is at 0.5 here, so a bound of 0.9 fails if the default ease is replaced
        // by linear or a gentle curve.
        Assert.True(eased[^1] > 0.9f, $"half way the ease-out is at {eased[^1]}");
        for (var i = 1; i < eased.Count; i++)
        {
            Assert.True(eased[i] >= eased[i - 1]);
        }
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f));
        // Just inside the ends the curve must still be close to 0 and 1, which rules out a jump
        // hidden by special-cased end points. The bounds leave room for a small dip below 0 or
        // rise above 1.
        Assert.InRange(EaseCurves.Evaluate(ease, 0.001f), -0.01f, 0.05f);
        Assert.InRange(EaseCurves.Evaluate(ease, 0.999f), 0.95f, 1.01f);
    }

    /// <summary>
    /// Built from the enum, so a newly added Ease member is tested without an edit here.
    /// </summary>
    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    [Fact]
    public void MovesReachTheirTargetAndMoveXYKeepsItsDepth()
    {
        var (_, host, icon) = Setup();
        var other = new SceneObject("Other", host.Runtime.ActiveScene);
        icon.Transform.Position = new Vector3(1f, 2f, 3f);
        var landed = new List<string>();
        Tween.MoveXY(icon, 10.1f, -4.7f, 0.25f, () => landed.Add("icon"), ease: Ease.Linear);
        Tween.Move(other, new Vector3(5f, 6f, 7f), 0.3f, () => landed.Add("other"), delay: 0.1f);

        // 6 frames are 0.1 s of the 0.25 s move, a fraction of 0.4, so X is 1 + 9.1 * 0.4 = 4.64.
        // Z stays at 3 because MoveXY is given no depth.
        host.StepFrames(6);
        Assert.Equal(1f + 9.1f * 0.4f, icon.Transform.Position.X, 0.001f);
        Assert.Equal(3f, icon.Transform.Position.Z);

        host.StepSeconds(1f);
        Assert.Equal(new Vector3(10.1f, -4.7f, 3f), icon.Transform.Position);
        Assert.Equal(new Vector3(5f, 6f, 7f), other.Transform.Position);
        // The icon lands at 0.25 s and the other at 0.1 + 0.3 = 0.4 s, which fixes the order of
        // the names.
        Assert.Equal(["icon", "other"], landed);
    }

    [Fact]
    public void CancelledTweensCallNothingMoreAndStaleHandlesCancelNothing()
    {
        var (_, host, icon) = Setup();
        var calls = new List<string>();
        var byHandle = Tween.Value(0f, 1f, 0.5f, _ => calls.Add("handle update"), () => calls.Add("handle done"));
        var byTarget = Tween.Value(0f, 1f, 0.5f, _ => calls.Add("target update"), () => calls.Add("target done"), target: icon);
        var move = Tween.MoveXY(icon, 5f, 5f, 0.5f, () => calls.Add("move done"));
        host.StepFrames(3);

        Assert.True(Tween.Cancel(byHandle));
        // The count is 2 because both the value tween with target: icon and the MoveXY on icon
        // belong to that object; the handle's tween had no target and is already gone.
        Assert.Equal(2, Tween.Cancel(icon));
        calls.Clear();
        host.StepSeconds(1f);
        Assert.Empty(calls);
        Assert.False(Tween.Cancel(byHandle));

        // One of the pooled tweens behind the old handles now runs under a new id.
        var fresh = Tween.Value(0f, 1f, 0.1f, _ => { }, () => calls.Add("fresh done"));
        foreach (var stale in new[] { byHandle, byTarget, move })
        {
            Assert.False(stale.IsActive);
            Assert.False(Tween.Cancel(stale));
        }
        Assert.True(fresh.IsActive);
        host.StepSeconds(0.2f);
        Assert.Equal(["fresh done"], calls);
        Assert.False(fresh.IsActive);
    }

    [Fact]
    public void ATweenWaitsWhileItsObjectIsInactiveAndEndsSilentlyWithIt()
    {
        var (_, host, icon) = Setup();
        var other = new SceneObject("Other", host.Runtime.ActiveScene);
        var values = new List<float>();
        var done = new List<string>();
        Tween.Value(0f, 1f, 0.5f, values.Add, () => done.Add("icon"), ease: Ease.Linear, target: icon);
        Tween.MoveXY(other, 3f, 3f, 0.5f, () => done.Add("other"));
        host.StepSeconds(0.25f);

        icon.SetActive(false);
        SceneObject.Destroy(other);
        host.StepSeconds(1f);
        Assert.Empty(done);
        // The value froze at 0.25 / 0.5 = 0.5 although another second has passed.
        var held = values[^1];
        Assert.Equal(0.5f, held, 0.02f);

        icon.SetActive(true);
        host.StepSeconds(0.1f);
        // The tween resumes where it stopped: 0.25 + 0.1 = 0.35 s of 0.5 s gives 0.7. The next 0.2
        // s takes it past the end.
        Assert.Equal(0.7f, values[^1], 0.02f);
        host.StepSeconds(0.2f);
        Assert.Equal(["icon"], done);
    }

    [Fact]
    public void ACompletionCanStartTheNextLegAndASceneLoadDropsEverything()
    {
        var (runtime, host, icon) = Setup();
        var legs = 0;
        // The completion starts a new tween while the current one is finishing, so the tween
        // system must accept additions during its own step.
        void Leg() => Tween.Value(0f, 1f, 0.1f, _ => { }, () => { legs++; Leg(); }, target: icon);
        Leg();

        host.StepSeconds(0.55f);
        // 0.55 s holds five whole legs of 0.1 s and half of a sixth, which is the one still active
        // below.
        Assert.Equal(5, legs);
        Assert.Equal(1, runtime.Tweens.ActiveCount);

        runtime.LoadScene("Next", _ => { });
        host.StepSeconds(1f);
        Assert.Equal(0, runtime.Tweens.ActiveCount);
        Assert.Equal(5, legs);
    }
}
