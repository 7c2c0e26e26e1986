/*
 * Turns a JSON tree into text by one recursive walk: Write starts Append at depth 0, and Append
 * picks a layout for the node and calls itself for nested values. Objects of one to three plain
 * values and arrays of plain values stay on one line, while larger or nested ones give each entry
 * its own line, two spaces deeper. Line ends are '\n' on every platform.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Colonia.Game.Content;

/// <summary>Writes a map tree the way designers read it: objects indented, short lists of values on one line.</summary>
public static class MapJsonWriter
{
    private static readonly JsonSerializerOptions ValueOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(JsonNode root)
    {
        var text = new StringBuilder();
        Append(text, root, 0);
        return text.Append('\n').ToString();
    }

    private static void Append(StringBuilder text, JsonNode? node, int depth)
    {
        switch (node)
        {
            case JsonObject obj when obj.Count == 0:
                text.Append("{}");
                break;
            // A null entry is not a JsonValue, so an object holding one takes the multi-line case
            // below, and p.Value! holds here.
            case JsonObject obj when obj.Count <= 3 && obj.All(p => p.Value is JsonValue):
                text.Append("{ ").AppendJoin(", ", obj.Select(p => JsonSerializer.Serialize(p.Key, ValueOptions) + ": " + p.Value!.ToJsonString(ValueOptions))).Append(" }");
                break;
            case JsonObject obj:
                text.Append("{\n");
                var i = 0;
                foreach (var (name, value) in obj)
                {
                    Indent(text, depth + 1).Append(JsonSerializer.Serialize(name, ValueOptions)).Append(": ");
                    Append(text, value, depth + 1);
                    text.Append(++i < obj.Count ? ",\n" : "\n");
                }
                Indent(text, depth).Append('}');
                break;
            // All is true for an empty array, which therefore prints as []; [1, null] goes to the
            // next case.
            case JsonArray array when array.All(e => e is JsonValue):
                text.Append('[').AppendJoin(", ", array.Select(e => e!.ToJsonString(ValueOptions))).Append(']');
                break;
            case JsonArray array:
                text.Append("[\n");
                for (var k = 0; k < array.Count; k++)
                {
                    Indent(text, depth + 1);
                    Append(text, array[k], depth + 1);
                    text.Append(k + 1 < array.Count ? ",\n" : "\n");
                }
                Indent(text, depth).Append(']');
                break;
            case null:
                text.Append("null");
                break;
            default:
                text.Append(node.ToJsonString(ValueOptions));
                break;
        }
    }

    private static StringBuilder Indent(StringBuilder text, int depth) => text.Append(' ', depth * 2);
}
