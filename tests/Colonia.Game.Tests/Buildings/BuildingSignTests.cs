/*
 * Builds the shipped first map in a test runtime and measures the signs of its buildings and
 * warehouses. No player is involved: the tests step two frames, collect the objects and compare
 * world positions, text sizes and icon components. The limits are layout rules, so moving a board,
 * roof or trigger in the prefabs can break them.
 */
using Colonia.Game.Content;
using Colonia.Game.Content.Warehouses;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;

namespace Colonia.Game.Tests.Buildings;

/// <summary>The signs over a building read beside the HUD, show the goods with the HUD's pictures, and a tap on them finds the building.</summary>
[Collection(GameStateCollection.Name)]
public sealed class BuildingSignTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryBuildingOfMap01_HoldsItsIncomeBoardInsideItsTrigger_WithReadableTextAndHudPictures()
    {
        var map = MapSceneCatalog.Shipped().Map("Map-01")!;
        game.Runtime.LoadScene("Map-01", s => MapSceneBuilder.Build(s, map));
        game.Host.StepFrames(2);
        // Buildings without a production label have no board to measure and are left out.
        var buildings = game.Runtime.ActiveScene.FindObjectsOfType<StaticResource>(true).Where(b => b.productionLabel is not null).ToList();

        Assert.NotEmpty(buildings);
        Assert.All(buildings, building =>
        {
            var trigger = building.GetComponent<BoxCollider>()!;
            var board = building.productionLabel!.Transform.Position;
            // Bounds is given half the trigger's size, measured from its centre. The box is built
            // from position and offset alone, without the building's rotation or scale.
            var bounds = new Bounds(building.Transform.Position + trigger.Center, trigger.Size / 2f);
            Assert.True(bounds.Contains(board), $"{building.Name}: its board at {board} is outside its trigger {bounds}");
            // A building without a production text is judged by its population text instead.
            var text = building.productionTxt ?? building.populationTxt!;
            Assert.True(text.Size >= 0.7f, $"{building.Name}: its sign reads {text.Size} high");
            // The icon array may have empty slots, which are skipped.
            Assert.All(building.productionIcons.Where(i => i is not null), icon => Assert.NotNull(icon!.GetComponent<IconLabel>()));
        });
    }

    [Fact]
    public void AWarehousesStockBoards_StandClearOfItsRoof_AndUnderItsCapacitySign()
    {
        var map = MapSceneCatalog.Shipped().Map("Map-01")!;
        game.Runtime.LoadScene("Map-01", s => MapSceneBuilder.Build(s, map));
        game.Host.StepFrames(2);
        var warehouses = game.Runtime.ActiveScene.FindObjectsOfType<Warehouse>(true).ToList();

        Assert.NotEmpty(warehouses);
        Assert.All(warehouses, warehouse =>
        {
            // The roof is the highest top edge of any shape in the first level's look: centre
            // height plus half the scaled size. A shape at height 2 with size 1 and scale 2 tops
            // out at 3.
            var roof = warehouse.levels[0].unlocked!.GetComponentsInChildren<ShapeRenderer>(includeInactive: true)
                .Max(r => r.Transform.Position.Y + r.Size.Y * r.Transform.LossyScale.Y / 2f);
            var capacity = warehouse.SceneObject.FindChild(WarehousePrefab.CapacitySignName)!.Transform.Position.Y;
            foreach (var exchange in warehouse.exchangeGoods)
            {
                var board = exchange.sell.label!.Transform.Position.Y;
                // The board is taken to reach 0.4 above and below its centre, and the capacity
                // sign 0.5 below its own. With a board at 3, the roof must end below 2.6 and the
                // sign must sit above 3.9.
                Assert.True(board - 0.4f > roof, $"{warehouse.Name}: its {exchange.sell.item} board at {board} sinks into the roof at {roof}");
                Assert.True(capacity - 0.5f > board + 0.4f, $"{warehouse.Name}: its capacity sign at {capacity} meets the board at {board}");
            }
        });
    }
}
