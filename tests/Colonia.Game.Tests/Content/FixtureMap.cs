/*
 * Supplies map JSON to the content tests as a tree of nodes that can be edited before it is turned
 * to text. A test builds a map, reaches a section or tile by its position, changes it and hands
 * the serialized result to the reader.
 */
using System.Text.Json.Nodes;

namespace Colonia.Game.Tests.Content;

/// <summary>
/// A small sound map: an open section of four tiles (two open), and a locked section behind a bridge.
/// Tests change one thing in it to show one fault.
/// </summary>
internal static class FixtureMap
{
    /// <summary>
    /// These names repeat what the JSON below says, so a name changed in one place must be changed
    /// in the other.
    /// </summary>
    public const string FileName = "Fixture.json";
    public const string OpenTile = "Ground-260101120000000";
    public const string LockedTile = "Ground-260101120000002";
    public const string BridgeName = "Bridge-260101120000004";

    /// <summary>
    /// Parses the text anew at each call, so a test may edit its tree without changing the map
    /// another test gets. The tile at [0, 1] has no state field on purpose: the reader tests expect
    /// it to come out as Locked.
    /// </summary>
    public static JsonObject Build() => (JsonObject)JsonNode.Parse("""
        {
          "camera": { "offset": [-13, 22, -13], "size": 12 },
          "start": [0, 0],
          "sections": [
            {
              "name": "Section-01",
              "state": "Unlocked",
              "tiles": [
                { "name": "Ground-260101120000000", "cell": [0, 0], "state": "Unlocked" },
                { "name": "Ground-260101120000001", "cell": [1, 0], "state": "Unlocked" },
                { "name": "Ground-260101120000002", "cell": [0, 1], "costs": [{ "currency": "Gold", "value": 600 }] },
                { "name": "Ground-260101120000003", "cell": [1, 1], "state": "Unlocking", "costs": [{ "currency": "Gold", "value": 59 }] }
              ]
            },
            {
              "name": "Section-02",
              "state": "Locked",
              "requirement": { "level": 3, "population": 0 },
              "bridge": { "name": "Bridge-260101120000004", "cell": [2, 0], "cost": { "currency": "Gold", "value": 100 }, "pieces": 4 },
              "tiles": [
                { "name": "Ground-260101120000005", "cell": [3, 0], "state": "None", "costs": [{ "currency": "Gold", "value": 30 }] }
              ]
            }
          ]
        }
        """)!;

    public static string Text() => Build().ToJsonString();

    /// <summary>
    /// Returns the live node inside the map, not a copy, so assigning to its fields edits the map
    /// itself.
    /// </summary>
    public static JsonObject Section(JsonObject map, int index) => (JsonObject)map["sections"]![index]!;

    /// <summary>
    /// Both indexes are positions in the lists, not cells: (0, 0) is OpenTile and (0, 2) is
    /// LockedTile, so reordering the tiles would shift the faults tests plant.
    /// </summary>
    public static JsonObject Tile(JsonObject map, int section, int tile) => (JsonObject)Section(map, section)["tiles"]![tile]!;
}
