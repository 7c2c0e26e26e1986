/*
 * Checks that animation events travel from an animated object through its AnimationEventSender to
 * a handler on another object. A headless runtime plays a short clip for one route, and the other
 * is triggered by calling the sender directly. The two handlers each override one overload of
 * AnimationEvent, so together they show that both the name and the sending object arrive.
 */
using Colonia.Game.Characters;
using Colonia.Platform.Animation;
using Colonia.Platform.Hosting;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Characters;

public sealed class AnimationRelayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("colonia-relay-").FullName;
    private readonly GameRuntime runtime;
    private readonly HeadlessHost host;

    public AnimationRelayTests()
    {
        runtime = new GameRuntime(new RuntimeOptions { DataFolder = folder });
        host = new HeadlessHost(runtime);
    }

    /// <summary>
    /// The data folder is made anew for each test instance, so it can be removed with everything in
    /// it.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    private sealed class NameHandler : AnimationEventHandler
    {
        public List<string> Names { get; } = [];

        public override void AnimationEvent(string type) => Names.Add(type);
    }

    private sealed class SenderHandler : AnimationEventHandler
    {
        public List<(string, SceneObject)> Calls { get; } = [];

        public override void AnimationEvent(string type, SceneObject sender) => Calls.Add((type, sender));
    }

    [Fact]
    public void ClipEvents_ReachTheHandler_ThroughTheSenderOnTheAnimatedObject()
    {
        NameHandler handler = null!;
        SenderHandler withSender = null!;
        SceneObject swung = null!, other = null!;
        runtime.LoadScene("Relay", scene =>
        {
            var root = new SceneObject("Root", scene);
            handler = root.AddComponent<NameHandler>();
            withSender = root.AddComponent<SenderHandler>();
            swung = new SceneObject("Swing", scene);
            swung.AddComponent<AnimationEventSender>().handler = handler;
            var animation = swung.AddComponent<Animation>();
            // The second event lies exactly on the clip's end at 0.5 seconds, so it also checks
            // that the last moment is not skipped.
            animation.AddClip(new AnimationClip("Hit", 0.5f).Event(0.2f, "HammerHit").Event(0.5f, "HammerHitComplete"));
            animation.DefaultClip = "Hit";
            animation.PlayAutomatically = true;
            other = new SceneObject("Layer", scene);
            other.AddComponent<AnimationEventSender>().handler = withSender;
        });

        // 0.6 seconds pass both events but stop short of 0.7, where a repeat of the clip would
        // raise the first one again.
        host.StepSeconds(0.6f);
        other.GetComponent<AnimationEventSender>()!.EventHandler("StoneDidExplode");

        Assert.Equal(["HammerHit", "HammerHitComplete"], handler.Names);
        // The sender passed on is the object that carries the AnimationEventSender, not the root
        // that holds the handler.
        Assert.Equal([("StoneDidExplode", other)], withSender.Calls);
    }
}
