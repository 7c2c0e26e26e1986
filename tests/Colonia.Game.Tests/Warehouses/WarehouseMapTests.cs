/*
 * Checks warehouses and walkways as map objects, first as text and then in running games. The
 * parser tests put small JSON objects into a one-section map and look at the faults or the design
 * that MapFileReader.Parse gives back. The shipped maps are then read from MapSceneCatalog: one
 * test reads only the designs, one loads a map, opens sections and hires workers to inspect their
 * routes, and one measures signs through the main camera. The game tests must step frames between
 * changing the scene and reading it, since routes and worker actions come about as the game runs.
 */
using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Content;
using Colonia.Game.Content.Interactables;
using Colonia.Game.Content.Warehouses;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Game.World;

namespace Colonia.Game.Tests.Warehouses;

[Collection(GameStateCollection.Name)]
public sealed class WarehouseMapTests
{
    /// <summary>
    /// The farm name here must equal the one in Slot, because a slot finds its farm by name. These
    /// are constants so that Farm can be joined into the attribute arguments below, which have to
    /// be known at compile time.
    /// </summary>
    private const string Farm = """{ "kind": "farm", "name": "Farm-240310120000000-WheatField", "cell": [0, 0], "good": "Wheat", "steps": ["Seeding"], "state": "Unlocked" }""";
    private const string Keep = """{ "sell": { "item": "Wheat", "amount": 1 }, "buy": { "item": "Wheat", "amount": 1 } }""";
    private const string Slot = """{ "farm": "Farm-240310120000000-WheatField", "costs": [{ "currency": "Gold", "value": 5 }] }""";

    /// <summary>
    /// With two dollar signs, single braces are plain JSON and only double braces insert a value.
    /// The object sits at cell [0, 0], the same cell as Farm, so a caller that wants both on one
    /// map has to move one of them.
    /// </summary>
    private static string Warehouse(string name = "WarehouseStore", string keep = Keep, string slots = Slot) =>
        $$"""{ "kind": "warehouse", "name": "{{name}}", "cell": [0, 0], "state": "Unlocked", "exchanges": [{{keep}}], "slots": [{{slots}}] }""";

    /// <summary>
    /// Each row spoils one thing: an exchange that sells wheat for clay, a name the kind does not
    /// accept, a slot read before its farm, a slot without costs, a wheat farm at a warehouse that
    /// exchanges only clay, and a walkway of zero width. The third row uses a sound warehouse and
    /// farm, so the order alone is refused: a farm has to stand before the warehouse that names it.
    /// </summary>
    [Theory]
    [InlineData(Farm + "," + """{ "kind": "warehouse", "name": "WarehouseStore", "cell": [0, 0], "state": "Unlocked", "exchanges": [{ "sell": { "item": "Wheat", "amount": 1 }, "buy": { "item": "Clay", "amount": 1 } }], "slots": [] }""", "exchanges[0]")]
    [InlineData(Farm + "," + """{ "kind": "warehouse", "name": "Granary", "cell": [0, 0], "state": "Unlocked", "exchanges": [{ "sell": { "item": "Wheat", "amount": 1 }, "buy": { "item": "Wheat", "amount": 1 } }], "slots": [] }""", "name")]
    [InlineData("""{ "kind": "warehouse", "name": "WarehouseStore", "cell": [0, 0], "state": "Unlocked", "exchanges": [{ "sell": { "item": "Wheat", "amount": 1 }, "buy": { "item": "Wheat", "amount": 1 } }], "slots": [{ "farm": "Farm-240310120000000-WheatField", "costs": [{ "currency": "Gold", "value": 5 }] }] }""" + "," + Farm, "slots[0].farm")]
    [InlineData(Farm + "," + """{ "kind": "warehouse", "name": "WarehouseStore", "cell": [0, 0], "state": "Unlocked", "exchanges": [{ "sell": { "item": "Wheat", "amount": 1 }, "buy": { "item": "Wheat", "amount": 1 } }], "slots": [{ "farm": "Farm-240310120000000-WheatField", "costs": [] }] }""", "costs")]
    [InlineData(Farm + "," + """{ "kind": "warehouse", "name": "WarehouseStore", "cell": [0, 0], "state": "Unlocked", "exchanges": [{ "sell": { "item": "Clay", "amount": 1 }, "buy": { "item": "Clay", "amount": 1 } }], "slots": [{ "farm": "Farm-240310120000000-WheatField", "costs": [{ "currency": "Gold", "value": 5 }] }] }""", "exchanges")]
    [InlineData("""{ "kind": "walkway", "name": "PathFinder-240310120000000", "cell": [0, 0], "width": 0, "depth": 3 }""", "width")]
    public void A_faulty_warehouse_or_walkway_is_refused_naming_its_field(string objects, string field)
    {
        var json = $$"""{ "start": [0, 0], "sections": [{ "name": "Section-01", "state": "Unlocked", "tiles": [{ "name": "Ground-1", "cell": [0, 0], "state": "Unlocked" }], "objects": [{{objects}}] }] }""";
        var fault = Assert.Throws<MapFormatException>(() => MapFileReader.Parse("Map-09.json", json, MapKindRegistry.CreateDefault(), checkNames: false));
        // One fault with exactly this field is enough. Further faults from the same text do not
        // fail the test, so a row pins where a mistake is reported and not how many are found.
        Assert.Contains(fault.Faults, f => f.Field == field);
    }

