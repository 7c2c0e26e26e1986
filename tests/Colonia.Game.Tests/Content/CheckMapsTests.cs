using Colonia.Game.Content;

namespace Colonia.Game.Tests.Content;

public sealed class CheckMapsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("colonia-check-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ShippedMaps_AreSound()
    {
        Assert.True(File.Exists(Path.Combine(MapCatalogFiles.ShippedFolder, "Map-01.json")), "Map-01.json is shipped beside the program");

        Assert.Empty(MapTools.CheckMaps(MapCatalogFiles.ShippedFolder));
    }

    [Fact]
    public void CheckMaps_NamesTheFaultyFile_AndIgnoresFilesThatAreNoMaps()
    {
        File.WriteAllText(Path.Combine(folder, "Map-01.json"), FixtureMap.Text());
        var broken = FixtureMap.Build();
        FixtureMap.Tile(broken, 0, 0)["state"] = "Open";
        File.WriteAllText(Path.Combine(folder, "Map-02.json"), broken.ToJsonString());
        File.WriteAllText(Path.Combine(folder, "Map-2b.json"), "not a map");

        var messages = MapTools.CheckMaps(folder, CrateKind.Registry(), checkProgress: false);

        var message = Assert.Single(messages);
        Assert.StartsWith($"Map-02.json: Section-01/{FixtureMap.OpenTile}: field 'state'", message, StringComparison.Ordinal);
    }
}
