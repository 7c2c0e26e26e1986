/*
 * Supplies a two-section map as a mutable JSON tree, together with the names of the objects a test
 * needs to find in it. Build parses the text anew on every call, so one test can change its tree
 * without touching another's. Section and Object step into that tree and return the live nodes, so
 * an edit made through them changes the map itself.
 */
using System.Text.Json.Nodes;

namespace Colonia.Game.Tests.Content;

/// <summary>
/// A small map that can be played through: stone, a stone store and a house open the first section; its
/// bridge asks for level 2 and the house's population, and the second section turns clay into pottery.
/// </summary>
internal static class ProgressMap
{
    public const string FileName = "Map-09.json";
    /// <summary>
    /// These names are repeated in the JSON text of Build and must match it exactly, because Object
    /// finds entries by comparing the whole name.
    /// </summary>
    public const string Stone = "Stone-260101120000000";
    public const string StoneStore = "Store-260101120000000-StoneStore";
    public const string House = "StaticResource-260101120000000-HouseSettlement";
    public const string Bridge = "Bridge-260101120000005";
    public const string ClayPit = "Farm-260101120000000-ClayPit";
    public const string Pottery = "Store-260101120000001-Pottery";

    /// <summary>
    /// The numbers are tied together. The house gives population 3 at first and 6 after its second
    /// cost of 40 Gold is paid, and 6 is just what Section-02 asks for. An object shares its cell
    /// with the tile it stands on: the stone store at [1, 0] is on an unlocked tile, while the
    /// house at [0, 1] is on one that costs 10 Gold first.
    /// </summary>
    public static JsonObject Build() => (JsonObject)JsonNode.Parse("""
        {
          "start": [0, 0],
          "sections": [
            {
              "name": "Section-01",
              "state": "Unlocked",
              "tiles": [
                { "name": "Ground-260101120000000", "cell": [0, 0], "state": "Unlocked" },
                { "name": "Ground-260101120000001", "cell": [1, 0], "state": "Unlocked" },
                { "name": "Ground-260101120000002", "cell": [0, 1], "costs": [{ "currency": "Gold", "value": 10 }] }
              ],
              "objects": [
                { "kind": "stone", "name": "Stone-260101120000000", "cell": [0, 0] },
                { "kind": "store", "name": "Store-260101120000000-StoneStore", "cell": [1, 0], "costs": [{ "currency": "Stone", "value": 5 }],
                  "exchanges": [{ "sell": { "item": "Stone", "amount": 1 }, "buy": { "item": "Gold", "amount": 1 } }] },
                { "kind": "building", "name": "StaticResource-260101120000000-HouseSettlement", "cell": [0, 1], "type": "House",
                  "costs": [{ "currency": "Gold", "value": 20 }, { "currency": "Gold", "value": 40 }],
                  "income": { "currency": "Gold", "duration": 60, "value": [5, 10], "population": [3, 6] } }
              ]
            },
            {
              "name": "Section-02",
              "requirement": { "level": 2, "population": 6 },
              "bridge": { "name": "Bridge-260101120000005", "cell": [2, 0], "cost": { "currency": "Gold", "value": 50 } },
              "tiles": [
                { "name": "Ground-260101120000003", "cell": [3, 0], "costs": [{ "currency": "Gold", "value": 20 }] },
                { "name": "Ground-260101120000004", "cell": [4, 0], "costs": [{ "currency": "Gold", "value": 20 }] }
              ],
              "objects": [
                { "kind": "farm", "name": "Farm-260101120000000-ClayPit", "cell": [3, 0], "offset": [-1.7, 0, 0], "good": "Clay", "steps": ["Digging", "Shoveling"], "columns": 2,
                  "costs": [{ "currency": "Gold", "value": 30 }] },
                { "kind": "store", "name": "Store-260101120000001-Pottery", "cell": [4, 0], "costs": [{ "currency": "Gold", "value": 30 }],
                  "exchanges": [{ "sell": { "item": "Clay", "amount": 2 }, "buy": { "item": "Pottery", "amount": 1 } }] }
              ]
            }
          ]
        }
        """)!;

    /// <summary>
    /// The index counts from zero. The node still belongs to the map, and an index past the last
    /// section throws instead of returning null.
    /// </summary>
    public static JsonObject Section(JsonObject map, int index) => (JsonObject)map["sections"]![index]!;

    /// <summary>The object of the section whose name is <paramref name="name"/>.</summary>
    public static JsonObject Object(JsonObject map, int section, string name) =>
        (JsonObject)Section(map, section)["objects"]!.AsArray().First(o => (string)o!["name"]! == name)!;
}
