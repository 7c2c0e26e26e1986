/*
 * Checks how map text becomes a map and how faulty text is refused. Sound fixtures are read and
 * compared field by field, while the fault cases pair a label with the object, field and problem
 * expected, and Break plants that fault in a fresh fixture. Further tests cover the file size
 * limit, broken JSON and the water cells laid around land. Parsing here leaves the progress check
 * off, so the faults come from the form and layout of the map.
 */
using System.Text.Json.Nodes;
using Colonia.Game.Content;
using Colonia.Game.Core;

namespace Colonia.Game.Tests.Content;

public sealed class MapFileReaderTests
{
    [Fact]
    public void SoundMap_IsReadWithEveryDesignerValue()
    {
        var map = MapFileReader.Parse(FixtureMap.FileName, FixtureMap.Text(), CrateKind.Registry(), checkProgress: false);

        Assert.Equal(["Section-01", "Section-02"], map.Sections.Select(s => s.Name));
        var locked = map.Sections[0].Tiles[2];
        // This tile carries no state in the JSON, so Locked is what the reader fills in for a
        // missing field.
        Assert.Equal((FixtureMap.LockedTile, new MapCell(0, 1), ItemState.Locked), (locked.Name, locked.Cell, locked.State));
        Assert.Equal([new MapCost(WalletItem.Gold, 600)], locked.Costs);
        Assert.Equal(ItemState.Unlocking, map.Sections[0].Tiles[3].State);
        var second = map.Sections[1];
        Assert.Equal(new MapRequirement(3, 0), second.Requirement);
        Assert.Equal((FixtureMap.BridgeName, 100, 4), (second.Bridge!.Name, second.Bridge.Cost.Value, second.Bridge.Pieces));
        Assert.Equal(12f, map.Camera.Size);
    }

    [Fact]
    public void ObjectKinds_ReadTheirOwnFields_AndTheirTagDecidesTheNameForm()
    {
        var root = FixtureMap.Build();
        FixtureMap.Section(root, 0)["objects"] = JsonNode.Parse("""
            [{ "kind": "crate", "name": "Store-260101120000000-StoneStore", "cell": [1, 0], "offset": [1, 0, 1], "rotation": 90, "price": 40 }]
            """);

        var obj = Assert.Single(MapFileReader.Parse(FixtureMap.FileName, root.ToJsonString(), CrateKind.Registry(), checkProgress: false).Sections[0].Objects);

        Assert.Equal(40, obj.Data);
        // The kind is "crate" but the tag is Store, and it is the tag that the prefix of the
        // object's name has to match.
        Assert.Equal(Tags.Store, obj.Tag);
        // Cell [1, 0] lies at x = 6 and the offset [1, 0, 1] is added to it, giving (7, 0, 1).
        Assert.Equal(new System.Numerics.Vector3(7, 0, 1), obj.Placement.Position);
        Assert.Equal(90f, obj.Placement.Yaw);
    }

