/*
 * Checks that a map is refused when a player could not get through it, for instance because a cost
 * asks for a good that nothing reachable yields. Each test edits a fresh copy of a playable map
 * and reads it with the game's own object kinds and the progress check on. Some go through the
 * folder check and the scene catalog instead, with files in a temporary folder, and one compares
 * two maps that follow each other.
 */
using System.Text.Json.Nodes;
using Colonia.Game.Content;

namespace Colonia.Game.Tests.Content;

public sealed class MapProgressCheckTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("colonia-progress-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Leaves checkProgress at its default, since the progress check is what these tests are about;
    /// an unplayable map makes this throw.
    /// </summary>
    private static MapFile Parse(JsonObject root) => MapFileReader.Parse(ProgressMap.FileName, root.ToJsonString(), MapKindRegistry.CreateDefault());

    [Fact]
    public void A_map_that_can_be_played_through_is_sound_and_an_open_first_section_brings_what_it_asks()
    {
        // A refused map would throw in Parse, so getting both sections back shows that the
        // unedited map passes.
        Assert.Equal(2, Parse(ProgressMap.Build()).Sections.Count);

        // A later island: the player arrives with 10 inhabitants, which count with the house's 6.
        var later = ProgressMap.Build();
        ProgressMap.Section(later, 0)["requirement"] = JsonNode.Parse("""{ "level": 3, "population": 10 }""");
        ProgressMap.Section(later, 1)["requirement"] = JsonNode.Parse("""{ "level": 3, "population": 16 }""");
        // The result is not needed: 10 inhabitants brought along plus 6 from the house are exactly
        // the 16 asked, and the call must not throw.
        Parse(later);
        // One more than 16, the smallest population that has to be refused.
        ProgressMap.Section(later, 1)["requirement"]!["population"] = 17;

        var e = Assert.Throws<MapFormatException>(() => Parse(later));

        // Single also requires that the excess population causes no other fault.
        Assert.Equal("Section-02: requirement.population: 17 inhabitants asked, but the buildings of the sections before house at most 16",
            $"{Assert.Single(e.Faults).Object}: {e.Faults[0].Field}: {e.Faults[0].Problem}");
    }

    /// <summary>
    /// The first text of a row selects the case in Break. The object is the one that asks for
    /// something, not the one that fails to supply it: when the stone store cannot open, the fault
    /// is reported at a ground tile whose price in Gold has lost its source.
    /// </summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        // case, object, field, problem
        { "two buildings on one cell", $"Section-02/{ProgressMap.Pottery}", "cell", $"already holds the building Section-02/{ProgressMap.ClayPit}" },
        { "a cost in a good nothing yields", $"Section-01/{ProgressMap.House}", "costs[1].currency", "of Section-01 yields Flour" },
        { "a cost in a good only a later section yields", $"Section-01/{ProgressMap.House}", "costs[0].currency", "of Section-01 yields Clay" },
        { "a store buying a good nothing yields", $"Section-02/{ProgressMap.Pottery}", "exchanges[0].sell.item", "yields Bread" },
        { "a barn without a horse", "Section-02/Store-260101120000002-马厩Store", "exchanges[0].sell.item", "yields Horse" },
        { "a store that cannot open leaves its goods without source", "Section-01/Ground-260101120000002", "costs[0].currency", "yields Gold" },
        { "a bridge paid with a good of the section it opens", $"Section-02/{ProgressMap.Bridge}", "cost.currency", "of Section-01 yields Clay" },
        { "a level without stone to collect", "Section-02", "requirement.level", "level 2 needs stone" },
        { "a population beyond the buildings before", "Section-02", "requirement.population", "house at most 6" },
        { "a population counted from the section itself", "Section-02", "requirement.population", "house at most 0" },
        { "a warehouse worker hired with a good nothing yields", "Section-02/Store-260101120000003-WarehouseStore", "slots[0].costs[1].currency", "yields Bread" },
    };

    /// <summary>
    /// Runs once for each row, each time on a new tree, so no fault carries over to the next.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void Every_progress_fault_names_file_object_and_field_and_refuses_the_map(string fault, string obj, string field, string problem)
    {
        var root = ProgressMap.Build();
        Break(root, fault);

        var e = Assert.Throws<MapFormatException>(() => Parse(root));

        // One missing good can block several things, so the expected fault only has to be among
        // those reported.
        Assert.Contains(e.Faults, f => f.File == ProgressMap.FileName && f.Object == obj && f.Field == field && f.Problem.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void Check_maps_and_the_catalog_both_refuse_a_map_that_cannot_be_played_through()
    {
        var root = ProgressMap.Build();
        Break(root, "a level without stone to collect");
        File.WriteAllText(Path.Combine(folder, ProgressMap.FileName), root.ToJsonString());

        // Called without checkProgress, so the folder check must include the progress rules by
        // default.
        var messages = MapTools.CheckMaps(folder);
        var catalog = new MapSceneCatalog(folder);

        Assert.Contains("Map-09.json: Section-02: field 'requirement.level'", string.Join('\n', messages), StringComparison.Ordinal);
        // The catalog gives no map for a refused file and keeps its faults under the file name
        // without the extension.
        Assert.Null(catalog.Map("Map-09"));
        Assert.Contains(catalog.Faults["Map-09"], f => f.Field == "requirement.level");
    }

    /// <summary>
    /// The first map brings its player to level 2 with 6 inhabitants. A second map may claim just
    /// that for its first section, but claiming 7 inhabitants or level 3 is a fault.
    /// </summary>
    [Theory]
    [InlineData(2, 6, "")]
    [InlineData(2, 7, "Map-10.json: Section-03: field 'requirement.population': a player from Map-09.json arrives with 6 inhabitants or more, not 7")]
    [InlineData(3, 6, "Map-10.json: Section-03: field 'requirement.level': a player from Map-09.json arrives at level 2 or more, not 3")]
    public void Check_maps_holds_what_a_later_map_says_its_player_brings_to_what_the_maps_before_ask(int level, int population, string fault)
    {
        File.WriteAllText(Path.Combine(folder, ProgressMap.FileName), ProgressMap.Build().ToJsonString());
        var later = ProgressMap.Build();
        ProgressMap.Section(later, 0)["name"] = "Section-03";
        ProgressMap.Section(later, 1)["name"] = "Section-04";
        // On a map's first section the requirement states what the player already has on arrival,
        // and this is what gets compared with the map before.
        ProgressMap.Section(later, 0)["requirement"] = new JsonObject { ["level"] = level, ["population"] = population };
        File.WriteAllText(Path.Combine(folder, "Map-10.json"), later.ToJsonString());

        // Compares the messages as one text, so an extra one fails too; the empty text stands for
        // no messages at all.
        Assert.Equal(fault, string.Join('\n', MapTools.CheckMaps(folder)));
    }

    /// <summary>
    /// Plants one fault in the tree, under the labels listed in Faults. The house, the pottery and
    /// the second section are fetched before anything is removed, so these references stay usable
    /// when a case takes objects out of their lists.
    /// </summary>
    private static void Break(JsonObject root, string fault)
    {
        var house = ProgressMap.Object(root, 0, ProgressMap.House);
        var pottery = ProgressMap.Object(root, 1, ProgressMap.Pottery);
        var second = ProgressMap.Section(root, 1);
        switch (fault)
        {
            // Cell [3, 0] is where the clay pit stands, in the same section.
            case "two buildings on one cell": pottery["cell"] = new JsonArray(3, 0); break;
            case "a cost in a good nothing yields": house["costs"]![1]!["currency"] = "Flour"; break;
            // Clay is yielded in Section-02 only, too late for a house in Section-01.
            case "a cost in a good only a later section yields": house["costs"]![0]!["currency"] = "Clay"; break;
            case "a store buying a good nothing yields": pottery["exchanges"]![0]!["sell"]!["item"] = "Bread"; break;
            case "a barn without a horse":
                // The barn gets a tile of its own, paid in Gold, so that neither its ground nor
                // its price is at fault and only the missing horse remains.
                second["tiles"]!.AsArray().Add(JsonNode.Parse("""{ "name": "Ground-260101120000006", "cell": [5, 0], "costs": [{ "currency": "Gold", "value": 20 }] }"""));
                second["objects"]!.AsArray().Add(JsonNode.Parse("""
                    { "kind": "barn", "name": "Store-260101120000002-马厩Store", "cell": [5, 0], "costs": [{ "currency": "Gold", "value": 30 }],
                      "exchanges": [{ "sell": { "item": "Horse", "amount": 1 }, "buy": { "item": "Gold", "amount": 40 } }] }
                    """));
                break;
            case "a store that cannot open leaves its goods without source":
                // Section-01 has no source of Pottery, so the store never opens and the Gold it
                // would bring in is missing elsewhere.
                ProgressMap.Object(root, 0, ProgressMap.StoneStore)["costs"]![0]!["currency"] = "Pottery"; break;
            // The bridge must be paid before Section-02 can be reached, but Clay comes from behind
            // it.
            case "a bridge paid with a good of the section it opens": second["bridge"]!["cost"]!["currency"] = "Clay"; break;
            case "a level without stone to collect":
                // Stone has to vanish without blocking anything else. The section's first object
                // goes, the store's price and the house's income change to Gold and the house's
                // first cost drops to 0, which leaves the level as the thing that still needs
                // stone. The store is looked up by name, so the removal does not shift it.
                ProgressMap.Section(root, 0)["objects"]!.AsArray().RemoveAt(0);
                ProgressMap.Object(root, 0, ProgressMap.StoneStore)["costs"]![0]!["currency"] = "Gold";
                house["income"]!["currency"] = "Gold";
                house["costs"]![0]!["value"] = 0;
                break;
            // One more than the 6 inhabitants the house can hold.
            case "a population beyond the buildings before": second["requirement"]!["population"] = 7; break;
            case "a population counted from the section itself":
                // A node that has a parent cannot be added to another list, so a clone without one
                // is moved. With the house now inside Section-02, nobody is housed before that
                // section, and its requirement finds 0.
                var moved = house.DeepClone();
                ProgressMap.Section(root, 0)["objects"]!.AsArray().Remove(house);
                second["objects"]!.AsArray().Remove(pottery);
                moved["cell"] = new JsonArray(4, 0);
                second["objects"]!.AsArray().Add(moved);
                break;
            case "a warehouse worker hired with a good nothing yields":
                // Tile, price and first slot cost are all in Gold; only the second slot cost asks
                // for Bread, which is why the fault points to costs[1].
                second["tiles"]!.AsArray().Add(JsonNode.Parse("""{ "name": "Ground-260101120000006", "cell": [5, 0], "costs": [{ "currency": "Gold", "value": 20 }] }"""));
                second["objects"]!.AsArray().Add(JsonNode.Parse("""
                    { "kind": "warehouse", "name": "Store-260101120000003-WarehouseStore", "cell": [5, 0], "costs": [{ "currency": "Gold", "value": 30 }],
                      "exchanges": [{ "sell": { "item": "Clay", "amount": 1 }, "buy": { "item": "Clay", "amount": 1 } }],
                      "slots": [{ "farm": "Farm-260101120000000-ClayPit", "costs": [{ "currency": "Gold", "value": 10 }, { "currency": "Bread", "value": 10 }] }] }
                    """));
                break;
            // A label in Faults without a case here fails with its own text.
            default: throw new ArgumentException(fault, nameof(fault));
        }
    }
}