    [Fact]
    public void A_sound_warehouse_reads_with_its_slots()
    {
        // The warehouse moves to cell [1, 0], off the farm's cell, and Ground-2 lies there to
        // carry it. Replace changes every match, which is harmless here because neither Keep nor
        // Slot contains the text "[0, 0]".
        var json = $$"""{ "start": [0, 0], "sections": [{ "name": "Section-01", "state": "Unlocked", "tiles": [{ "name": "Ground-1", "cell": [0, 0], "state": "Unlocked" }, { "name": "Ground-2", "cell": [1, 0], "state": "Unlocked" }], "objects": [{{Farm}}, {{Warehouse().Replace("[0, 0]", "[1, 0]", StringComparison.Ordinal)}}] }] }""";
        var map = MapFileReader.Parse("Map-09.json", json, MapKindRegistry.CreateDefault(), checkNames: false, checkProgress: false);
        // Index 1 is the warehouse because the farm is written first in the objects list.
        var design = WarehouseKind.DesignOf(map.Sections[0].Objects[1]);
        Assert.Equal("Farm-240310120000000-WheatField", Assert.Single(design.Slots).FarmName);
    }

    [Fact]
    public void The_second_and_third_sections_each_keep_a_wheat_field_and_a_clay_pit_at_a_warehouse()
    {
        var map = MapSceneCatalog.Shipped().Map("Map-01")!;
        foreach (var section in map.Sections.Skip(1).Take(2))
        {
            var warehouse = Assert.Single(section.Objects, o => o.Kind.Kind == "warehouse");
            // Joins each slot to its farm by name inside the same section. Single throws when the
            // farm is absent from that section or the name occurs twice, so a slot reaching into
            // another section fails here. The order of slots counts too: wheat first, then clay.
            var goods = WarehouseKind.DesignOf(warehouse).Slots.Select(s => FarmKind.DesignOf(section.Objects.Single(o => o.Name == s.FarmName)).Good);
            Assert.Equal([WalletItem.Wheat, WalletItem.Clay], goods);
            Assert.Contains(section.Objects, o => o.Kind.Kind == "walkway");
        }
    }

    [Theory]
    [InlineData("Map-01", 2)]
    [InlineData("Map-02", 1)]
    public void On_the_shipped_map_every_slot_routes_over_marks_a_short_step_apart_once_its_section_is_open(string map, int count)
    {
        using var game = new TestGame();
        game.Runtime.AddSceneCatalog(MapSceneCatalog.Shipped());
        game.Runtime.LoadScene(map);
        game.Host.StepFrames(1);
        var scene = game.Runtime.ActiveScene!;
        // Only sections with a warehouse are opened. The set keeps a section once even if several
        // warehouses belong to it.
        var held = scene.FindObjectsOfType<Warehouse>(true).Select(w => w.section).ToHashSet();
        foreach (var section in scene.FindObjectsOfType<Section>(true).Where(held.Contains))
        {
            foreach (var ground in section.grounds)
            {
                // The state is written straight into the record, so the ground has to be told
                // afterwards through DidUpdateLockState; the frame stepped after the loop lets the
                // scene take up the opened tiles before workers are hired.
                ground.data.state = ItemState.Unlocked;
                ground.DidUpdateLockState();
            }
        }
        game.Host.StepFrames(1);
        Gamification.SetValue(WalletItem.Gold, 100000, true);
        var warehouses = scene.FindObjectsOfType<Warehouse>(true);
        Assert.Equal(count, warehouses.Count);
        foreach (var warehouse in warehouses)
        {
            for (var k = 0; k < warehouse.farms.Count; k++)
            {
                // The farm must be open before the call, because UnlockWorker refuses to hire for
                // a locked farm. The large sum of gold set above keeps the price from being a
                // second reason for refusal.
                warehouse.farms[k].data.state = ItemState.Unlocked;
                warehouse.UnlockWorker(k, false);
            }
        }
        game.Host.StepSeconds(0.5f);
        foreach (var warehouse in warehouses)
        {
            Assert.Equal(2, warehouse.workers.Count);
            foreach (var worker in warehouse.workers)
            {
                // A route starts with the farm's path object and ends with the target mark. Four
                // entries is the least accepted, so a worker passes at least two marks between
                // those ends.
                var route = worker.farmResource!.pathFinder!.path;
                Assert.Equal(WorkerAction.Returning, worker.action);
                Assert.Same(worker.farmResource.autoPath, route[0]);
                Assert.Same(route[^1], worker.farmResource.pathFinder.targetMark);
                Assert.True(route.Count >= 4, $"{worker.Name} of {warehouse.Name} walks past marks");
                Assert.All(route.Skip(1), m => Assert.NotNull(m.GetComponent<PathMark>()));
                // Starts at 1 to leave out the leg from the path object to the first mark, which
                // has no limit here. A route of four entries is checked on the pairs 1–2 and 2–3.
                // The lower bound of 0.1 catches two marks on the same spot.
                for (var i = 1; i + 1 < route.Count; i++)
                {
                    Assert.InRange(Vector3.Distance(route[i].Transform.Position, route[i + 1].Transform.Position), 0.1f, PathFinder.maxPathMarkDistance);
                }
            }
        }
    }

