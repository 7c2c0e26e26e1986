using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Colonia.Game.Content;

namespace Colonia.Benchmarks.Game;

/// <summary>
/// A folder with the shipped Map-01 and a map five times its size: Map-01's island and four copies of it beside
/// one another, each copy with its own section, tile and object names (the names key the saves) and without the
/// one-of-a-kind objects (guide arrows, intro targets, the horse, the shop, the chest, the hammer charge).
/// </summary>
public static partial class BenchMaps
{
    public const string Shipped = "Map-01";
    public const string Large = "Map-05";
    public const int Copies = 5;

    private const int CopySpacing = 11;
    private static readonly HashSet<string> OneOfAKind = ["guide", "introTarget", "horse", "upgradeShop", "treasureChest", "hammerCharge"];

    [GeneratedRegex(@"^([A-Za-z]+)-(\d)(\d{14})")]
    private static partial Regex SaveName();

    /// <summary>Writes both maps into <paramref name="folder"/>.</summary>
    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var source = Path.Combine(MapCatalogFiles.ShippedFolder, Shipped + ".json");
        File.Copy(source, Path.Combine(folder, Shipped + ".json"), overwrite: true);
        var map = JsonNode.Parse(File.ReadAllText(source))!.AsObject();
        var sections = map["sections"]!.AsArray();
        var originals = sections.Select(s => s!.DeepClone()).ToList();
        for (var copy = 1; copy < Copies; copy++)
        {
            foreach (var original in originals)
            {
                var section = original.DeepClone().AsObject();
                var objects = section["objects"]!.AsArray();
                for (var i = objects.Count - 1; i >= 0; i--)
                {
                    if (OneOfAKind.Contains((string)objects[i]!["kind"]!))
                    {
                        objects.RemoveAt(i);
                    }
                }
                Shift(section, copy);
                section["name"] = $"Section-{copy}{((string)original!["name"]!)[^2..]}";
                sections.Add(section);
            }
        }
        File.WriteAllText(Path.Combine(folder, Large + ".json"), map.ToJsonString());
    }

    private static void Shift(JsonNode node, int copy)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (key, value) in o.ToList())
                {
                    if (key == "cell" && value is JsonArray cell)
                    {
                        o[key] = new JsonArray((int)cell[0]! + copy * CopySpacing, (int)cell[1]!);
                    }
                    else if (value is JsonValue v && v.TryGetValue<string>(out var text))
                    {
                        o[key] = Rename(text, copy);
                    }
                    else if (value is not null)
                    {
                        Shift(value, copy);
                    }
                }
                break;
            case JsonArray a:
                for (var i = 0; i < a.Count; i++)
                {
                    if (a[i] is JsonValue v && v.TryGetValue<string>(out var text))
                    {
                        a[i] = Rename(text, copy);
                    }
                    else if (a[i] is { } item)
                    {
                        Shift(item, copy);
                    }
                }
                break;
        }
    }

    // The first digit of the time stamp marks the copy, so every copy's names stay unique and well formed.
    private static string Rename(string text, int copy) => SaveName().Replace(text, m => $"{m.Groups[1].Value}-{copy + 2}{m.Groups[3].Value}", 1);
}
