/*
 * Pins down when the runtime calls the hooks of a behaviour: at scene load, in each frame, on
 * disabling and on destruction. Small behaviours append a line to a list from their hooks, and the
 * tests compare that list with the exact expected sequence. Several behaviours often share one
 * list, so the order between objects is checked as well as the order within one. The lists are
 * cleared between phases so that each comparison covers only the frames just stepped.
 */
using Colonia.Platform.Hosting;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Tests.Scenes;

public class FrameOrderTests
{
    private sealed class Recorder : Behaviour
    {
        public List<string> Calls { get; set; } = [];

        public string Label { get; set; } = "";

        protected internal override void Awake() => Calls.Add($"{Label}.Awake");

        protected internal override void OnEnable() => Calls.Add($"{Label}.OnEnable");

        protected internal override void Start() => Calls.Add($"{Label}.Start");

        protected internal override void Update() => Calls.Add($"{Label}.Update");

        protected internal override void LateUpdate() => Calls.Add($"{Label}.LateUpdate");

        protected internal override void OnDisable() => Calls.Add($"{Label}.OnDisable");

        protected internal override void OnDestroy() => Calls.Add($"{Label}.OnDestroy");
    }

    /// <summary>
    /// The negative order puts this Start ahead of behaviours without the attribute, even when its
    /// object is created last.
    /// </summary>
    [ExecutionOrder(-10)]
    private sealed class Early : Behaviour
    {
        public List<string>? Calls { get; set; }

        protected internal override void Start() => Calls!.Add("Early.Start");
    }

    private static (GameRuntime Runtime, HeadlessHost Host) NewRuntime()
    {
        var runtime = new GameRuntime(new RuntimeOptions { DataFolder = Directory.CreateTempSubdirectory().FullName });
        return (runtime, new HeadlessHost(runtime));
    }

    /// <summary>Sleeps after each update until woken; its late update runs every frame regardless.</summary>
    private sealed class Sleeper : Behaviour
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// One call buys one update, because Update clears the flag again each time it runs.
        /// </summary>
        public void Wake() => NeedsUpdate = true;

        protected internal override void Update()
        {
            Calls.Add($"Update {Time.FrameCount}");
            NeedsUpdate = false;
        }

        protected internal override void LateUpdate() => Calls.Add($"Late {Time.FrameCount}");
    }

    [Fact]
    public void ASleepingUpdateIsPassedOverUntilWoken_AndTheOtherHooksRunAsEver()
    {
        var (runtime, host) = NewRuntime();
        Sleeper sleeper = null!;
        runtime.LoadScene("Test", scene =>
        {
            new SceneObject("Waker", scene).AddComponent(new Recorder { Label = "W" });
            sleeper = new SceneObject("Sleeper", scene).AddComponent(new Sleeper());
        });
        host.StepFrames(3);
        // The first stepped frame has number 1. The update ran there and put itself to sleep,
        // while the late update went on through frames 2 and 3.
        Assert.Equal(["Update 1", "Late 1", "Late 2", "Late 3"], sleeper.Calls);

        sleeper.Calls.Clear();
        sleeper.Wake();
        host.StepFrames(2);
        Assert.Equal(["Update 4", "Late 4", "Late 5"], sleeper.Calls);
    }

    [Fact]
    public void CreationRunsForTheWholeSceneBeforeAnyFirstFrame()
    {
        var (runtime, host) = NewRuntime();
        var calls = new List<string>();
        runtime.LoadScene("Test", scene =>
        {
            var a = new SceneObject("A", scene).AddComponent(new Recorder { Label = "A", Calls = calls });
            var b = new SceneObject("B", scene).AddComponent(new Recorder { Label = "B", Calls = calls });
            new SceneObject("E", scene).AddComponent(new Early { Calls = calls });
            // Adding a component inside the load callback runs no hook yet; Awake and OnEnable
            // follow once the callback has built the whole scene, and before LoadScene returns.
            Assert.Empty(calls);
        });
        Assert.Equal(["A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable"], calls);
        calls.Clear();
        host.StepFrames(1);
        // Each phase finishes for all behaviours before the next begins: both Start calls precede
        // A.Update, and both updates precede A.LateUpdate.
        Assert.Equal(["Early.Start", "A.Start", "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate"], calls);
    }

    [Fact]
    public void InactiveParentHidesHooksAndDestroyTakesEffectAtFrameEnd()
    {
        var (runtime, host) = NewRuntime();
        var calls = new List<string>();
        SceneObject parent = null!;
        runtime.LoadScene("Test", scene =>
        {
            parent = new SceneObject("P", scene);
            new SceneObject("C", parent.Transform).AddComponent(new Recorder { Label = "C", Calls = calls });
        });
        host.StepFrames(1);
        calls.Clear();
        parent.SetActive(false);
        host.StepFrames(2);
        // Switching off the parent disables the child's behaviour once, and the two frames stepped
        // afterwards add no update.
        Assert.Equal(["C.OnDisable"], calls);
        parent.SetActive(true);
        // Cleared after reactivation so that whatever hooks that ran do not appear in the
        // destruction sequence below.
        calls.Clear();
        SceneObject.Destroy(parent);
        // Destroy only marks the object: it still gets the update and late update of the coming
        // frame, and its OnDisable and OnDestroy come after them.
        Assert.False(parent.IsDestroyed);
        host.StepFrames(1);
        Assert.True(parent.IsDestroyed);
        Assert.Equal(["C.Update", "C.LateUpdate", "C.OnDisable", "C.OnDestroy"], calls);
    }

    private sealed class Spawner : Behaviour
    {
        public List<string> Calls { get; set; } = [];

        public bool Spawned { get; private set; }

        protected internal override void Update()
        {
            if (!Spawned)
            {
                // Set before the object is made, so later updates create no second one.
                Spawned = true;
                new SceneObject("Late", Transform).AddComponent(new Recorder { Label = "Late", Calls = Calls });
            }
        }
    }

    [Fact]
    public void ObjectCreatedDuringAFrameStartsOnTheNextAndADisabledBehaviourWaits()
    {
        var (runtime, host) = NewRuntime();
        var calls = new List<string>();
        Recorder disabled = null!;
        runtime.LoadScene("Test", scene =>
        {
            new SceneObject("S", scene).AddComponent(new Spawner { Calls = calls });
            // Enabled is false before the behaviour joins the scene, which holds back even its
            // Awake until it is switched on.
            disabled = new SceneObject("D", scene).AddComponent(new Recorder { Label = "D", Calls = calls, Enabled = false });
        });
        host.StepFrames(1);
        // The object made in mid-frame wakes within that frame, but its Start and first updates
        // wait for the next one.
        Assert.Equal(["Late.Awake", "Late.OnEnable"], calls);
        calls.Clear();
        host.StepFrames(1);
        Assert.Equal(["Late.Start", "Late.Update", "Late.LateUpdate"], calls);

        calls.Clear();
        disabled.Enabled = true;
        host.StepFrames(2);
        // D catches up on Awake, OnEnable and Start, then runs ahead of Late in each phase
        // although it woke later, since it was added to the scene first. Late has started already
        // and only updates.
        Assert.Equal(
            ["D.Awake", "D.OnEnable", "D.Start", "D.Update", "Late.Update", "D.LateUpdate", "Late.LateUpdate", "D.Update", "Late.Update", "D.LateUpdate", "Late.LateUpdate"],
            calls);
    }
}
