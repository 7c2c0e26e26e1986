/*
 * Follows a hired worker through its round: back to the farm, farming, delivering, and waiting
 * when the farm rests or the store is full. Most tests hire through Hire, then replace the route
 * with a single leg or set the worker's state directly, so that one stage can be timed alone. The
 * last test takes no such shortcut and runs the whole round. WalkThePath(true) leads to the farm
 * and WalkThePath(false) to the warehouse.
 */
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Warehouses;

[Collection(GameStateCollection.Name)]
public sealed class WorkerTests
{
    /// <summary>
    /// Sets the gold to exactly the price, so the wallet is empty afterwards. The quarter second
    /// lets the worker take its first action, which is to return to the farm or, with a full store,
    /// to wait.
    /// </summary>
    private static void Hire(WarehouseField field)
    {
        field.Gold(WarehouseField.HirePrice);
        field.Warehouse.UnlockWorker(0, false);
        field.StepSeconds(0.25f);
    }

    /// <summary>Gives the slot a route of one leg from the farm's path object to a mark at <paramref name="end"/>.</summary>
    private static SceneObject OneLeg(WarehouseField field, Vector3 end)
    {
        var mark = new SceneObject("Leg", field.Play.Scene);
        mark.Transform.Position = end;
        // The farm's path object goes first and the mark last, as in a computed route. A walk to
        // the farm therefore starts at the mark and runs backwards through the list.
        field.Path.path.Clear();
        field.Path.path.AddRange([field.Farm.autoPath!, mark]);
        return mark;
    }

    /// <summary>
    /// Eight units in 2 seconds is a speed of 4 at level 0, and in 1.3333 seconds a speed of 6 at
    /// level 10. The level is written directly because the slot's three costs end at level 2.
    /// </summary>
    [Theory]
    [InlineData(0, 2f)]
    [InlineData(10, 1.3333f)]
    public void A_leg_of_eight_units_takes_its_length_over_the_speed(int level, float seconds)
    {
        using var field = new WarehouseField();
        Hire(field);
        field.Worker.data.level = level;
        var start = field.Farm.autoPath!.Transform.Position;
        OneLeg(field, start + new Vector3(0f, 0f, -8f));
        field.Worker.WalkThePath(true);
        var from = field.Play.Host.Runtime.Clock.Seconds;
        field.Play.Host.StepUntil(() => field.Worker.action != WorkerAction.Returning, 5f, "the arrival at the farm");
        Assert.InRange(field.Play.Host.Runtime.Clock.Seconds - from, seconds - 0.03f, seconds + 0.04f);
        Assert.Equal(WorkerAction.Farming, field.Worker.action);
        Assert.True(field.Farm.isAutoPathActive);
        Assert.True(field.Worker.capsuleCollider!.Enabled);
    }

    [Fact]
    public void A_walk_starts_exactly_at_its_first_mark_and_keeps_that_height()
    {
        using var field = new WarehouseField();
        Hire(field);
        var first = field.Farm.autoPath!.Transform.Position + new Vector3(0f, 0f, -8f);
        OneLeg(field, first with { Y = 0.5f });
        field.Worker.WalkThePath(true);
        // No frame has passed since the call, so WalkThePath itself must put the worker on the
        // first mark.
        Assert.Equal(first with { Y = 0.5f }, field.Worker.Transform.Position);
        Assert.False(field.Worker.capsuleCollider!.Enabled);
        Assert.Equal(CharacterState.Running, field.Worker.state);
        field.StepSeconds(1f);
        var halfway = field.Worker.Transform.Position;
        Assert.Equal(0.5f, halfway.Y);
        // At 4 units a second the worker has covered about 4 of the 8 units, and the range allows
        // one unit either way.
        Assert.InRange(halfway.Z, first.Z + 3f, first.Z + 5f);
        Assert.Equal(0.05f, field.Worker.animator!.GetFloat("Blend"));
    }

    [Fact]
    public void A_worker_whose_warehouse_is_full_at_start_waits_at_its_place_with_the_sign_shown()
    {
        using var field = new WarehouseField(stored: 90);
        // Taken before the hire, to show that a worker with nowhere to put goods is not moved to
        // the start of its route.
        var place = field.Worker.Transform.Position;
        Hire(field);
        Assert.Equal(WorkerAction.WaitingForCapacity, field.Worker.action);
        Assert.True(field.Warehouse.capacitySign!.ActiveSelf);
        Assert.Equal(place, field.Worker.Transform.Position);
        Assert.Equal(CharacterState.Idle, field.Worker.state);
        Assert.Equal(0.65f, field.Worker.animator!.GetFloat("Blend"));
    }

