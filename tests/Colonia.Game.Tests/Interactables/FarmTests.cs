/*
 * Drives a wheat farm of six plots through its working cycle on a test field, by hand and with a
 * worker attached. Start builds the farm during scene loading and runs one frame; Walk then
 * reports arrivals on plots, and three full rounds take the farm through seeding, watering and
 * harvesting into its rest. The tests read the outcome from the farm's own state and from what the
 * field recorded: picks, collections, game events and event ids. The worker tests attach a
 * PathFinder and a WalkingWorker before the first frame.
 */
using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Content.Interactables;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Platform.Physics;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Interactables;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with one another, which matters here
/// because they share static state such as Gamification.canUnlockGround.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class FarmTests
{
    private const string FarmName = "Farm-240310120000000-FarmResource";

    /// <summary>
    /// One round over the plots completes one step, in this order, so tests that need a finished
    /// cycle walk the plots three times.
    /// </summary>
    private static readonly CharacterState[] WheatSteps = [CharacterState.Seeding, CharacterState.Watering, CharacterState.Harvesting];

    /// <summary>
    /// Builds the farm on tile (0, 0) and returns it after its first frame. The wire callback runs
    /// while the scene is still being built, so a path finder it attaches is in place before that
    /// frame.
    /// </summary>
    private static FarmResource Start(PlayField field, ItemState state = ItemState.Unlocked, float timeOut = 12.5f, Action<FarmResource>? wire = null)
    {
        FarmResource farm = null!;
        field.Load(f =>
        {
            f.Tile(0, 0);
            var record = LevelLooks.Record(state, [new(WalletItem.Gold, 20)]);
            // 3 by 2 gives the six plots that the counts and the payout of 30 below rest on.
            farm = FarmPrefab.Build(f.Objects, FarmName, Vector3.Zero, 0f, new FarmDesign(WalletItem.Wheat, WheatSteps, 3, 2, timeOut, record));
            wire?.Invoke(farm);
        });
        field.Host.StepFrames(1);
        return farm;
    }

    /// <summary>
    /// Sends one Arrive per plot and steps a frame after it, so a round of six plots also moves the
    /// clock by six frames. No Leave is sent.
    /// </summary>
    private static void Walk(PlayField field, FarmResource farm, IEnumerable<SceneObject> plots)
    {
        foreach (var plot in plots)
        {
            farm.OnPieceInteraction(plot, Interaction.Arrive);
            field.Host.StepFrames(1);
        }
    }

    [Fact]
    public void Each_step_counts_every_plot_once_and_changes_its_look()
    {
        using var field = new PlayField();
        var farm = Start(field);
        var plots = farm.farmPieceObjects;
        Assert.Equal(6, farm.pieceCount);
        Assert.Equal(CharacterState.Seeding, farm.currentState);
        // The four children are the looks of a plot: one before work starts and one after each of
        // the three steps.
        Assert.All(plots, p => Assert.Equal(4, p.Transform.ChildCount));
        Assert.False(farm.SceneObject.GetComponents<BoxCollider>().Exists(b => !b.IsTrigger && b.Enabled));

        Walk(field, farm, plots.Take(5));
        // The second visit to the same five plots must add nothing: the count stays at 5 and the
        // step waits for the sixth plot.
        Walk(field, farm, plots.Take(5));
        Assert.Equal(CharacterState.Seeding, farm.currentState);
        Assert.Equal(5, farm.statePieces.Count);
        Assert.True(plots[0].Transform.Children[1].SceneObject.ActiveSelf);
        Assert.False(plots[0].Transform.Children[0].SceneObject.ActiveSelf);
        Assert.True(plots[5].Transform.Children[0].SceneObject.ActiveSelf);

        // The sixth plot completes the step, which empties the counted plots so that the next step
        // can count them afresh.
        Walk(field, farm, plots.Skip(5));
        Assert.Equal(CharacterState.Watering, farm.currentState);
        Assert.Empty(farm.statePieces);
    }

    [Fact]
    public void The_harvest_releases_one_icon_per_plot_then_the_farm_rests_and_counts_down()
    {
        using var field = new PlayField();
        var farm = Start(field);
        var plots = farm.farmPieceObjects;
        // Cleared first, so that the later check proves the end of the harvest set it.
        Gamification.canUnlockGround = false;
        Walk(field, farm, plots);
        Walk(field, farm, plots);
        Walk(field, farm, plots.Take(5));
        // The last arrival is sent without Walk, because a frame step would let time run before
        // the label is checked at the full 12.5.
        farm.OnPieceInteraction(plots[5], Interaction.Arrive);

        Assert.Equal("12.5", farm.timeOutLabel!.Text);
        Assert.Equal(CharacterState.Idle, farm.currentState);
        Assert.True(farm.isTimeOutActive);
        Assert.False(farm.availableForWork);
        Assert.True(Gamification.canUnlockGround);
        // Six plots at 5 wheat each are booked as one collection of 30; the six picks are checked
        // 1.25 seconds later.
        Assert.Equal([30], field.Collections);
        Assert.Contains(GameEventType.ShowInsterstitial, field.GameEvents);
        Assert.Contains("Map-01:WheatFarming:FarmResource:" + FarmName + ":1", field.EventIds);
        field.Host.StepSeconds(1.25f);
        Assert.Equal(6, field.Picks.Count);
        Assert.All(field.Picks, p => Assert.Equal((WalletItem.Wheat, 5, 0f), (p.Item, p.Earning, p.Delay)));
        // 12.5 less 1.25 leaves 11.25 seconds, which the label shows as 11.
        Assert.Equal("11", farm.timeOutLabel.Text);

        Walk(field, farm, plots);
        Assert.Equal(CharacterState.Idle, farm.currentState);
        Assert.Empty(farm.statePieces);
        Assert.Equal(6, field.Picks.Count);

        // With the 1.25 seconds and six frames already run, 12 more seconds outlast the rest of
        // 12.5, and the plots return to their first look.
        field.Host.StepSeconds(12f);
        Assert.False(farm.isTimeOutActive);
        Assert.Equal(CharacterState.Seeding, farm.currentState);
        Assert.All(plots, p =>
        {
            Assert.True(p.Transform.Children[0].SceneObject.ActiveSelf);
            Assert.False(p.Transform.Children[3].SceneObject.ActiveSelf);
        });
    }

    [Fact]
    public void A_locked_farm_ignores_its_plots()
    {
        using var field = new PlayField();
        var farm = Start(field, ItemState.Locked);
        Walk(field, farm, farm.farmPieceObjects);
        Assert.Empty(farm.statePieces);
        Assert.True(farm.locked!.ActiveSelf);
        Assert.True(farm.SceneObject.GetComponents<BoxCollider>().TrueForAll(b => b.Enabled));
    }

    /// <summary>
    /// With isAutoWorking set, the same three rounds give no picks, no collection and no
    /// interstitial event, and the event id ends in 0 where the player's harvest ends in 1.
    /// </summary>
    [Fact]
    public void A_farm_worked_by_a_worker_releases_no_icons_and_reports_its_harvest_with_zero()
    {
        using var field = new PlayField();
        Worker worker = null!;
        var farm = Start(field, wire: f =>
        {
            worker = new SceneObject("Worker", f.Transform.Parent!).AddComponent(new WalkingWorker { type = CharacterType.Worker });
            f.pathFinder = new SceneObject("Path", f.Transform).AddComponent(new PathFinder { worker = worker });
        });
        Assert.Same(field.Section, farm.pathFinder!.section);
        Assert.Contains(farm.pathFinder, field.Section.pathFinders);
        farm.isAutoWorking = true;
        farm.isAutoPathActive = true;
        Assert.True(farm.autoPath!.ActiveSelf);
        for (var step = 0; step < 3; step++)
        {
            Walk(field, farm, farm.farmPieceObjects);
        }
        field.Host.StepSeconds(1f);

        Assert.Empty(field.Picks);
        Assert.Empty(field.Collections);
        Assert.DoesNotContain(GameEventType.ShowInsterstitial, field.GameEvents);
        Assert.Contains("Map-01:WheatFarming:FarmResource:" + FarmName + ":0", field.EventIds);

        // The path object reports the end of its loop: the cycle is over, so the worker carries the harvest away.
        field.Host.StepSeconds(3f);
        Assert.False(farm.isAutoPathActive);
        Assert.Equal([false], ((WalkingWorker)worker).Walks);
    }

    [Fact]
    public void When_the_rest_ends_a_waiting_worker_starts_farming_at_once()
    {
        using var field = new PlayField();
        Worker worker = null!;
        var farm = Start(field, timeOut: 2f, wire: f =>
        {
            worker = new SceneObject("Worker", f.Transform.Parent!).AddComponent(new WalkingWorker { type = CharacterType.Worker });
            f.pathFinder = new SceneObject("Path", f.Transform).AddComponent(new PathFinder { worker = worker });
        });
        for (var step = 0; step < 3; step++)
        {
            Walk(field, farm, farm.farmPieceObjects);
        }
        // Set only after the harvest has started the rest; the 2.1 seconds that follow outlast the
        // time-out of 2.
        worker.action = WorkerAction.WaitingForTimeout;
        field.Host.StepSeconds(2.1f);

        Assert.Equal(WorkerAction.Farming, worker.action);
        Assert.True(farm.isAutoPathActive);
    }

    /// <summary>
    /// The plain completion event keeps the path running in mid-cycle and stops it after three full
    /// rounds; the stone event stops it even in mid-cycle. Stopping also hides autoPath and calls
    /// WalkThePath(false) once.
    /// </summary>
    [Theory]
    [InlineData(FarmResource.DidCompleteAutoPathEvent, false, false)]
    [InlineData(FarmResource.DidCompleteAutoPathEvent, true, true)]
    [InlineData(FarmResource.DidStoneCompleteAutoPathEvent, false, true)]
    public void The_path_loops_until_the_cycle_has_ended_or_a_single_pass_is_done(string pathEvent, bool cycleEnded, bool sendsWorkerBack)
    {
        using var field = new PlayField();
        Worker worker = null!;
        var farm = Start(field, wire: f =>
        {
            worker = new SceneObject("Worker", f.Transform.Parent!).AddComponent(new WalkingWorker { type = CharacterType.Worker });
            f.pathFinder = new SceneObject("Path", f.Transform).AddComponent(new PathFinder { worker = worker });
        });
        if (cycleEnded)
        {
            for (var step = 0; step < 3; step++)
            {
                Walk(field, farm, farm.farmPieceObjects);
            }
        }
        farm.isAutoPathActive = true;

        farm.AnimationEvent(pathEvent);

        Assert.Equal(!sendsWorkerBack, farm.isAutoPathActive);
        Assert.Equal(!sendsWorkerBack, farm.autoPath!.ActiveSelf);
        Assert.Equal(sendsWorkerBack ? [false] : [], ((WalkingWorker)worker).Walks);
    }

    [Fact]
    public void Collected_plots_pay_by_how_many_remain()
    {
        using var field = new PlayField();
        var farm = Start(field);
        var items = farm.farmPieceObjects.ToList();
        // Select runs the calls in list order, and the payout follows that order: the second,
        // fourth and sixth calls pay 2, 4 and 4, which makes 10 in all.
        Assert.Equal([0, 2, 0, 4, 0, 4], items.Select(farm.CalculateCollection).ToArray());
        Assert.True(farm.isConsumed);
        Assert.Equal(0, farm.CalculateCollection(items[0]));
    }

    /// <summary>
    /// Records the direction of a walk request instead of walking, so a test can check that the
    /// worker was sent, which way and how often.
    /// </summary>
    private sealed class WalkingWorker : Worker
    {
        public List<bool> Walks { get; } = [];

        public override void WalkThePath(bool reverse) => Walks.Add(reverse);
    }
}
