using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Content.Interactables;
using Colonia.Game.Content.Warehouses;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Interactables;
using Colonia.Game.World;
using Colonia.Platform.Physics;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Warehouses;

/// <summary>
/// A warehouse at (12, 0, 0) with one slot for a six-plot wheat farm at the origin, on a row of four tiles of
/// which the last is locked; a walkway along z = −2.5 with two marks on each tile, 3 units apart, and one
/// mark on the second tile off the walkway. The player carries a mover, so contacts with the warehouse come
/// from physics; it starts far from everything.
/// </summary>
internal sealed class WarehouseField : IDisposable
{
    public const string WarehouseName = "Store-240310120000000-WarehouseStore";
    public const string FarmName = "Farm-240310120000000-WheatField";
    public const int HirePrice = 50;
    public const int FirstUpgradePrice = 80;

    public static readonly Vector3 Away = new(-30f, 0f, -30f);
    public static readonly Vector3 AtWarehouse = new(12f, 0f, -0.4f);

    public WarehouseField(ItemState farmState = ItemState.Unlocked, int stored = 0, Action<SectionItemData>? record = null, int buyPerFrame = 1, ItemState middleTile = ItemState.Unlocked, bool farmHasWorker = false)
    {
        Play.Load(f =>
        {
            Tiles.Add(f.Tile(0, 0));
            Tiles.Add(f.Tile(1, 0, middleTile));
            Tiles.Add(f.Tile(2, 0));
            Tiles.Add(f.Tile(3, 0, ItemState.Locked));
            foreach (var tile in Tiles)
            {
                tile.pathMarks.Add(PathMarkPrefab.Build(tile.Transform, "PathMark-00", new Vector3(-1.5f, 0f, -2.5f)));
                tile.pathMarks.Add(PathMarkPrefab.Build(tile.Transform, "PathMark-01", new Vector3(1.5f, 0f, -2.5f)));
            }
            OffWalkway = PathMarkPrefab.Build(Tiles[1].Transform, "PathMark-02", new Vector3(0f, 0f, 2f));
            Tiles[1].pathMarks.Add(OffWalkway);
            WalkwayKind.Build(f.Objects, "PathFinder-000000000000001", new Vector3(9f, 0f, -2.5f), 0f, new Vector2(24f, 1f));
            var steps = new[] { CharacterState.Seeding, CharacterState.Watering, CharacterState.Harvesting };
            var farmRecord = LevelLooks.Record(farmState, [new(WalletItem.Gold, 20)]);
            farmRecord.hasWorker = farmHasWorker;
            Farm = FarmPrefab.Build(f.Objects, FarmName, Vector3.Zero, 0f, new FarmDesign(WalletItem.Wheat, steps, 3, 2, 5f, farmRecord));
            var warehouseRecord = LevelLooks.Record(ItemState.Unlocked, [new(WalletItem.Gold, 100)]);
            if (stored > 0)
            {
                warehouseRecord.StoreItem(WalletItem.Wheat, stored);
            }
            record?.Invoke(warehouseRecord);
            var keep = new TradeExchange(new TradeExchangeItem(WalletItem.Wheat, 1), new TradeExchangeItem(WalletItem.Wheat, buyPerFrame));
            var slot = new WarehouseSlotDesign(FarmName, [new(WalletItem.Gold, HirePrice), new(WalletItem.Gold, FirstUpgradePrice), new(WalletItem.Gold, 120)]);
            Warehouse = WarehousePrefab.Build(f.Objects, WarehouseName, new Vector3(12f, 0f, 0f), 0f, new WarehouseDesign([keep], [slot], warehouseRecord), [Farm]);
            f.Player.SceneObject.AddComponent(new CharacterMover { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
            f.Player.Transform.Position = Away;
            f.Player.state = CharacterState.Idle;
        });
        Gamification.warehouseEvent.Subscribe(null, w => PopUps.Add(Play.Host.Runtime.Clock.Seconds));
        Play.Host.StepFrames(1);
    }

    public PlayField Play { get; } = new();

    public List<Ground> Tiles { get; } = [];

    public SceneObject OffWalkway { get; private set; } = null!;

    /// <summary>The x of each route entry after the farm's path object, the target last.</summary>
    public float[] RouteXs => [.. Path.path.Skip(1).Select(m => m.Transform.Position.X)];

    public FarmResource Farm { get; private set; } = null!;

    public Warehouse Warehouse { get; private set; } = null!;

    public Worker Worker => Warehouse.workers[0];

    public PathFinder Path => Farm.pathFinder!;

    /// <summary>Game times at which the warehouse asked for its pop-up.</summary>
    public List<float> PopUps { get; } = [];

    public Character Player => Play.Player;

    public int Stored => Warehouse.data.StoredItemCount(WalletItem.Wheat);

    public void Gold(int amount) => Gamification.SetValue(WalletItem.Gold, amount, true);

    public void StepSeconds(float seconds) => Play.Host.StepSeconds(seconds);

    public void Dispose() => Play.Dispose();
}
