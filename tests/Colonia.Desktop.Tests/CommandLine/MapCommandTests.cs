/*
 * Runs the check-maps and rename-map commands in this process against the shipped maps and against
 * copies in temporary folders. Run supplies a host that throws, so a command that went on to start
 * the game would fail its test. The damaged or incomplete maps are made on the spot, and the tests
 * compare exit status, output and the file left on disk.
 */
using System.Text.Json.Nodes;
using Colonia.Desktop.CommandLine;
using Colonia.Desktop.Hosting;
using Colonia.Desktop.Tests.Support;
using Colonia.Game.Content;

namespace Colonia.Desktop.Tests.CommandLine;

public class MapCommandTests
{
    private static (int Status, string Output, string Error) Run(params string[] args)
    {
        var app = new CommandLineApp((_, _) => throw new InvalidOperationException("the game should not start"), CommandLineApp.BuiltInCommands());
        var output = new StringWriter();
        var error = new StringWriter();
        var status = app.Run(args, output, error);
        return (status, output.ToString(), error.ToString());
    }

    private static string ShippedMap(string name) => Path.Combine(MapCatalogFiles.ShippedFolder, name + ".json");

    /// <summary>A copy of a shipped map whose first tile lost its save name, as a designer's new tile has none.</summary>
    private static string MapWithANewTile(TempFolder folder)
    {
        // Only the first tile of the first section changes. Its name becomes the bare 'Ground', to
        // which rename-map is expected to add a dash and a suffix.
        var root = JsonNode.Parse(File.ReadAllText(ShippedMap(GameSession.FirstMap)))!;
        root["sections"]![0]!["tiles"]![0]!["name"] = "Ground";
        var path = folder.File("Map-01.json");
        File.WriteAllText(path, root.ToJsonString());
        return path;
    }

    [Fact]
    public void Check_maps_passes_the_shipped_maps()
    {
        var (status, output, error) = Run("check-maps");

        Assert.True(status == 0, output + error);
        // The count comes from the same folder the command reads by default, so adding a shipped
        // map does not break the test.
        Assert.Equal($"All {MapCatalogFiles.Find(MapCatalogFiles.ShippedFolder).Count} maps in {MapCatalogFiles.ShippedFolder} are valid.", output.Trim());
    }

    [Fact]
    public void Check_maps_lists_each_fault_and_gives_status_1()
    {
        using var folder = new TempFolder();
        // The first map is a valid copy and the second is JSON that stops after a colon, so
        // exactly one fault is expected, and it must be reported against Map-02.json.
        File.Copy(ShippedMap("Map-01"), folder.File("Map-01.json"));
        File.WriteAllText(folder.File("Map-02.json"), "{ \"camera\": ");

        var (status, output, _) = Run("check-maps", folder.Path);

        Assert.Equal(CheckMapsCommand.MapsFaulty, status);
        var lines = output.TrimEnd().Split('\n');
        Assert.Equal(2, lines.Length);
        // Unparsable JSON has no object to blame, so the fault names the whole file and gives a
        // line position as its field.
        Assert.StartsWith("Map-02.json: (file): field 'line ", lines[0]);
        Assert.Equal("1 fault found.", lines[1].Trim());
    }

    [Fact]
    public void Rename_map_names_a_new_object_once_and_the_map_then_checks()
    {
        using var folder = new TempFolder();
        var path = MapWithANewTile(folder);

        var (status, output, error) = Run("rename-map", path);
        // The second run on the same file must find nothing to do, which shows that a name once
        // given is kept.
        var (again, secondOutput, _) = Run("rename-map", path);

        Assert.True(status == 0, error);
        var renamed = JsonNode.Parse(File.ReadAllText(path))!["sections"]![0]!["tiles"]![0]!["name"]!.GetValue<string>();
        Assert.StartsWith("Ground-", renamed);
        // The new name is random to the test, so it is read back from the file and then looked for
        // in the output.
        Assert.Contains(renamed, output);
        Assert.Equal(0, again);
        Assert.Equal("Map-01.json: every object already carries its name", secondOutput.Trim());
        Assert.Equal(0, Run("check-maps", folder.Path).Status);
    }

    [Fact]
    public void Rename_map_leaves_a_faulty_file_alone_and_gives_status_1()
    {
        using var folder = new TempFolder();
        var path = folder.File("Map-01.json");
        // This is well-formed JSON with a number where the sections list belongs, so it gets past
        // the JSON parser and fails as a map.
        const string broken = "{ \"sections\": 3 }";
        File.WriteAllText(path, broken);

        var (status, output, error) = Run("rename-map", path);
        // No Map-09.json was created, so this covers a file that cannot be opened; it shares its
        // status with a faulty map.
        var (missing, _, missingError) = Run("rename-map", folder.File("Map-09.json"));

        Assert.Equal(RenameMapCommand.MapFaulty, status);
        Assert.Empty(output);
        Assert.StartsWith("Map-01.json: ", error);
        // The text must be identical, so the command may not rewrite a file it has rejected.
        Assert.Equal(broken, File.ReadAllText(path));
        Assert.Equal(RenameMapCommand.MapFaulty, missing);
        Assert.Contains("cannot be read", missingError);
    }
}