    [Fact]
    public void On_the_first_map_the_stock_boards_and_the_capacity_sign_face_the_camera_over_the_roof_apart()
    {
        using var game = new Playthrough.ShippedGame();
        game.Reach("Section-04", 0);
        var warehouses = game.Scene.FindObjectsOfType<Warehouse>(true).ToList();
        Assert.Equal(2, warehouses.Count);
        game.Game.Host.StepFrames(2);
        foreach (var warehouse in warehouses)
        {
            // As while a worker waits for room.
            warehouse.capacitySign!.SetActive(true);
        }
        game.Game.Host.StepFrames(1);
        var camera = Platform.Rendering.Camera.Main!;

        foreach (var warehouse in warehouses)
        {
            var roof = warehouse.levels[0].unlocked.GetComponentsInChildren<Platform.Rendering.ShapeRenderer>(true).Single(r => r.SceneObject.Name == "Roof");
            // The top of the roof is its centre height plus half its size, which holds for a box
            // that stands upright and unscaled.
            var ridge = roof.Transform.Position.Y + roof.Size.Y / 2f;
            var boards = warehouse.SceneObject.Find(WarehousePrefab.StockBoardsName)!.GetComponentsInChildren<Platform.Rendering.ShapeRenderer>(true)
                .Where(r => r.SceneObject.Name == "Frame").ToList();
            var sign = warehouse.capacitySign!.GetComponentsInChildren<Platform.Rendering.ShapeRenderer>().Single(r => r.SceneObject.Name == "Board");
            Assert.Equal(warehouse.exchangeGoods.Length, boards.Count);
            var signRect = ScreenBox(camera, sign);
            foreach (var board in boards.Append(sign))
            {
                // Two unit vectors with a dot product above 0.999 are less than about 2.6 degrees
                // apart. The board's forward runs the same way as the camera's, so a board turned
                // back to front gives about −1 and fails.
                Assert.True(Vector3.Dot(board.Transform.Forward, camera.Transform.Forward) > 0.999f, $"{board.Transform.Parent!.SceneObject.Name} of {warehouse.Name} is turned away from the camera");
                Assert.True(Corners(board).Min(c => c.Y) > ridge, $"{board.Transform.Parent!.SceneObject.Name} of {warehouse.Name} dips into the roof (ridge at {ridge})");
            }
            foreach (var board in boards)
            {
                var rect = ScreenBox(camera, board);
                // Two rectangles overlap only if their ranges cross on both axes. The comparisons
                // are strict, so boxes that merely share an edge, such as x from 0 to 10 and from
                // 10 to 20, count as apart. Boards are compared with the sign, not with one
                // another.
                Assert.False(rect.Min.X < signRect.Max.X && signRect.Min.X < rect.Max.X && rect.Min.Y < signRect.Max.Y && signRect.Min.Y < rect.Max.Y,
                    $"the capacity sign of {warehouse.Name} covers {board.Transform.Parent!.SceneObject.Name}");
            }
        }
    }

    private static IEnumerable<Vector3> Corners(Platform.Rendering.ShapeRenderer box)
    {
        // The three low bits of i pick the side on X, Y and Z. For i = 5, binary 101, the corner
        // is at +X, −Y, +Z. The callers take only minima and maxima, so the order of corners does
        // not matter.
        var half = box.Size / 2f;
        for (var i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            yield return box.Transform.TransformPoint(local);
        }
    }

    private static (Vector2 Min, Vector2 Max) ScreenBox(Platform.Rendering.Camera camera, Platform.Rendering.ShapeRenderer box)
    {
        // The result is the upright rectangle around the eight projected corners, which can be
        // larger than the outline of a tilted box. The list is built once because it is read four
        // times below.
        var points = Corners(box).Select(camera.WorldToScreenPoint).ToList();
        return (new Vector2(points.Min(p => p.X), points.Min(p => p.Y)), new Vector2(points.Max(p => p.X), points.Max(p => p.Y)));
    }
}
