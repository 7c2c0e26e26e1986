/*
 * Checks how map objects get their lasting names, built from a prefix, a time stamp, an index and
 * sometimes the designer's own name. The naming rule is tested alone first, then through whole map
 * files that are renamed in a temporary folder and read again. The clock is passed in as a
 * function, so the expected names are exact and a later run can be played at another date.
 */
using System.Text.Json.Nodes;
using Colonia.Game.Content;
using Colonia.Game.World;

namespace Colonia.Game.Tests.Content;

public sealed class MapRenamerTests : IDisposable
{
    /// <summary>
    /// Gives the stamp 260304050607: two digits each for year, month, day, hour, minute and second.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 4, 5, 6, 7);
    private readonly string folder = Directory.CreateTempSubdirectory("colonia-rename-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The index follows the stamp with at least three digits, so 4 becomes 004 while 1000 keeps
    /// its four. A bridge is tagged Ground but gets the prefix Bridge, and Ground-2108 is renamed
    /// because its number is too short for a stamp.
    /// </summary>
    [Theory]
    [InlineData("Ground7", "Ground", false, 4, "Ground-260304050607004")]
    [InlineData("WoodenBridge", "Ground", false, 12, "Bridge-260304050607012")]
    [InlineData("StoneStore", "Store", true, 0, "Store-260304050607000-StoneStore")]
    [InlineData("HouseSettlement", "StaticResource", true, 1000, "StaticResource-2603040506071000-HouseSettlement")]
    [InlineData("Ground-2108", "Ground", false, 2, "Ground-260304050607002")]
    public void NewName_PrefixStampAndIndex_WithTheDesignerNameKeptWhereAsked(string name, string tag, bool keep, int index, string expected) =>
        Assert.Equal(expected, Renamer.NewName(name, tag, keep, Now, index));

    /// <summary>
    /// Null means that the name stays. Names stamped in 2021 count as much as newer ones, and so
    /// does a four-digit index.
    /// </summary>
    [Theory]
    [InlineData("Ground-260101000000001", "Ground")]
    [InlineData("Bridge-260101000000001", "Ground")]
    [InlineData("Store-261231235959000-StoneStore", "Store")]
    [InlineData("Ground-210805215329196", "Ground")]
    [InlineData("Bridge-210805215329196", "Ground")]
    [InlineData("Store-210805215329196-StoneStore", "Store")]
    [InlineData("StaticResource-2108052153291961000-HouseSettlement", "StaticResource")]
    public void NewName_LeavesNamesOfTheRenamersFormAlone_OfAnyYear(string name, string tag) =>
        Assert.Null(Renamer.NewName(name, tag, true, Now, 9));

    [Fact]
    public void RenameMap_NamesNewObjectsOnce_AndTheFileThenPassesTheCheck()
    {
        var root = FixtureMap.Build();
        // Three objects lose their proper names here: a tile, the bridge and a new crate. The
        // other tiles keep theirs.
        FixtureMap.Tile(root, 0, 1)["name"] = "Ground";
        FixtureMap.Section(root, 1)["bridge"]!["name"] = "Bridge";
        FixtureMap.Section(root, 0)["objects"] = JsonNode.Parse("""[{ "kind": "crate", "name": "StoneStore", "cell": [0, 0], "price": 5 }]""");
        var path = Path.Combine(folder, "Map-01.json");
        File.WriteAllText(path, root.ToJsonString());

        var first = MapTools.RenameMap(path, CrateKind.Registry(), () => Now);
        // Loading would throw on a name of the wrong form, so this also proves that the new names
        // pass the reader.
        var map = MapFileReader.Load(path, CrateKind.Registry(), checkProgress: false);
        // The clock is two months on, so any name stamped again would differ.
        var second = MapTools.RenameMap(path, CrateKind.Registry(), () => Now.AddMonths(2));

        Assert.Equal(3, first.Count);
        // the index is the position among all objects of the tag, already named ones included
        Assert.Equal("Ground-260304050607001", map.Sections[0].Tiles[1].Name);
        // The five tiles take the indexes 0 to 4 and the bridge follows with 5; stores are counted
        // apart and start again at 0.
        Assert.Equal("Bridge-260304050607005", map.Sections[1].Bridge!.Name);
        Assert.Equal("Store-260304050607000-StoneStore", map.Sections[0].Objects[0].Name);
        Assert.Equal(FixtureMap.OpenTile, map.Sections[0].Tiles[0].Name);
        Assert.Equal(["Map-01.json: every object already carries its name"], second);
    }

    [Fact]
    public void RenameMap_LeavesAFaultyFileUntouched()
    {
        var root = FixtureMap.Build();
        FixtureMap.Tile(root, 0, 1)["name"] = "Ground";
        // The negative cost makes the file faulty, while the tile named "Ground" gives the renamer
        // something it would otherwise change.
        FixtureMap.Tile(root, 0, 2)["costs"]![0]!["value"] = -1;
        var path = Path.Combine(folder, "Map-01.json");
        var text = root.ToJsonString();
        File.WriteAllText(path, text);

        var messages = MapTools.RenameMap(path, CrateKind.Registry(), () => Now);

        Assert.Contains(messages, m => m.Contains("costs[0].value", StringComparison.Ordinal));
        // Compares the whole text, so neither a new name nor a different layout may have been
        // written.
        Assert.Equal(text, File.ReadAllText(path));
    }

    // The names key the save records: a release made in a later year must not rename a shipped map.
    [Fact]
    public void RenameMap_InALaterYear_KeepsEveryName()
    {
        var root = FixtureMap.Build();
        var path = Path.Combine(folder, "Map-01.json");
        File.WriteAllText(path, root.ToJsonString());
        var text = File.ReadAllText(path);

        // The names carry a stamp of 2026 and the clock says 2029, yet they must be recognised by
        // their form alone.
        var messages = MapTools.RenameMap(path, CrateKind.Registry(), () => Now.AddYears(3));

        Assert.Equal(["Map-01.json: every object already carries its name"], messages);
        Assert.Equal(text, File.ReadAllText(path));
    }
}
