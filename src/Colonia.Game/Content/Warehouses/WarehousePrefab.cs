using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Content.Interactables;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content.Warehouses;

/// <summary>
/// A granary of marble and timber with a trigger mat in front: a stock board per kept good over the roof, a
/// heap beside the building per slot while its good is stored, the capacity sign, the mark where worker routes
/// end, and one worker per slot standing by the door. Each slot's farm gets the path finder of its route.
/// </summary>
public static class WarehousePrefab
{
    public const string TargetMarkName = "WorkerTarget";
    public const string CapacitySignName = "CapacitySign";
    public const string StockBoardsName = "StockBoards";

    private const float RoofHeight = 1.1f;
    private static readonly Vector3 StockBoardSize = new(2.2f, 0.8f, 0.06f);

    private static readonly Vector3 Footprint = new(4.2f, 1f, 2.6f);

    // The building stands behind the mat the character walks onto.
    private static readonly Vector3 BuildingOffset = new(0f, 0f, 1.7f);

    /// <summary>The mat in front of the warehouse, where the character stands to fetch the goods.</summary>
    public static readonly TriggerVolume Trigger = new(new Vector3(2.8f, 2f, 2.2f), new Vector3(0f, 1f, -0.4f));

    private static readonly Color Timber = Color.FromHex("#8C5A32");
    private static readonly Color Warning = Color.FromHex("#E53935");

    public static Warehouse Build(Transform parent, string name, Vector3 localPosition, float yaw, WarehouseDesign design, IReadOnlyList<FarmResource> farms)
    {
        var root = new SceneObject(name, parent) { Tag = Tags.Store, Layer = Layers.Store };
        root.Transform.LocalPosition = localPosition;
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = Trigger.Size;
        trigger.Center = Trigger.Center;
        var warehouse = root.AddComponent<Warehouse>();
        warehouse.data = design.Record;
        warehouse.visibilityChecker = LevelLooks.VisibilityBox(root.Transform, new Vector3(5f, 4.5f, 5f));
        warehouse.levels = LevelLooks.Build(warehouse, design.Record.unlockCosts.Length, (p, level) => Building(p, level), (p, _) => Ghost(p), Arrival.Rise);
        Looks.Part(root.Transform, "Mat", Shape.Box, new Vector3(2.6f, 0.04f, 2f), new Vector3(0f, 0.02f, -0.4f), Looks.SignBoard.WithAlpha(0.8f));
        if (design.Record.unlockCosts.Length > 0)
        {
            var cost = design.Record.unlockCosts[0];
            warehouse.unlockCostLabel = LevelLooks.PriceTag(warehouse.levels[0].locked.Transform, cost.currency, cost.value, new Vector3(0f, 1.6f, -0.4f), warehouse.Name);
        }
        warehouse.exchangeGoods = [.. design.Exchanges];
        StockBoards(root.Transform, warehouse.exchangeGoods);
        warehouse.capacitySign = CapacitySign(root.Transform);
        var target = PathMarkPrefab.Build(root.Transform, TargetMarkName, new Vector3(0f, 0f, -1f));
        for (var k = 0; k < design.Slots.Count && k < farms.Count; k++)
        {
            var farm = farms[k];
            var record = new WorkerItemData { state = ItemState.Locked, unlockCosts = [.. design.Slots[k].Costs.Select(c => new UnlockCost(c.Currency, c.Value))] };
            var x = (k % 2 == 0 ? -1f : 1f) * (1.9f + 0.7f * (k / 2));
            var worker = WorkerPrefab.Build(root.Transform, $"Worker-{k + 1}", new Vector3(x, 0f, -0.9f), 180f, record);
            warehouse.farms.Add(farm);
            warehouse.workers.Add(worker);
            warehouse.deliveryVisuals.Add(Heap(root.Transform, farm.type, k));
            farm.pathFinder = PathFinderOf(farm, worker, target);
        }
        return warehouse;
    }

    private static PathFinder PathFinderOf(FarmResource farm, Worker worker, SceneObject target)
    {
        var finder = new SceneObject("PathFinder", farm.Transform).AddComponent<PathFinder>();
        finder.worker = worker;
        finder.targetMark = target;
        return finder;
    }

    /// <summary>
    /// One board per kept good, side by side over the roof and turned to the camera: a framed light board with the
    /// good's icon beside the stored amount, so it reads against the roof and never sinks into it.
    /// </summary>
    private static void StockBoards(Transform root, TradeExchange[] exchanges)
    {
        var boards = new SceneObject(StockBoardsName, root);
        boards.Transform.LocalPosition = BuildingOffset + new Vector3(0f, RoofTop(0) + StockBoardSize.Y, -0.4f);
        boards.AddComponent<FaceCamera>().upright = false;
        var spacing = StockBoardSize.X + 0.15f;
        var left = -(exchanges.Length - 1) * spacing / 2f;
        for (var i = 0; i < exchanges.Length; i++)
        {
            var good = exchanges[i].sell.item;
            var label = Looks.Label(boards.Transform, $"Stock-{good}", new Vector3(left + i * spacing + 0.3f, 0f, -0.1f), 0.62f, Looks.SignText, "0");
            label.OutlineColor = Looks.SignTextOutline;
            Looks.Part(label.Transform, "Frame", Shape.Box, StockBoardSize + new Vector3(0.12f, 0.12f, 0f), new Vector3(-0.3f, 0f, 0.14f), Looks.DarkWood);
            Looks.Part(label.Transform, "Board", Shape.Box, StockBoardSize, new Vector3(-0.3f, 0f, 0.1f), Looks.SignBoard);
            GoodIcons.Build(label.Transform, good, new Vector3(-1.05f, 0f, -0.05f), 0.44f);
            label.SceneObject.SetActive(false);
            exchanges[i].sell.label = label;
        }
        LevelLooks.Unshadowed(boards);
    }

