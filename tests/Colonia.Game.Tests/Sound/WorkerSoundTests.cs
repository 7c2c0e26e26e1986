/*
 * Hires a warehouse worker, lets it make one delivery and checks that a single sound reports it:
 * the normal one into an empty warehouse, the full one when 80 are already stored.
 */
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Game.Tests.Warehouses;
using static Colonia.Game.Core.GameSounds;

namespace Colonia.Game.Tests.Sound;

[Collection(GameStateCollection.Name)]
public sealed class WorkerSoundTests
{
    [Theory]
    [InlineData(0, Delivery)]
    [InlineData(80, WarehouseFull)]
    public void A_workers_delivery_is_heard_and_so_is_the_warehouse_it_fills(int stored, string heard)
    {
        using var field = new WarehouseField(stored: stored);
        field.Gold(WarehouseField.HirePrice);
        field.Warehouse.UnlockWorker(0, false);
        field.StepSeconds(0.25f);
        field.Worker.WalkThePath(false);
        var sound = field.Play.Game.Sound;
        // Drops the sounds of hiring and walking, leaving only the delivery.
        sound.Clear();

        field.Play.Host.StepUntil(() => field.Worker.action != WorkerAction.Delivering, 10f, "the delivery");

        Assert.Equal([heard], sound.Plays.Select(p => p.Sound).Where(s => s is Delivery or WarehouseFull));
    }
}
