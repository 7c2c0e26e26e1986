/*
 * Checks how the animation player runs clips: when events are sent, which pose the objects take,
 * and what stops, holds or restarts a clip. Setup loads a scene with a small object tree, puts the
 * player and an EventLog on its root, and leaves the clip unplayed. A test starts the clip, steps
 * the headless host by frames or seconds, and compares the logged names and times, the transforms
 * and the player's own time. Game time advances only through those steps, so the expected values
 * can be worked out by hand.
 */
using System.Numerics;
using Colonia.Platform.Animation;
using Colonia.Platform.Hosting;
using Colonia.Platform.Scenes;
using LegacyAnimation = Colonia.Platform.Animation.Animation;

namespace Colonia.Platform.Tests.Animation;

public class AnimationPlaybackTests
{
    /// <summary>
    /// The events at 0 and 1 sit on the seam of the loop, so at the end of a pass "End" and the
    /// next pass's "Begin" are due at the same moment and their order matters.
    /// </summary>
    private static readonly AnimationClip Pulse = new AnimationClip("Pulse", 1f, WrapMode.Loop)
        .Event(0f, "Begin")
        .Event(0.3f, "A")
        .Event(1f, "End");

    private static (LegacyAnimation Animation, EventLog Log, HeadlessHost Host, SceneObject Root) Setup(AnimationClip clip, float frameTime = HeadlessHost.DefaultFrameTime)
    {
        var (runtime, host) = TestRuntime.Create();
        host.FrameTime = frameTime;
        LegacyAnimation animation = null!;
        EventLog log = null!;
        SceneObject root = null!;
        // The callback fills the three locals, so returning them relies on LoadScene running it
        // before it returns.
        runtime.LoadScene("Test", scene =>
        {
            root = new SceneObject("Root", scene);
            var arm = new SceneObject("Arm", root.Transform);
            new SceneObject("Hammer", arm.Transform);
            new SceneObject("Glow", arm.Transform);
            animation = root.AddComponent<LegacyAnimation>().AddClip(clip);
            log = root.AddComponent<EventLog>();
        });
        return (animation, log, host, root);
    }