    [Fact]
    public void A_worker_arriving_at_a_resting_farm_waits_and_starts_farming_when_the_rest_ends()
    {
        using var field = new WarehouseField();
        Hire(field);
        // The two-unit leg takes about half a second, so after 1 second the worker stands at a
        // farm that still rests. After 2.2 seconds in all the rest of 2 seconds is over, and
        // farming starts without another call.
        field.Farm.timeOut = 2f;
        field.Farm.timeOutBox!.SetActive(true);
        OneLeg(field, field.Farm.autoPath!.Transform.Position + new Vector3(0f, 0f, -2f));
        field.Worker.WalkThePath(true);
        field.StepSeconds(1f);
        Assert.Equal(WorkerAction.WaitingForTimeout, field.Worker.action);
        Assert.False(field.Farm.isAutoPathActive);
        field.StepSeconds(1.2f);
        Assert.Equal(WorkerAction.Farming, field.Worker.action);
        Assert.True(field.Farm.isAutoPathActive);
    }

    /// <summary>
    /// With stone, the first plot's height follows the path object, here 0.5 for a height of 0.625,
    /// while the other plots keep their scale. Wheat leaves the first plot at 1 as well. Setting
    /// the action to Farming by hand skips the walk.
    /// </summary>
    [Theory]
    [InlineData(WalletItem.Stone, false, 0.5f)]
    [InlineData(WalletItem.Stone, true, 0.5f)]
    [InlineData(WalletItem.Wheat, false, 1f)]
    public void While_farming_stone_the_first_plot_grows_with_the_path_object_even_after_a_plot_was_collected(WalletItem good, bool collected, float firstPlotHeight)
    {
        using var field = new WarehouseField();
        Hire(field);
        field.Farm.type = good;
        if (collected)
        {
            field.Farm.CalculateCollection(field.Farm.farmPieceObjects[0]);
        }
        var plots = field.Farm.farmPieces.Select(p => p.Transform).ToArray();
        var before = plots.Select(p => p.LocalScale).ToArray();
        field.Farm.autoPath!.Transform.LocalScale = new Vector3(1f, 0.625f, 1f);
        field.Worker.action = WorkerAction.Farming;
        field.StepSeconds(0.1f);
        Assert.Equal(before[0] with { Y = firstPlotHeight }, plots[0].LocalScale);
        Assert.Equal(before[1..], plots[1..].Select(p => p.LocalScale));
        Assert.Equal(field.Farm.autoPath.Transform.Position, field.Worker.Transform.Position);
    }

    /// <summary>
    /// The store starts at 80 of 90, so there is still room when the worker is hired. A harvest is
    /// six plots at 5 each, and all 30 go in, giving 110. Fullness holds back the next trip and
    /// does not cut the load being delivered.
    /// </summary>
    [Fact]
    public void A_harvest_is_stored_whole_past_the_capacity_and_the_worker_then_waits()
    {
        using var field = new WarehouseField(stored: 80);
        Hire(field);
        field.Worker.WalkThePath(false);
        var load = field.Worker.backPackLoads[0]!;
        Assert.True(load.ActiveSelf);
        field.Play.Host.StepUntil(() => field.Worker.action != WorkerAction.Delivering, 10f, "the delivery");
        Assert.Equal(110, field.Stored);
        Assert.Equal(WorkerAction.WaitingForCapacity, field.Worker.action);
        Assert.True(field.Warehouse.capacitySign!.ActiveSelf);
        Assert.False(load.ActiveSelf);
        Assert.Equal("110/90", field.Warehouse.exchangeGoods[0].sell.label!.Text);
    }

    [Fact]
    public void A_hired_worker_walks_to_its_farm_works_every_step_and_brings_the_harvest_home()
    {
        using var field = new WarehouseField();
        Hire(field);
        field.Play.Host.StepUntil(() => field.Worker.action == WorkerAction.Farming, 10f, "the start of farming");
        field.Play.Host.StepUntil(() => field.Stored > 0, 40f, "the first delivery");
        Assert.Equal(30, field.Stored);
        Assert.Equal(WorkerAction.Returning, field.Worker.action);
        // The worker's round leaves the recorded picks and collections empty, although its farming
        // event is logged. With 30 of 90 stored there is room, so it sets out again at once.
        Assert.Empty(field.Play.Picks);
        Assert.Empty(field.Play.Collections);
        Assert.Contains("Map-01:WheatFarming:WheatField:" + WarehouseField.FarmName + ":0", field.Play.EventIds);
        Assert.Equal("30/90", field.Warehouse.exchangeGoods[0].sell.label!.Text);
        Assert.True(field.Warehouse.deliveryVisuals[0].ActiveSelf);
    }
}
