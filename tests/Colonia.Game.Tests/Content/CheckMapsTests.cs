/*
 * Runs the map check over a folder and looks at the messages it returns, where an empty result
 * means sound maps. One test reads the shipped maps; the others write small map files into a
 * temporary folder that belongs to the test instance and is deleted afterwards. The faults covered
 * are a bad field value and triggers that overlap each other or reach over a closed tile's unlock
 * box.
 */
using Colonia.Game.Content;

namespace Colonia.Game.Tests.Content;

public sealed class CheckMapsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("colonia-check-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ShippedMaps_AreSound()
    {
        // An empty folder would also give no messages, so the presence of a known map is asserted
        // first to keep the next check from passing on nothing.
        Assert.True(File.Exists(Path.Combine(MapCatalogFiles.ShippedFolder, "Map-01.json")), "Map-01.json is shipped beside the program");

        Assert.Empty(MapTools.CheckMaps(MapCatalogFiles.ShippedFolder));
    }

    [Fact]
    public void CheckMaps_NamesTheFaultyFile_AndIgnoresFilesThatAreNoMaps()
    {
        File.WriteAllText(Path.Combine(folder, "Map-01.json"), FixtureMap.Text());
        var broken = FixtureMap.Build();
        // "Open" is not a state the reader knows, so this second file has one fault while
        // Map-01.json stays sound.
        FixtureMap.Tile(broken, 0, 0)["state"] = "Open";
        File.WriteAllText(Path.Combine(folder, "Map-02.json"), broken.ToJsonString());
        // The text is not JSON, so reading this file would add a second message and fail
        // Assert.Single below; its name alone must keep it out.
        File.WriteAllText(Path.Combine(folder, "Map-2b.json"), "not a map");

        var messages = MapTools.CheckMaps(folder, CrateKind.Registry(), checkProgress: false);

        var message = Assert.Single(messages);
        Assert.StartsWith($"Map-02.json: Section-01/{FixtureMap.OpenTile}: field 'state'", message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The store each case is measured against. It stands on cell [1, 0] without an offset, so a
    /// case meets its trigger by standing on the same cell, as the mill does when shifted by 1
    /// along x.
    /// </summary>
    private const string Market = """{ "kind": "store", "name": "Store-260101120000001-Market", "cell": [1, 0], "state": "Unlocked", "exchanges": [{ "sell": { "item": "Wheat", "amount": 1 }, "buy": { "item": "Gold", "amount": 2 } }] }""";

    // Two open tiles side by side and closed ones west of and north of the first; each case adds one object.
    [Theory]
    [InlineData("""{ "kind": "store", "name": "Store-260101120000002-Mill", "cell": [1, 0], "offset": [1, 0, 0], "state": "Unlocked", "exchanges": [{ "sell": { "item": "Wheat", "amount": 3 }, "buy": { "item": "Flour", "amount": 1 } }] }""",
        "Section-01/Store-260101120000002-Mill", "overlaps the trigger of Section-01/Store-260101120000001-Market by 1.6 × 2.2")]
    [InlineData("""{ "kind": "horse", "name": "Horse-260101120000003", "cell": [1, 0], "offset": [0, 0, -0.5] }""",
        "Section-01/Horse-260101120000003", "overlaps the trigger of Section-01/Store-260101120000001-Market")]
    [InlineData("""{ "kind": "farm", "name": "Farm-260101120000004-WheatField", "cell": [0, 0], "good": "Wheat", "steps": ["Seeding"], "columns": 3, "state": "Unlocked" }""",
        "Section-01/Farm-260101120000004-WheatField", "reaches over the unlock box of Section-01/Ground-260101120000012: no place along its open edges")]
    [InlineData("""{ "kind": "farm", "name": "Farm-260101120000004-WheatField", "cell": [0, 0], "offset": [1.5, 0, 0], "good": "Wheat", "steps": ["Seeding"], "columns": 1, "state": "Unlocked" }""", "", "")]
    [InlineData("""{ "kind": "building", "name": "StaticResource-260101120000005-Villa", "cell": [0, 0], "type": "Villa", "state": "Unlocked", "income": { "currency": "Gold", "value": [5] } }""", "", "")]
    public void CheckMaps_RefusesTriggersThatMeet_NamingBothObjects(string placed, string faulty, string problem)
    {
        // With two dollar signs only doubled braces are filled in, so the single braces of the
        // JSON stay text. The closed tiles lie at [-1, 0] and [0, 1], both touching the open tile
        // [0, 0] where the farms and the villa are placed.
        var json = $$"""
            { "start": [1, 0], "sections": [{ "name": "Section-01", "state": "Unlocked", "tiles": [
                { "name": "Ground-260101120000010", "cell": [0, 0], "state": "Unlocked" },
                { "name": "Ground-260101120000011", "cell": [1, 0], "state": "Unlocked" },
                { "name": "Ground-260101120000012", "cell": [-1, 0], "costs": [{ "currency": "Gold", "value": 5 }] },
                { "name": "Ground-260101120000013", "cell": [0, 1], "costs": [{ "currency": "Gold", "value": 5 }] }],
              "objects": [{{Market}}, {{placed}}] }] }
            """;
        File.WriteAllText(Path.Combine(folder, "Map-01.json"), json);

        // No registry is passed here, because the cases use the game's own kinds such as store,
        // horse, farm and building.
        var messages = MapTools.CheckMaps(folder, checkProgress: false);

        // An empty name marks a layout that must pass: the one-column field moved 1.5 along x, and
        // the villa.
        if (faulty.Length == 0)
        {
            Assert.Empty(messages);
            return;
        }
        // A trigger over both closed tiles' edges is named once for each.
        Assert.All(messages, m => Assert.StartsWith($"Map-01.json: {faulty}: field 'cell': its trigger ", m, StringComparison.Ordinal));
        // Assert.All accepts an empty list, so this line is what demands that the expected problem
        // was reported at all.
        Assert.Contains(messages, m => m.Contains(problem, StringComparison.Ordinal));
    }
}
