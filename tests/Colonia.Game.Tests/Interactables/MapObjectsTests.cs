/*
 * Pins down the content of the shipped first map and the way faulty map objects are refused. Some
 * tests read the parsed map alone and compare its objects, designs and prices; one starts a whole
 * game on the map and counts the components built from it. The theory parses small maps written in
 * place, with one object swapped in, and looks for a fault naming the expected field. The parsed
 * map is shared by the tests and only read.
 */
using Colonia.Game.Content;
using Colonia.Game.Content.Interactables;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;

namespace Colonia.Game.Tests.Interactables;

// Building the shipped map starts its publisher object, which starts the game's static state.
[Collection(GameStateCollection.Name)]
public sealed class MapObjectsTests
{
    /// <summary>
    /// Parsed once, when the class is first used. The null-forgiving mark means a missing "Map-01"
    /// surfaces later as a null reference in the tests.
    /// </summary>
    private static readonly MapFile Map = MapSceneCatalog.Shipped().Map("Map-01")!;

    private static IEnumerable<MapObject> Objects(int section, string kind) => Map.Sections[section].Objects.Where(o => o.Kind.Kind == kind);

    /// <summary>
    /// Takes what follows the last dash: "Store-240310120000000-StoneStore" gives "StoneStore". A
    /// name without a dash comes back whole.
    /// </summary>
    private static string Designer(MapObject obj) => obj.Name.Split('-')[^1];

    [Fact]
    public void The_first_sections_hold_the_objects_of_the_brief_on_their_own_tiles()
    {
        Assert.Equal(12, Objects(0, "stone").Count());
        // The comparison includes the order in the map, and the affordability test leans on it: it
        // takes the first store for the stone store and the second for the market.
        Assert.Equal(["StoneStore", "Market"], Objects(0, "store").Select(Designer));
        Assert.Equal(["FarmResource"], Objects(0, "farm").Select(Designer));
        Assert.Single(Objects(0, "upgradeShop"));
        Assert.Single(Objects(0, "treasureChest"));
        Assert.Single(Objects(0, "hammerCharge"));
        Assert.Equal(["ClayPit", "WheatField", "WheatField"], Objects(1, "farm").Select(Designer));
        Assert.Equal(["Pottery", "PotteryMarket", "Mill"], Objects(1, "store").Select(Designer));
        Assert.Equal(["马厩Store"], Objects(1, "barn").Select(Designer));
        Assert.Single(Objects(1, "horse"));
        Assert.NotEmpty(Objects(1, "stone"));
        foreach (var section in Map.Sections)
        {
            // An object whose cell has no tile in its own section fails here, even if a
            // neighbouring section has that cell.
            Assert.All(section.Objects, o => Assert.Contains(section.Tiles, t => t.Cell == o.Placement.Cell));
        }
        // The first farm of this section is the clay pit, as the list checked above shows.
        var clay = FarmKind.DesignOf(Objects(1, "farm").First());
        Assert.Equal([CharacterState.Digging, CharacterState.Shoveling], clay.Steps);
        var wheat = FarmKind.DesignOf(Objects(0, "farm").Single());
        Assert.Equal([CharacterState.Seeding, CharacterState.Watering, CharacterState.Harvesting], wheat.Steps);
    }

    [Fact]
    public void The_first_loop_is_affordable_with_the_stones_on_the_open_tiles()
    {
        var section = Map.Sections[0];
        // Stones on locked tiles can't be reached at the start, so only cells of unlocked tiles
        // count.
        var open = section.Tiles.Where(t => t.State == ItemState.Unlocked).Select(t => t.Cell).ToHashSet();
        // One stone is worth 10 in all, the totalEarning that StoneTests checks.
        var stone = Objects(0, "stone").Count(o => open.Contains(o.Placement.Cell)) * 10;
        var store = StoreKind.DesignOf(Objects(0, "store").First());
        var farmObject = Objects(0, "farm").Single();
        var farm = FarmKind.DesignOf(farmObject);
        var farmTile = section.Tiles.Single(t => t.Cell == farmObject.Placement.Cell);
        var sell = store.Exchanges[0];

        Assert.Equal((WalletItem.Stone, WalletItem.Gold), (sell.sell.item, sell.buy.item));
        Assert.Equal(WalletItem.Stone, store.Record.unlockCosts[0].currency);
        // The store's own price comes off first, then the division drops any incomplete exchange
        // before the gold is multiplied out. With 45 stones left and 10 stones for 1 gold, that
        // makes 4 gold.
        var gold = (stone - store.Record.unlockCosts[0].value) / sell.sell.amount * sell.buy.amount;
        // The gold has to cover both the tile the farm stands on and the farm itself, as both are
        // paid before the first harvest.
        Assert.True(gold >= farmTile.Costs[0].Value + farm.Record.unlockCosts[0].value, $"{gold} gold from the first stones");
        var market = StoreKind.DesignOf(Objects(0, "store").ElementAt(1));
        Assert.True(farm.Columns * farm.Rows * 5 > market.Record.unlockCosts[0].value, "one harvest opens the market");
    }

