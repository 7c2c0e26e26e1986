/*
 * Checks how the animator turns its "Blend" parameter into a playing clip, and when a change of
 * value restarts that clip. Setup gives the animator a table of value ranges with a clip for each,
 * and puts an EventLog beside it. Tests set the parameter, step the host so that the animator
 * picks up the value, and judge by the current clip and the logged events. Since the clips have
 * fixed event times, the log shows whether a clip went on or started over.
 */
using System.Numerics;
using Colonia.Platform.Animation;
using Colonia.Platform.Hosting;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Tests.Animation;

public class AnimatorTests
{
    private static readonly AnimationClip Idle = new("Idle", 1f, WrapMode.Loop);

    private static readonly AnimationClip Run = new AnimationClip("Run", 0.4f, WrapMode.Loop).Event(0.2f, "Step");

    /// <summary>
    /// The arm reaches its full lift at 0.3, together with "HammerHit", and is back at 0.6, where
    /// "HammerHitComplete" meets the end of the loop.
    /// </summary>
    private static AnimationClip Hammer(string name, float lift) => new AnimationClip(name, 0.6f, WrapMode.Loop)
        .Rotation("Arm", (0f, Vector3.Zero), (0.3f, new Vector3(lift, 0f, 0f)), (0.6f, Vector3.Zero))
        .Event(0.3f, "HammerHit")
        .Event(0.6f, "HammerHitComplete");

    private static readonly AnimationClip Swing = Hammer("Swing", -90f);

    /// <summary>
    /// Has the same event names and times as Swing, so the current clip or the timing has to tell
    /// the two apart.
    /// </summary>
    private static readonly AnimationClip Chop = Hammer("Chop", -45f);

    /// <summary>
    /// Swing is entered in two separate rows, and no row covers the values from 0.2 to 0.65; the
    /// tests below depend on both.
    /// </summary>
    private static (Animator Animator, EventLog Log, HeadlessHost Host, SceneObject Root) Setup()
    {
        var (runtime, host) = TestRuntime.Create();
        Animator animator = null!;
        EventLog log = null!;
        SceneObject root = null!;
        runtime.LoadScene("Test", scene =>
        {
            root = new SceneObject("Character", scene);
            new SceneObject("Arm", root.Transform);
            animator = root.AddComponent<Animator>()
                .AddBlend(0f, 0.05f, Idle)
                .AddBlend(0.05f, 0.1f, Run)
                .AddBlend(0.1f, 0.2f, Swing)
                .AddBlend(0.65f, 0.75f, Chop)
                .AddBlend(0.75f, 0.85f, Swing);
            log = root.AddComponent<EventLog>();
        });
        return (animator, log, host, root);
    }

    /// <summary>Sets the blend value and runs the frame in which the animator notices it; returns that frame's time.</summary>
    private static float SwitchTo(Animator animator, HeadlessHost host, float blend)
    {
        animator.SetFloat("Blend", blend);
        host.StepFrames(1);
        return Colonia.Platform.Runtime.Time.Seconds;
    }

    [Fact]
    public void TheBlendValuePicksTheClipAndOnlyThePlayingClipSendsEvents()
    {
        var (animator, log, host, root) = Setup();

        // No value has been set yet, and the animator plays the Idle row.
        host.StepSeconds(1f);
        Assert.Same(Idle, animator.CurrentClip);
        Assert.Empty(log.Events);

        var start = SwitchTo(animator, host, 0.1f);
        host.StepSeconds(0.3f);
        Assert.Same(Swing, animator.CurrentClip);
        Assert.Equal(["HammerHit"], log.Names);
        Assert.InRange(log.Events[0].At - start, 0.3f - 1e-4f, 0.3f + 1e-4f);
        // The lift of -90 degrees reads back as 270.
        Assert.Equal(270f, root.Find("Arm")!.Transform.LocalEulerAngles.X, 0.5f);

        // Together with the 0.3 s before, this makes 1.2 s, which is two full passes of 0.6 with
        // two events each.
        host.StepSeconds(0.9f);
        Assert.Equal(["HammerHit", "HammerHitComplete", "HammerHit", "HammerHitComplete"], log.Names);

        animator.SetFloat("Blend", 0f);
        host.StepSeconds(2f);
        Assert.Same(Idle, animator.CurrentClip);
        Assert.Equal(4, log.Events.Count);
    }

    [Fact]
    public void AnotherClipStartsFromItsBeginningWhileTheSameClipKeepsPlaying()
    {
        var (animator, log, host, _) = Setup();
        SwitchTo(animator, host, 0.1f);
        host.StepSeconds(0.2f);

        // 0.8 is another row with the same clip: the swing goes on.
        animator.SetFloat("Blend", 0.8f);
        // The swing had run for 0.2 s, so 0.1 s more reaches the hit at 0.3 only if the change of
        // row did not restart it.
        host.StepSeconds(0.1f);
        Assert.Equal(["HammerHit"], log.Names);

        // 0.7 is another clip: it starts over, so its hit comes a full 0.3 s later.
        host.StepSeconds(0.1f);
        var switched = SwitchTo(animator, host, 0.7f);
        // The swing was past 0.4 when the clip changed. Had the position been kept,
        // "HammerHitComplete" would come within 0.2 s; its absence shows that Chop began at 0.
        host.StepSeconds(0.35f);
        Assert.Same(Chop, animator.CurrentClip);
        Assert.Equal(["HammerHit", "HammerHit"], log.Names);
        Assert.InRange(log.Events[1].At - switched, 0.3f - 1e-4f, 0.3f + 1e-4f);
    }

    /// <summary>
    /// A row includes its lower bound but not its upper one: 0.05 is Run and 0.1 is already Swing.
    /// In the gap the nearer edge decides: 0.3 is 0.1 from Swing's end and 0.35 from Chop's start,
    /// while 0.6 is only 0.05 from Chop.
    /// </summary>
    [Theory]
    [InlineData(0f, "Idle")]
    [InlineData(0.05f, "Run")]
    [InlineData(0.0999f, "Run")]
    [InlineData(0.1f, "Swing")]
    [InlineData(0.7f, "Chop")]
    [InlineData(-3f, "Idle")]
    [InlineData(0.3f, "Swing")]
    [InlineData(0.6f, "Chop")]
    [InlineData(5f, "Swing")]
    public void AValueOutsideEveryRowPlaysTheNearestRow(float blend, string clip)
    {
        var (animator, _, host, _) = Setup();
        animator.SetFloat("Blend", blend);

        host.StepFrames(1);

        Assert.Equal(clip, animator.CurrentClip?.Name);
        // The parameter keeps the value as it was set, such as -3 or 5, even though the clip comes
        // from the nearest row.
        Assert.Equal(blend, animator.GetFloat("Blend"));
    }

    [Fact]
    public void AnAnimatorShownAgainStartsItsClipOverAndKeepsItsParameters()
    {
        var (animator, log, host, root) = Setup();
        SwitchTo(animator, host, 0.05f);
        host.StepSeconds(0.15f);

        root.SetActive(false);
        host.StepSeconds(1f);
        root.SetActive(true);
        host.StepFrames(1);
        // Run had played for 0.15 s before it was hidden. Resuming there would pass "Step" at 0.2
        // during this wait, so an empty log means the clip started over.
        host.StepSeconds(0.15f);
        Assert.Empty(log.Events);

        host.StepSeconds(0.05f);
        Assert.Equal(["Step"], log.Names);
        // The value was not set again after the object was shown, so it must have survived being
        // hidden.
        Assert.Equal(0.05f, animator.GetFloat("Blend"));
    }
}
