/*
 * Builds the JSON map that the guide tests load or spoil. Build parses a fixed text and then adds
 * the row of ground tiles to the first section; Objects gives access to that section's object list
 * for edits before the map is read. Tests rely on the exact positions, names and order in it.
 */
using System.Text.Json.Nodes;

namespace Colonia.Game.Tests.Guide;

/// <summary>
/// A map for the guide: a strip of eighteen open tiles along x with guide arrows 5, 30 and 100 units from the
/// start, the barn and horse guides, three intro targets, and two closed sections written out of name order so
/// that the bridge arrows must follow the names, not the file.
/// </summary>
internal static class GuideMap
{
    /// <summary>
    /// These must equal the "unlocked" values in the text below, which is not interpolated and so
    /// does not follow a change here.
    /// </summary>
    public const string Near = "Near";
    public const string Mid = "Mid";
    public const string Far = "Far";

    /// <summary>
    /// Returns a new tree on each call, so a test can change its map without touching another's.
    /// </summary>
    public static JsonObject Build()
    {
        var tiles = new JsonArray();
        // The two-digit index keeps the names unique, from ...100 to ...117, and the cells run
        // from x 0 to 17.
        for (var i = 0; i < 18; i++)
        {
            tiles.Add(new JsonObject { ["name"] = $"Ground-2601011200001{i:00}", ["cell"] = new JsonArray(i, 0), ["state"] = "Unlocked" });
        }
        // Cells are 6 units apart, which gives the guide distances: cell 1 less 1 is 5, cell 5 is
        // 30 and cell 17 less 2 is 100. The bridges at cells (2, 1) and (0, 1) stand at (12, 0, 6)
        // and (0, 0, 6). The barn guide's goal is the horse guide's key, whose own goal is
        // Section-02.
        var map = (JsonObject)JsonNode.Parse("""
            {
              "camera": { "offset": [-13, 22, -13], "size": 12, "smoothFactor": 0 },
              "start": [0, 0],
              "sections": [
                {
                  "name": "Section-01",
                  "state": "Unlocked",
                  "objects": [
                    { "kind": "guide", "name": "GuideArrow-000000000000001", "cell": [1, 0], "offset": [-1, 0, 0], "unlocked": "Near", "toCheck": "NearGoal" },
                    { "kind": "guide", "name": "GuideArrow-000000000000002", "cell": [5, 0], "unlocked": "Mid", "toCheck": "MidGoal" },
                    { "kind": "guide", "name": "GuideArrow-000000000000003", "cell": [17, 0], "offset": [-2, 0, 0], "unlocked": "Far", "toCheck": "FarGoal" },
                    { "kind": "guide", "name": "GuideArrow-000000000000004", "cell": [5, 0], "unlocked": "马厩Store", "toCheck": "Horse" },
                    { "kind": "guide", "name": "GuideArrow-000000000000005", "cell": [1, 0], "offset": [-1, 0, 0], "unlocked": "Horse", "toCheck": "Section-02" },
                    { "kind": "introTarget", "name": "IntroTarget-000000000000001", "cell": [0, 0], "offset": [0, 0, -2], "step": 0 },
                    { "kind": "introTarget", "name": "IntroTarget-000000000000002", "cell": [3, 0], "step": 1 },
                    { "kind": "introTarget", "name": "IntroTarget-000000000000003", "cell": [0, 0], "offset": [-2, 0, 0], "step": 2 }
                  ]
                },
                {
                  "name": "Section-03",
                  "requirement": { "level": 3 },
                  "bridge": { "name": "Bridge-260101120000201", "cell": [0, 1], "axis": "z", "cost": { "currency": "Gold", "value": 100 } },
                  "tiles": [ { "name": "Ground-260101120000202", "cell": [0, 2], "costs": [{ "currency": "Gold", "value": 30 }] } ]
                },
                {
                  "name": "Section-02",
                  "requirement": { "level": 2 },
                  "bridge": { "name": "Bridge-260101120000301", "cell": [2, 1], "axis": "z", "cost": { "currency": "Gold", "value": 100 } },
                  "tiles": [ { "name": "Ground-260101120000302", "cell": [2, 2], "costs": [{ "currency": "Gold", "value": 30 }] } ]
                }
              ]
            }
            """)!;
        ((JsonObject)map["sections"]![0]!)["tiles"] = tiles;
        return map;
    }

    /// <summary>
    /// This is the live array inside the map, so adding, removing or changing an item changes the
    /// map itself.
    /// </summary>
    public static JsonArray Objects(JsonObject map) => (JsonArray)map["sections"]![0]!["objects"]!;
}