    [Fact]
    public void The_built_scene_has_a_component_for_every_object()
    {
        // A new temporary folder keeps this game's data apart from other runs.
        var folder = Directory.CreateTempSubdirectory("colonia-objects-").FullName;
        using var game = ColoniaGame.Start(new GameOptions { DataFolder = folder, FirstScene = "Map-01" });
        var scene = game.Runtime.ActiveScene;

        // The expected number comes from the map, so adding stones or farms to it doesn't break
        // this test; the numbers written out below do have to follow the map.
        Assert.Equal(Map.Sections.Sum(s => s.Objects.Count(o => o.Kind.Kind == "stone")), scene.FindObjectsOfType<StoneResource>(true).Count);
        Assert.Equal(Map.Sections.Sum(s => s.Objects.Count(o => o.Kind.Kind == "farm")), scene.FindObjectsOfType<FarmResource>(true).Count);
        Assert.Equal(2, scene.FindObjectsOfType<Warehouse>(true).Count);
        Assert.Single(scene.FindObjectsOfType<BarnStore>(true));
        Assert.Single(scene.FindObjectsOfType<CharacterUpgradeStore>(true));
        Assert.Single(scene.FindObjectsOfType<Horse>(true));
        // The bonus objects are built but switched off, so they are found as the inactive direct
        // children of the first section's "Objects".
        var bonuses = scene.Find("Section-01")!.FindChild("Objects")!.Transform.Children.Select(c => c.SceneObject).Where(o => !o.ActiveSelf).Select(o => o.Tag);
        Assert.Equal([Tags.TreasureChest, Tags.HammerCharge], bonuses);
        // The game ends before its data folder is deleted. The using declaration disposes it once
        // more on the way out, so Dispose has to bear a second call.
        game.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("""{ "kind": "farm", "name": "F", "cell": [0, 0], "good": "Wheat", "steps": ["Seeding", "Riding"], "costs": [{ "currency": "Gold", "value": 5 }] }""", "steps")]
    [InlineData("""{ "kind": "farm", "name": "F", "cell": [0, 0], "good": "Wheat", "steps": ["Seeding"] }""", "costs")]
    [InlineData("""{ "kind": "farm", "name": "F", "cell": [0, 0], "good": "Wheat", "steps": ["Seeding"], "timeOut": 0, "costs": [{ "currency": "Gold", "value": 5 }] }""", "timeOut")]
    [InlineData("""{ "kind": "store", "name": "S", "cell": [0, 0], "state": "Unlocked", "exchanges": [{ "sell": { "item": "Stone", "amount": 0 }, "buy": { "item": "Gold", "amount": 1 } }] }""", "amount")]
    [InlineData("""{ "kind": "store", "name": "S", "cell": [0, 0], "state": "Unlocked" }""", "exchanges")]
    public void A_faulty_object_is_refused_naming_its_field(string obj, string field)
    {
        // With two dollar signs only the doubled braces insert a value; the single ones stay as
        // JSON. The map round the object has one open tile at [0, 0], the cell the test objects
        // use.
        var json = $$"""{ "start": [0, 0], "sections": [{ "name": "Section-01", "state": "Unlocked", "tiles": [{ "name": "Ground-1", "cell": [0, 0], "state": "Unlocked" }], "objects": [{{obj}}] }] }""";
        var fault = Assert.Throws<MapFormatException>(() => MapFileReader.Parse("Map-09.json", json, MapKindRegistry.CreateDefault(), checkNames: false));
        // Looks for the field name inside the reported field, so a longer path matches and further
        // faults do no harm.
        Assert.Contains(fault.Faults, f => f.Field.Contains(field, StringComparison.Ordinal));
    }
}