    /// <summary>
    /// The last row covers two and a half passes in a single frame, where events could easily be
    /// lost, doubled or put out of order.
    /// </summary>
    public static TheoryData<float, float, int> Frames => new()
    {
        // frame time, speed, frames: always 2.5 s of clip time
        { 1f / 60f, 1f, 150 },
        { 0.1f, 1f, 25 },
        { 0.1f, 5f, 5 },
        { 0.1f, 25f, 1 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void EachPassSendsItsEventsOnceInOrderAlsoWhenAFrameJumpsPastThem(float frameTime, float speed, int frames)
    {
        var (animation, log, host, _) = Setup(Pulse, frameTime);
        animation.Speed = speed;
        animation.Play("Pulse");

        host.StepFrames(frames);

        // Two full passes give three events each, and the half pass after them gives "Begin" and
        // "A". Time is the position within the current pass, hence 0.5 and not 2.5.
        Assert.Equal(["Begin", "A", "End", "Begin", "A", "End", "Begin", "A"], log.Names);
        Assert.True(animation.IsPlaying);
        Assert.Equal(0.5f, animation.Time, 0.001f);
    }

    [Fact]
    public void AnEventFiresOnTheFrameThatReachesItsTime()
    {
        var (animation, log, host, _) = Setup(Pulse);
        animation.Play("Pulse");

        host.StepSeconds(2.5f);

        var times = log.Events.ConvertAll(e => e.At);
        // Play is called between frames, so the event at clip time 0 goes out on the first frame
        // stepped, at 1/60 s. The times 1 and 2 appear twice because "End" and the following
        // "Begin" share a frame.
        float[] expected = [1f / 60f, 0.3f, 1f, 1f, 1.3f, 2f, 2f, 2.3f];
        Assert.Equal(expected.Length, times.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.InRange(times[i], expected[i] - 1e-4f, expected[i] + 1e-4f);
        }
    }

    /// <summary>
    /// Starts the clip and a delayed call from the same Update. The delay equals the time of event
    /// "A", so both should come due on the same frame.
    /// </summary>
    private sealed class Starter : Behaviour
    {
        public int StartOnFrame { get; set; }

        /// <summary>
        /// Stays at -1 until Mark runs, a value that no event time can match.
        /// </summary>
        public float MarkedAt { get; private set; } = -1f;

        public void Mark() => MarkedAt = Colonia.Platform.Runtime.Time.Seconds;

        protected internal override void Update()
        {
            if (Colonia.Platform.Runtime.Time.FrameCount == StartOnFrame)
            {
                GetComponent<LegacyAnimation>()!.Play("Pulse");
                Invoke(nameof(Mark), 0.3f);
            }
        }
    }

    [Fact]
    public void AClipStartedDuringAFrameCountsFromThatFrameLikeADelayedCall()
    {
        var (_, log, host, root) = Setup(Pulse);
        var starter = root.AddComponent(new Starter { StartOnFrame = 5 });

        host.StepSeconds(1f);

        Assert.Equal("A", log.Events[1].Name);
        // Compared without a tolerance, because both values should be the time of one and the same
        // frame. Index 0 is "Begin", so index 1 is "A".
        Assert.Equal(starter.MarkedAt, log.Events[1].At);
    }

    [Fact]
    public void AClipThatPlaysOnceEndsOnItsLastPoseAndSendsItsEndEventOnce()
    {
        // No wrap mode is given, so the clip runs once. The empty path addresses the object that
        // holds the player.
        var clip = new AnimationClip("Rise", 0.5f)
            .Position("", (0f, Vector3.Zero), (0.5f, new Vector3(0f, 2f, 0f)))
            .Event(0.5f, "DidCompleteAnim");
        var (animation, log, host, root) = Setup(clip);
        animation.Play("Rise");

        host.StepSeconds(0.25f);
        Assert.Equal(1f, root.Transform.LocalPosition.Y, 0.001f);
        Assert.Empty(log.Events);

        // Runs four clip lengths further, which would show an end event being repeated.
        host.StepSeconds(2f);
        Assert.Equal(["DidCompleteAnim"], log.Names);
        Assert.InRange(log.Events[0].At, 0.5f - 1e-4f, 0.5f + 1e-4f);
        Assert.False(animation.IsPlaying);
        Assert.Equal(new Vector3(0f, 2f, 0f), root.Transform.LocalPosition);
        var animations = root.Scene!.Runtime.Animations;
        // A finished player stays registered but is no longer awake; playing the clip again wakes
        // it.
        Assert.Equal((1, 0), (animations.Count, animations.AwakeCount));

        animation.Play("Rise");
        Assert.Equal(1, animations.AwakeCount);
        // No frame has run since Play, so Play itself puts the object back into the first pose.
        Assert.Equal(Vector3.Zero, root.Transform.LocalPosition);
        host.StepSeconds(0.25f);
        Assert.Equal(1f, root.Transform.LocalPosition.Y, 0.001f);
        host.StepSeconds(0.25f);
        Assert.Equal(["DidCompleteAnim", "DidCompleteAnim"], log.Names);
    }

    [Fact]
    public void KeysOnAChildPathDriveThatChild()
    {
        // Paths are relative to the object holding the player. Position, rotation and scale are
        // interpolated between their keys, while the active flag keeps its value until the next
        // key.
        var clip = new AnimationClip("Swing", 1f)
            .Position("Arm/Hammer", (0f, Vector3.Zero), (1f, new Vector3(0f, 2f, 4f)))
            .Rotation("Arm", (0f, Vector3.Zero), (1f, new Vector3(0f, 90f, 0f)))
            .Scale("", (0f, Vector3.One), (1f, new Vector3(3f)))
            .Active("Arm/Glow", (0f, false), (0.75f, true));
        var (animation, _, host, root) = Setup(clip, 0.05f);
        var arm = root.Find("Arm")!;
        var hammer = root.Find("Arm/Hammer")!;
        var glow = root.Find("Arm/Glow")!;
        animation.Play("Swing");
        Assert.False(glow.ActiveSelf);

        // Ten frames of 0.05 s reach the middle of the clip, so each interpolated value is
        // halfway: a scale from 1 to 3 gives 2, for example. Five more frames reach 0.75, where
        // Glow is switched on.
        host.StepFrames(10);

        AssertClose(new Vector3(0f, 1f, 2f), hammer.Transform.LocalPosition);
        Assert.Equal(45f, arm.Transform.LocalEulerAngles.Y, 0.01f);
        AssertClose(new Vector3(2f), root.Transform.LocalScale);
        // The arm has rotation keys only, so its position must stay untouched.
        Assert.Equal(Vector3.Zero, arm.Transform.LocalPosition);
        Assert.False(glow.ActiveSelf);

        host.StepFrames(5);
        Assert.True(glow.ActiveSelf);
    }

    [Fact]
    public void AHandlerThatStopsTheClipCutsTheRestOfTheFrameShort()
    {
        var (animation, log, host, _) = Setup(Pulse, 0.1f);
        // One frame now covers 2.5 s of clip time and would send eight events. The handler stops
        // the clip between two of them, so the rest of that frame's events must be dropped.
        animation.Speed = 25f;
        log.OnEvent = name =>
        {
            if (name == "A")
            {
                animation.Stop();
            }
        };
        animation.Play("Pulse");

        host.StepFrames(3);

        Assert.Equal(["Begin", "A"], log.Names);
        Assert.False(animation.IsPlaying);
    }

    [Fact]
    public void AnInactiveObjectHoldsItsClipAndResumesWhereItWas()
    {
        var (animation, log, host, root) = Setup(Pulse, 0.1f);
        animation.Play("Pulse");
        // Two frames bring the clip to 0.2, just before "A". The 20 hidden frames would be two
        // whole passes, yet the clip stays at 0.2, and the first visible frame takes it to 0.3.
        host.StepFrames(2);

        root.SetActive(false);
        host.StepFrames(20);
        Assert.Equal(["Begin"], log.Names);

        root.SetActive(true);
        host.StepFrames(1);
        Assert.Equal(["Begin", "A"], log.Names);
        Assert.Equal(0.3f, animation.Time, 0.001f);
    }

    [Fact]
    public void PlayingAutomaticallyStartsTheDefaultClipOverEachTimeTheObjectIsShown()
    {
        var (animation, log, host, root) = Setup(Pulse, 0.1f);
        animation.PlayAutomatically = true;
        // The object was already active when the flag was set, so it has to be hidden and shown
        // for the automatic start to happen. Nothing in this test calls Play.
        root.SetActive(false);
        root.SetActive(true);
        host.StepFrames(4);
        Assert.Equal(["Begin", "A"], log.Names);

        root.SetActive(false);
        root.SetActive(true);
        host.StepFrames(1);
        Assert.Equal(["Begin", "A", "Begin"], log.Names);
        Assert.Equal(0.1f, animation.Time, 0.001f);
    }

    [Fact]
    public void AnInstantiatedCopyAnimatesItsOwnChildren()
    {
        var clip = new AnimationClip("Lift", 1f).Position("Arm", (0f, Vector3.Zero), (1f, Vector3.UnitY));
        var (animation, _, host, root) = Setup(clip, 0.1f);
        animation.Play("Lift");
        host.StepFrames(5);

        // The copy is made at 0.5 while the clip runs and plays on from there, so both arms stand
        // at 0.7 two frames later.
        var copy = SceneObject.Instantiate(root);
        host.StepFrames(2);

        Assert.Equal(0.7f, root.Find("Arm")!.Transform.LocalPosition.Y, 0.001f);
        Assert.Equal(0.7f, copy.Find("Arm")!.Transform.LocalPosition.Y, 0.001f);
        // Restarting the copy alone separates the two: its arm goes to 0.1 while the first one
        // moves on to 0.8. If both drove the same arm, the values could not differ.
        copy.GetComponent<LegacyAnimation>()!.Play("Lift");
        host.StepFrames(1);
        Assert.Equal(0.8f, root.Find("Arm")!.Transform.LocalPosition.Y, 0.001f);
        Assert.Equal(0.1f, copy.Find("Arm")!.Transform.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void PlayingAnUnknownClipFailsAndLeavesThePlayerAsItWas()
    {
        var (animation, _, _, _) = Setup(Pulse);
        animation.Play("Pulse");

        // An unknown name is reported by the return value, not by an exception, and the running
        // clip goes on.
        Assert.False(animation.Play("Missing"));
        Assert.True(animation.IsPlayingClip("Pulse"));
    }

    [Fact]
    public void ClipsRejectKeysAndEventsOutsideTheirTime()
    {
        // Assert.Throws accepts the exact type only, so wrong keys must throw ArgumentException
        // itself and not the more specific type expected below. The cases are keys out of order, a
        // key past the end, an event past the end, and a clip without length. An event exactly at
        // the end is allowed, as in Pulse.
        Assert.Throws<ArgumentException>(() => new AnimationClip("Bad", 1f).Position("", (0.5f, Vector3.Zero), (0.2f, Vector3.One)));
        Assert.Throws<ArgumentException>(() => new AnimationClip("Bad", 1f).Scale("", (1.5f, Vector3.One)));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Bad", 1f).Event(1.01f, "Late"));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Bad", 0f, WrapMode.Loop));
    }

    /// <summary>
    /// The limit of 0.001 applies to the distance between the two points, not to each component.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
