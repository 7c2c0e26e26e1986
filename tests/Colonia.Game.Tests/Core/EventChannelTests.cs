/*
 * Pins down the delivery rules of the event channels: the order of calls, owners that are
 * destroyed, raises from within a handler and changes to the subscribers during a raise. The
 * channels are created directly, without Gamification, and the bare runtime only supplies scenes
 * and object lifetimes. A subscription belongs to an owner, either named or found through the
 * handler's own object; with a null owner it stays until it is removed.
 */
using Colonia.Game.Core;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Tarvo;

namespace Colonia.Game.Tests.Core;

public sealed class EventChannelTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("colonia-channels-").FullName;
    private readonly GameRuntime runtime;

    public EventChannelTests() => runtime = new GameRuntime(new RuntimeOptions { DataFolder = folder });

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Raise_CallsSubscribersInOrder_AndSkipsThoseWhoseObjectIsDestroyed()
    {
        var channel = new GameEvent();
        var calls = new List<string>();
        Listener? oldDriver = null;
        runtime.LoadScene("Map-01", scene => oldDriver = new SceneObject("Engine", scene).AddComponent<Listener>());
        oldDriver!.Calls = calls;
        channel.Subscribe(oldDriver.Handle);
        channel.Subscribe(null, e => calls.Add("static:" + e));

        channel.Raise(GameEventType.DidCompleteLevel);
        Assert.Equal(["Engine:DidCompleteLevel", "static:DidCompleteLevel"], calls);

        Listener? newDriver = null;
        runtime.LoadScene("Map-02", scene => newDriver = new SceneObject("Engine2", scene).AddComponent<Listener>());
        newDriver!.Calls = calls;
        // Loading Map-02 destroyed the first listener, so its handler is passed over. The static
        // handler subscribed earlier than this one and is therefore called first.
        channel.Subscribe(newDriver.Handle);
        calls.Clear();

        channel.Raise(GameEventType.ShallCheckBridgeGuidance);
        Assert.Equal(["static:ShallCheckBridgeGuidance", "Engine2:ShallCheckBridgeGuidance"], calls);
    }

    [Fact]
    public void Raise_WithExplicitOwner_SkipsItOnceDestroyed()
    {
        var channel = new WalletEvent();
        var seen = 0;
        SceneObject? holder = null;
        runtime.LoadScene("Map-01", scene => holder = new SceneObject("Display", scene));
        var owner = holder!.AddComponent<Listener>();
        channel.Subscribe(owner, _ => seen++);
        channel.Raise(WalletItem.Gold);

        SceneObject.Destroy(holder);
        // The second raise comes a frame after Destroy, so the test covers an owner whose removal
        // is complete and makes no statement about a raise in the same frame.
        runtime.Step(1f / 60f);
        channel.Raise(WalletItem.Gold);

        Assert.Equal(1, seen);
    }

    [Fact]
    public void Handlers_MayRaiseFurtherEvents_WhichRunBeforeTheOuterRaiseContinues()
    {
        var channel = new GameEvent();
        var order = new List<string>();
        channel.Subscribe(null, e =>
        {
            order.Add("first:" + e);
            // Without this condition the handler would answer its own inner event and recurse
            // without end.
            if (e == GameEventType.PopulationUpdate)
            {
                channel.Raise(GameEventType.ShowPopulationMilestonePopup);
            }
        });
        channel.Subscribe(null, e => order.Add("second:" + e));

        channel.Raise(GameEventType.PopulationUpdate);

        Assert.Equal(
            ["first:PopulationUpdate", "first:ShowPopulationMilestonePopup", "second:ShowPopulationMilestonePopup", "second:PopulationUpdate"],
            order);
    }

    [Fact]
    public void UnsubscribingDuringARaise_StopsThatHandler_AndNewSubscribersWaitForTheNextRaise()
    {
        var channel = new AdResponse();
        var calls = new List<string>();
        // Declared before it is assigned because the handler refers to itself in order to
        // unsubscribe.
        Action<AdResponseType>? popUp = null;
        popUp = r =>
        {
            calls.Add("popup:" + r);
            channel.Unsubscribe(popUp!);
            channel.Subscribe(null, n => calls.Add("late:" + n));
        };
        channel.Subscribe(null, popUp);
        channel.Subscribe(null, r => calls.Add("other:" + r));

        channel.Raise(AdResponseType.Success);
        channel.Raise(AdResponseType.Fail);

        // Success reaches popup and other, while late joins too late for it; Fail then reaches
        // other and late. Those two are the subscribers left.
        Assert.Equal(["popup:Success", "other:Success", "other:Fail", "late:Fail"], calls);
        Assert.Equal(2, channel.SubscriberCount);
    }

    [Fact]
    public void Raise_WithoutSubscribers_DoesNothing() => new PickEvent().Raise(WalletItem.Wheat, default, 5, 0.25f);

    private sealed class Listener : Behaviour
    {
        public List<string> Calls { get; set; } = [];

        public void Handle(GameEventType eventType) => Calls.Add(Name + ":" + eventType);
    }
}
