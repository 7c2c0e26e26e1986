/*
 * Checks that delayed calls and routines follow game time, which moves only as the test steps the
 * host. Setup loads a scene with one Timers behaviour and steps a first frame; each test then
 * schedules work, steps on and reads names and times from the log. The frame counts rest on steps
 * of 1/60 s.
 */
using System.Collections;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Tests.Runtime;

public class SchedulerTests
{
    private sealed class Timers : Behaviour
    {
        public List<(string What, float At)> Log { get; } = [];

        public void Ping() => Log.Add(("Ping", Time.Seconds));

        public void Pong() => Log.Add(("Pong", Time.Seconds));

        public IEnumerator WaitTwice()
        {
            Log.Add(("begin", Time.Seconds));
            yield return new WaitForSeconds(2f);
            Log.Add(("after 2", Time.Seconds));
            yield return null;
            Log.Add(("next frame", Time.Seconds));
        }
    }

    private static (Timers, Colonia.Platform.Hosting.HeadlessHost) Setup()
    {
        var (runtime, host) = TestRuntime.Create();
        Timers timers = null!;
        runtime.LoadScene("Test", scene => timers = new SceneObject("T", scene).AddComponent<Timers>());
        host.StepFrames(1);
        return (timers, host);
    }

    [Fact]
    public void DelayedCallRunsInTheFrameItsTimeHasPassedAndCancelStopsIt()
    {
        var (timers, host) = Setup();
        var start = Time.Seconds;
        timers.Invoke(nameof(Timers.Ping), 0.5f);
        timers.Invoke(nameof(Timers.Pong), 0.5f);
        Assert.True(timers.IsInvoking(nameof(Timers.Pong)));
        timers.CancelInvoke(nameof(Timers.Pong));
        Assert.False(timers.IsInvoking(nameof(Timers.Pong)));

        // 0.5 s is 30 frames: after 29 the clock is near 0.483 s, so nothing is due yet.
        host.StepFrames(29);
        Assert.Empty(timers.Log);
        host.StepFrames(1);
        var ping = Assert.Single(timers.Log);
        Assert.Equal("Ping", ping.What);
        // The lower margin allows for rounding in the summed float time; the upper one allows a
        // single frame of lateness.
        Assert.InRange(ping.At - start, 0.5f - 1e-4f, 0.5f + 1f / 60f);
        host.StepFrames(60);
        Assert.Single(timers.Log);
    }

    [Fact]
    public void RoutineWaitsGameSecondsAndGameTimeStopsWhilePaused()
    {
        var (timers, host) = Setup();
        var start = Time.Seconds;
        timers.StartRoutine(timers.WaitTwice());
        // StartRoutine runs the body up to its first yield at once, before another frame is
        // stepped.
        Assert.Equal("begin", Assert.Single(timers.Log).What);

        host.Runtime.NotifyPause(true);
        // Five seconds' worth of paused frames must neither move the clock nor use up the two
        // second wait.
        host.StepFrames(300);
        Assert.Equal(start, Time.Seconds);
        Assert.Single(timers.Log);
        host.Runtime.NotifyPause(false);

        host.StepSeconds(2f - 1f / 60f);
        Assert.Single(timers.Log);
        host.StepFrames(1);
        Assert.Equal("after 2", timers.Log[1].What);
        Assert.InRange(timers.Log[1].At - start, 2f - 1e-4f, 2f + 1e-3f);
        host.StepFrames(1);
        Assert.Equal("next frame", timers.Log[2].What);
    }

    [Fact]
    public void DestroyedTargetGetsNoDelayedCall()
    {
        var (timers, host) = Setup();
        timers.Invoke(nameof(Timers.Ping), 0.1f);
        SceneObject.Destroy(timers.SceneObject);
        // The call would be due after 6 frames, so 20 leave ample time for it to show up wrongly.
        host.StepFrames(20);
        Assert.Empty(timers.Log);
    }
}