    /// <summary>
    /// The first text of a row must equal a case label in Break. The object is named as it stands
    /// after the fault is planted, so a renamed tile appears as Tile7, and a tile without a name is
    /// known by its place, tiles[1].
    /// </summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        // case, object, field, problem
        { "unknown tile field", "Section-01/" + FixtureMap.OpenTile, "colour", "unknown field" },
        { "unknown map field", "(map)", "island", "unknown field" },
        { "unknown nested field", "Section-02", "requirement.gold", "unknown field" },
        { "unknown kind", "Section-01/Store-260101120000000-X", "kind", "unknown object kind 'statue'" },
        { "missing name", "Section-01/tiles[1]", "name", "missing" },
        { "duplicate name", "Section-01/" + FixtureMap.LockedTile, "name", "used twice" },
        { "tile name of the wrong form", "Section-01/Tile7", "name", "Ground-<stamp" },
        { "bridge named as a tile", "Section-02/Ground-260101120000009", "name", "Bridge-<stamp" },
        { "store without its designer name", "Section-01/Store-260101120000000", "name", "<designer name" },
        { "section name of the wrong form", "Island", "name", "Section-NN" },
        { "two tiles on one cell", "Section-02/Ground-260101120000005", "cell", "already holds Section-01/" + FixtureMap.OpenTile },
        { "negative cost", "Section-01/" + FixtureMap.LockedTile, "costs[0].value", "may not be negative" },
        { "unknown good", "Section-01/" + FixtureMap.LockedTile, "costs[0].currency", "unknown good 'Silver'" },
        { "unknown state", "Section-01/" + FixtureMap.OpenTile, "state", "unknown state 'Open'" },
        { "state given as a number", "Section-01/" + FixtureMap.OpenTile, "state", "expected a text" },
        { "locked tile without price", "Section-01/" + FixtureMap.LockedTile, "costs", "needs a cost at its level 0" },
        { "locked section without bridge", "Section-02", "bridge", "needs a bridge" },
        { "start on a locked tile", "(map)", "start", "must be an open tile" },
        { "cell of one number", "Section-01/" + FixtureMap.OpenTile, "cell", "expected a cell [i, j]" },
        { "cell far out", "Section-01/" + FixtureMap.LockedTile, "cell", "[1000000, 2] lies outside the map's reach of ±200" },
        { "too many tiles", "(map)", "sections", "holds 4101 tiles, bridges and docks, more than the 4096" },
        { "list too long", "Section-01/" + FixtureMap.LockedTile, "pathMarks", "holds 5000 entries, more than the 4096" },
    };

    /// <summary>
    /// Runs once for each row. Parsing must throw, and the exception must hold the fault both as
    /// separate values and in its message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void EveryFault_NamesFileObjectAndField_AndRefusesTheMap(string fault, string obj, string field, string problem)
    {
        var root = FixtureMap.Build();
        Break(root, fault);

        var e = Assert.Throws<MapFormatException>(() => MapFileReader.Parse(FixtureMap.FileName, root.ToJsonString(), CrateKind.Registry(), checkProgress: false));

        // Looks for the expected fault among those collected, so a change that also causes a
        // second fault does not fail the case.
        Assert.Contains(e.Faults, f => f.File == FixtureMap.FileName && f.Object == obj && f.Field == field && f.Problem.Contains(problem, StringComparison.Ordinal));
        Assert.Contains($"{FixtureMap.FileName}: {obj}: field '{field}'", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AFileLargerThanAMapCanBe_IsRefusedUnread()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("colonia-map-").FullName, "Map-01.json");
        using (var file = File.Create(path))
        {
            // Sets the length without writing any content, one byte over the limit, which is the
            // smallest size that must be refused.
            file.SetLength(MapLimits.MaxFileBytes + 1);
        }

        // The content would not parse as JSON either, so the size message asserted below shows
        // that the length was judged first.
        var e = Assert.Throws<MapFormatException>(() => MapFileReader.Load(path, CrateKind.Registry()));

        Assert.Contains("larger than the 4 MiB a map may have", e.Message, StringComparison.Ordinal);
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    // The waves follow the coast: land far apart gets two small rings of them, not a sea over the box between.
    [Fact]
    public void TheSeaNearLand_GrowsWithTheCoast_NotWithTheDistanceBetweenIslands()
    {
        // Two neighbouring cells and one in the far corner of the permitted range, so a box drawn
        // around all three would cover a huge area.
        var land = new HashSet<MapCell> { new(0, 0), new(1, 0), new(MapLimits.MaxCoordinate, -MapLimits.MaxCoordinate) };

        var water = SeaPrefab.WaterNearLand(land, SeaPrefab.WaveReach);

        // The pair has a 9 by 10 block around it less its own 2 cells, 88, and the lone cell a 9
        // by 9 block less itself, 80, which makes 168. These numbers fit a reach of 4 cells to
        // each side, and the ring at the corner is counted in full, past the coordinate limit.
        Assert.Equal(9 * 10 - 2 + 9 * 9 - 1, water.Count);
        // Distance is the larger of the two axis differences, so diagonal neighbours count as one
        // step and the rings are square.
        Assert.All(water, c => Assert.Contains(land, l => Math.Max(Math.Abs(l.I - c.I), Math.Abs(l.J - c.J)) <= SeaPrefab.WaveReach));
        Assert.DoesNotContain(water, land.Contains);
    }

    [Fact]
    public void BrokenJson_IsRefusedWithTheLine()
    {
        // The stray word stands on the third line counted from one, which is the number the
        // message must give in place of a field name.
        var e = Assert.Throws<MapFormatException>(() => MapFileReader.Parse("Bad.json", "{\n  \"start\": [0, 0],\n  oops\n}", CrateKind.Registry(), checkProgress: false));

        Assert.StartsWith("Bad.json: (file): field 'line 3'", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Plants one fault in the tree. The labels are shared with the first column of Faults, and the
    /// nodes fetched at the top belong to the tree, so editing them edits the map.
    /// </summary>
    private static void Break(JsonObject root, string fault)
    {
        var open = FixtureMap.Tile(root, 0, 0);
        var locked = FixtureMap.Tile(root, 0, 2);
        var section2 = FixtureMap.Section(root, 1);
        switch (fault)
        {
            case "unknown tile field": open["colour"] = "green"; break;
            case "unknown map field": root["island"] = true; break;
            case "unknown nested field": section2["requirement"]!["gold"] = 5; break;
            case "unknown kind": FixtureMap.Section(root, 0)["objects"] = JsonNode.Parse("""[{ "kind": "statue", "name": "Store-260101120000000-X", "cell": [0, 0] }]"""); break;
            case "missing name": FixtureMap.Tile(root, 0, 1).Remove("name"); break;
            // Gives the fourth tile the name of the third, so the fault names an object path that
            // both now share.
            case "duplicate name": FixtureMap.Tile(root, 0, 3)["name"] = FixtureMap.LockedTile; break;
            case "tile name of the wrong form": open["name"] = "Tile7"; break;
            case "bridge named as a tile": section2["bridge"]!["name"] = "Ground-260101120000009"; break;
            // The crate is otherwise complete, so only the missing designer name after the stamp
            // is wrong.
            case "store without its designer name": FixtureMap.Section(root, 0)["objects"] = JsonNode.Parse("""[{ "kind": "crate", "name": "Store-260101120000000", "cell": [0, 0], "price": 1 }]"""); break;
            case "section name of the wrong form": FixtureMap.Section(root, 0)["name"] = "Island"; break;
            // Cell [0, 0] already belongs to the open tile of Section-01; the tile of the later
            // section is the one blamed.
            case "two tiles on one cell": FixtureMap.Tile(root, 1, 0)["cell"] = new JsonArray(0, 0); break;
            case "negative cost": locked["costs"]![0]!["value"] = -5; break;
            case "unknown good": locked["costs"]![0]!["currency"] = "Silver"; break;
            case "unknown state": open["state"] = "Open"; break;
            case "state given as a number": open["state"] = 3; break;
            // The tile has no state and so reads as Locked, and a locked tile must have a price.
            case "locked tile without price": locked.Remove("costs"); break;
            case "locked section without bridge": section2.Remove("bridge"); break;
            // Cell [0, 1] holds the locked tile, so the start exists but is not open.
            case "start on a locked tile": root["start"] = new JsonArray(0, 1); break;
            case "cell far out": locked["cell"] = new JsonArray(1_000_000, 2); break;
            // A JSON node can have only one parent, so each of the 5000 entries is an array of its
            // own.
            case "list too long": locked["pathMarks"] = new JsonArray([.. Enumerable.Range(0, 5000).Select(_ => (JsonNode)new JsonArray(0, 0))]); break;
            case "too many tiles":
                var tiles = (JsonArray)section2["tiles"]!;
                // The fixture has 5 tiles and 1 bridge, and 4095 more make 4101. The cells run
                // from [10, 10] to at most 69 and 78, clear of the fixture's cells and within the
                // reach of 200, and each tile has a price, so the count is what is wrong.
                for (var k = 0; k < 4095; k++)
                {
                    var cost = new JsonArray(new JsonObject { ["currency"] = "Gold", ["value"] = 1 });
                    tiles.Add(new JsonObject { ["name"] = $"Ground-27010112{k:0000000}", ["cell"] = new JsonArray(10 + k % 60, 10 + k / 60), ["costs"] = cost });
                }
                break;
            case "cell of one number": open["cell"] = new JsonArray(0); break;
            // A row in Faults without a case here stops with its label instead of testing an
            // unbroken map.
            default: throw new ArgumentException(fault, nameof(fault));
        }
    }
}