    /// <summary>A red sign over the stock boards, turned to the camera, shown while a worker waits for room.</summary>
    private static SceneObject CapacitySign(Transform root)
    {
        var sign = new SceneObject(CapacitySignName, root);
        sign.Transform.LocalPosition = BuildingOffset + new Vector3(0f, RoofTop(0) + 2f * StockBoardSize.Y + 0.75f, -0.4f);
        sign.AddComponent<FaceCamera>().upright = false;
        // Wide enough for the English word, the longer of the two.
        Looks.Part(sign.Transform, "Board", Shape.Box, new Vector3(2.2f, 0.8f, 0.08f), Vector3.Zero, Warning);
        Looks.Label(sign.Transform, "Text", new Vector3(0f, 0f, -0.08f), 0.56f, Color.White, TextKeys.WarehouseCapacitySign);
        Looks.Part(sign.Transform, "Crate", Shape.Box, new Vector3(0.34f, 0.34f, 0.34f), new Vector3(1.3f, 0f, 0f), Timber);
        sign.AddComponent<Pulse>();
        LevelLooks.Unshadowed(sign);
        sign.SetActive(false);
        return sign;
    }

    /// <summary>The height of the roof's ridge above the ground at <paramref name="level"/>.</summary>
    private static float RoofTop(int level) => WallHeight(level) + 0.2f + RoofHeight;

    private static float WallHeight(int level) => 2.2f + 0.5f * level;

    /// <summary>The heap of slot <paramref name="slot"/> at the side of the building: sacks of grain, blocks of clay or stone.</summary>
    private static SceneObject Heap(Transform root, WalletItem good, int slot)
    {
        var heap = new SceneObject($"Delivery-{slot + 1}", root);
        var side = slot % 2 == 0 ? -1f : 1f;
        heap.Transform.LocalPosition = BuildingOffset + new Vector3(side * (Footprint.X / 2f + 0.6f), 0f, -0.3f + 0.9f * (slot / 2));
        var color = good switch
        {
            WalletItem.Wheat => Palette.Wheat,
            WalletItem.Clay => Palette.Clay,
            WalletItem.Stone => Palette.StoneMid,
            _ => Palette.Fence,
        };
        var shape = good == WalletItem.Wheat ? Shape.Sphere : Shape.Box;
        Vector3[] places = [new(-0.25f, 0.2f, 0f), new(0.25f, 0.2f, 0.05f), new(0f, 0.2f, 0.4f), new(0f, 0.52f, 0.15f)];
        for (var i = 0; i < places.Length; i++)
        {
            Looks.Part(heap.Transform, $"Piece-{i}", shape, new Vector3(0.5f, 0.4f, 0.45f), places[i], color);
        }
        heap.SetActive(false);
        return heap;
    }

    private static void Ghost(Transform parent) => LevelLooks.GhostOf(parent, Footprint, BuildingOffset, t => Building(t, 0));

    private static void Building(Transform parent, int level)
    {
        var building = new SceneObject("Building", parent);
        building.Transform.LocalPosition = BuildingOffset;
        var height = WallHeight(level);
        Looks.Part(building.Transform, "Plinth", Shape.Box, new Vector3(Footprint.X + 0.2f, 0.2f, Footprint.Z + 0.2f), new Vector3(0f, 0.1f, 0f), Palette.Marble);
        Looks.Part(building.Transform, "Walls", Shape.Box, new Vector3(Footprint.X, height, Footprint.Z), new Vector3(0f, 0.2f + height / 2f, 0f), Palette.Marble);
        for (var i = 0; i < 3; i++)
        {
            Looks.Part(building.Transform, $"Beam-{i}", Shape.Box, new Vector3(0.16f, height, 0.1f), new Vector3(-Footprint.X / 2f + 0.4f + i * (Footprint.X - 0.8f) / 2f, 0.2f + height / 2f, -Footprint.Z / 2f - 0.03f), Timber);
        }
        Looks.Part(building.Transform, "Door", Shape.Box, new Vector3(1.3f, 1.6f, 0.06f), new Vector3(0f, 1f, -Footprint.Z / 2f - 0.05f), Looks.DarkWood);
        Looks.Part(building.Transform, "Roof", Shape.Wedge, new Vector3(Footprint.X + 0.5f, RoofHeight, Footprint.Z + 0.4f), new Vector3(0f, 0.2f + height + RoofHeight / 2f, 0f), Palette.Terracotta);
        Looks.Part(building.Transform, "Crate", Shape.Box, new Vector3(0.6f, 0.6f, 0.6f), new Vector3(1.4f, 0.5f, -Footprint.Z / 2f - 0.4f), Timber);
        Looks.Part(building.Transform, "Sack", Shape.Sphere, new Vector3(0.5f, 0.6f, 0.45f), new Vector3(-1.4f, 0.5f, -Footprint.Z / 2f - 0.4f), Palette.Wheat);
    }
}
