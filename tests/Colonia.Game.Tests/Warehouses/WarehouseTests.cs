/*
 * Follows one warehouse through its dealings with the player and its single worker slot: capacity,
 * handing goods to the wallet, the delayed pop-up, hiring, upgrades and saved records. Each test
 * builds a WarehouseField, moves the player or calls the warehouse directly, steps the game clock,
 * and then reads the wallet, the store and the recorded pop-ups. The wallet and tuning values are
 * static in Gamification, so a field has to be disposed before another is built.
 */
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;

namespace Colonia.Game.Tests.Warehouses;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other. That matters here
/// because they change the same static wallet.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class WarehouseTests
{
    private static int Wheat => Gamification.GetValue(WalletItem.Wheat);

    /// <summary>
    /// The field's farm has six plots, so the base is 6 × perPlot × 3 and each level adds the
    /// multiplier once, without compounding. With 2 per plot this gives 36, then 36 × 1.5 = 54,
    /// then 36 × 2 = 72. The last row gives 18 × 1.33 = 23.94, which is cut to 23 and not rounded
    /// to 24.
    /// </summary>
    [Theory]
    [InlineData(2, 0.5f, 0, 36)]
    [InlineData(2, 0.5f, 1, 54)]
    [InlineData(2, 0.5f, 2, 72)]
    [InlineData(5, 0.5f, 3, 225)]
    [InlineData(1, 0.33f, 1, 23)]
    public void Capacity_is_three_harvests_growing_by_the_upgrade_multiplier_and_truncated(int perPlot, float upgrade, int level, int expected)
    {
        using var field = new WarehouseField();
        // Both values are set after the warehouse was built and still count, so the capacity must
        // be worked out when it is asked for.
        Gamification.earningPerPiece[WalletItem.Wheat] = perPlot;
        Gamification.warehouseCapacityUpgradeMultiplier = upgrade;
        Assert.Equal(expected, field.Warehouse.CapacityForFarmResource(field.Farm, level));
    }

    /// <summary>
    /// A negative leaveAfter means the player stays. Leaving after 0.3 seconds falls inside the
    /// half-second delay and has to stop the pop-up.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1)]
    [InlineData(0.3f, 0)]
    public void Arriving_at_an_empty_warehouse_opens_the_pop_up_half_a_second_later_unless_the_player_leaves(float leaveAfter, int popUps)
    {
        using var field = new WarehouseField();
        field.Player.Transform.Position = WarehouseField.AtWarehouse;
        // The contact comes from physics, so frames must pass before the warehouse notices the
        // player. The arrival time is therefore approximate, and the check below allows 0.05
        // seconds either way.
        field.Play.Host.StepFrames(2);
        var arrival = field.Play.Host.Runtime.Clock.Seconds;
        if (leaveAfter > 0f)
        {
            field.StepSeconds(leaveAfter);
            field.Player.Transform.Position = WarehouseField.Away;
        }
        field.StepSeconds(1.5f);
        Assert.Equal(popUps, field.PopUps.Count);
        if (popUps > 0)
        {
            Assert.InRange(field.PopUps[0] - arrival, 0.45f, 0.55f);
        }
    }

    [Fact]
    public void Thirty_stored_units_go_to_the_wallet_one_a_frame_then_the_pop_up_opens_half_a_second_later()
    {
        using var field = new WarehouseField(stored: 30);
        field.Player.Transform.Position = WarehouseField.AtWarehouse;
        field.Play.Host.StepUntil(() => Wheat > 0, 1f, "the first unit");
        // The list opens with the first unit and gains one entry a frame, so the sequence 1 to 30
        // proves that no frame handed out two units or none. The limit of 40 entries ends the loop
        // if the store stops emptying.
        var perFrame = new List<int> { Wheat };
        while (field.Stored > 0 && perFrame.Count < 40)
        {
            field.Play.Host.StepFrames(1);
            perFrame.Add(Wheat);
        }
        Assert.Equal(Enumerable.Range(1, 30), perFrame);
        Assert.Equal(30, field.Play.Trades.Count);
        Assert.All(field.Play.Trades, t => Assert.Equal((WalletItem.Wheat, field.Warehouse.Transform.Position, false), t));
        Assert.False(field.Warehouse.isGettingGoods);
        var emptied = field.Play.Host.Runtime.Clock.Seconds;
        field.StepSeconds(1f);
        Assert.Single(field.PopUps);
        // The half second runs from the moment the store is empty and not from the player's
        // arrival.
        Assert.InRange(field.PopUps[0] - emptied, 0.45f, 0.56f);
    }

    /// <summary>
    /// Seven units at three a frame go out as 3, 3 and 1. That makes three trades, and the last
    /// must not take more than is stored.
    /// </summary>
    [Fact]
    public void Several_units_a_frame_hand_out_what_is_left_in_the_last_frame()
    {
        using var field = new WarehouseField(stored: 7, buyPerFrame: 3);
        field.Player.Transform.Position = WarehouseField.AtWarehouse;
        field.Play.Host.StepUntil(() => field.Stored == 0, 1f, "an empty warehouse");
        Assert.Equal(7, Wheat);
        Assert.Equal(3, field.Play.Trades.Count);
    }

    [Theory]
    [InlineData(CharacterState.Idle, true)]
    [InlineData(CharacterState.Running, true)]
    [InlineData(CharacterState.RidingIdle, true)]
    [InlineData(CharacterState.Hammering, false)]
    [InlineData(CharacterState.Harvesting, false)]
    public void Goods_go_out_only_while_the_player_walks_stands_or_rides(CharacterState state, bool handedOut)
    {
        using var field = new WarehouseField(stored: 10);
        field.Player.state = state;
        field.Player.Transform.Position = WarehouseField.AtWarehouse;
        field.StepSeconds(0.5f);
        Assert.Equal(handedOut ? 10 : 0, Wheat);
        Assert.Equal(handedOut ? 0 : 10, field.Stored);
        // For the states that get goods, the delay starts only once the store is empty, so half a
        // second after the move is still too early for a pop-up. For the others the goods stay and
        // no pop-up is due.
        Assert.Empty(field.PopUps);
    }

    [Fact]
    public void A_delivery_cancels_a_pending_pop_up()
    {
        using var field = new WarehouseField();
        field.Player.Transform.Position = WarehouseField.AtWarehouse;
        field.StepSeconds(0.2f);
        // The call adds no goods, so the store is still empty and only the notice of a delivery
        // can have cancelled the pop-up. The full second afterwards shows that the delay does not
        // start again by itself.
        field.Warehouse.DidGetDelivery();
        field.StepSeconds(1f);
        Assert.Empty(field.PopUps);
    }

    [Fact]
    public void Closing_the_pop_up_with_goods_stored_makes_the_next_contact_hand_them_out_first()
    {
        using var field = new WarehouseField(stored: 5);
        // An open pop-up holds the goods back although the player is at the warehouse. The player
        // does not move again, so it is the closing that lets the trade begin.
        field.Warehouse.isPopUpOpen = true;
        field.Player.Transform.Position = WarehouseField.AtWarehouse;
        field.StepSeconds(0.3f);
        Assert.Equal(0, Wheat);
        field.Warehouse.isPopUpOpen = false;
        Assert.True(field.Warehouse.shallWaitTrading);
        field.StepSeconds(0.3f);
        Assert.Equal(5, Wheat);
        field.StepSeconds(1f);
        Assert.Single(field.PopUps);
    }

    /// <summary>
    /// The rows stand on both sides of the price of 50, then show that a free hire needs no gold
    /// and that a locked farm blocks a hire that could be paid.
    /// </summary>
    [Theory]
    [InlineData(49, ItemState.Unlocked, false, false)]
    [InlineData(50, ItemState.Unlocked, false, true)]
    [InlineData(0, ItemState.Unlocked, true, true)]
    [InlineData(50, ItemState.Locked, false, false)]
    public void Hiring_needs_the_price_and_an_open_farm(int gold, ItemState farmState, bool forFree, bool hired)
    {
        using var field = new WarehouseField(farmState);
        field.Gold(gold);
        field.Warehouse.UnlockWorker(0, forFree);
        var paid = hired && !forFree ? WarehouseField.HirePrice : 0;
        Assert.Equal(gold - paid, Gamification.GetValue(WalletItem.Gold));
        Assert.Equal(hired ? ItemState.Unlocked : ItemState.Locked, field.Worker.data.state);
        Assert.Equal(0, field.Worker.data.level);
        Assert.Equal(hired, field.Farm.data.hasWorker);
        Assert.Equal(hired, field.Farm.workerSign!.ActiveSelf);
        Assert.Equal(hired, field.Worker.farmResource == field.Farm);
        Assert.Equal(hired, field.Play.EventIds.Contains("Map-01:Unlock:Worker:Worker-1:0"));
        var label = field.Warehouse.exchangeGoods[0].sell.label!;
        Assert.Equal(hired, label.SceneObject.ActiveSelf);
        // The label reads stored over capacity: six plots at 5 wheat each, times three harvests,
        // is 90.
        Assert.Equal(hired ? "0/90" : "0", label.Text);
        field.StepSeconds(0.25f);
        Assert.Equal(hired ? WorkerAction.Returning : WorkerAction.None, field.Worker.action);
    }

    /// <summary>
    /// The slot's costs are 50, 80 and 120. The same UnlockWorker call hires first and upgrades
    /// afterwards, and level 1 is paid from the second entry, so 79 gold buys nothing and 80 leaves
    /// zero. The free call reaches level 2, the last entry, after which neither a paid nor a free
    /// call changes the level or the gold. Gold sets the balance and does not add to it.
    /// </summary>
    [Fact]
    public void Each_upgrade_costs_the_entry_of_the_level_it_reaches_and_none_goes_past_the_last()
    {
        using var field = new WarehouseField();
        field.Gold(WarehouseField.HirePrice);
        field.Warehouse.UnlockWorker(0, false);
        field.Gold(WarehouseField.FirstUpgradePrice - 1);
        field.Warehouse.UnlockWorker(0, false);
        Assert.Equal(0, field.Worker.data.level);
        field.Gold(WarehouseField.FirstUpgradePrice);
        field.Warehouse.UnlockWorker(0, false);
        Assert.Equal((1, 0), (field.Worker.data.level, Gamification.GetValue(WalletItem.Gold)));
        Assert.Equal("0/135", field.Warehouse.exchangeGoods[0].sell.label!.Text);
        Assert.Contains("Map-01:Upgrade:Worker:Worker-1:0", field.Play.EventIds);
        field.Warehouse.UnlockWorker(0, true);
        Assert.Equal(2, field.Worker.data.level);
        field.Gold(1000);
        field.Warehouse.UnlockWorker(0, false);
        field.Warehouse.UnlockWorker(0, true);
        Assert.Equal((2, 1000), (field.Worker.data.level, Gamification.GetValue(WalletItem.Gold)));
    }

    /// <summary>
    /// Same compares identity: worker and warehouse record must share one object, so that a later
    /// change of level or state is in the warehouse's record without copying. A record loaded as
    /// unlocked also links the worker to its farm and marks the farm, with no hiring call.
    /// </summary>
    [Fact]
    public void A_fresh_record_takes_the_workers_records_and_a_stored_one_gives_them_back()
    {
        using (var fresh = new WarehouseField())
        {
            Assert.Same(fresh.Worker.data, Assert.Single(fresh.Warehouse.data.workers!));
        }
        var stored = new WorkerItemData { level = 2, state = ItemState.Unlocked, unlockCosts = [new(WalletItem.Gold, 1)] };
        using var loaded = new WarehouseField(record: r => r.workers = [stored]);
        Assert.Same(stored, loaded.Worker.data);
        Assert.Same(loaded.Farm, loaded.Worker.farmResource);
        Assert.True(loaded.Farm.data.hasWorker);
    }

    [Fact]
    public void A_farm_saved_with_its_worker_repairs_a_worker_record_left_locked()
    {
        using var field = new WarehouseField(farmHasWorker: true);
        Assert.Equal(ItemState.Unlocked, field.Worker.data.state);
        Assert.Same(field.Farm, field.Worker.farmResource);
    }

    /// <summary>
    /// Ninety units are exactly the capacity at level 0, so the worker has no room from the start.
    /// The wait ends in the very frame the store reaches zero, so the worker must set out and the
    /// sign must go out in that same frame.
    /// </summary>
    [Fact]
    public void A_worker_that_found_the_storage_full_sets_out_once_the_player_has_emptied_it()
    {
        using var field = new WarehouseField(stored: 90);
        field.Gold(WarehouseField.HirePrice);
        field.Warehouse.UnlockWorker(0, false);
        field.StepSeconds(0.3f);
        Assert.Equal(WorkerAction.WaitingForCapacity, field.Worker.action);
        Assert.True(field.Warehouse.capacitySign!.ActiveSelf);
        Assert.True(field.Warehouse.deliveryVisuals[0].ActiveSelf);
        field.Player.Transform.Position = WarehouseField.AtWarehouse;
        field.Play.Host.StepUntil(() => field.Stored == 0, 3f, "an empty warehouse");
        Assert.Equal(WorkerAction.Returning, field.Worker.action);
        Assert.False(field.Warehouse.capacitySign.ActiveSelf);
        Assert.False(field.Warehouse.deliveryVisuals[0].ActiveSelf);
    }
}
