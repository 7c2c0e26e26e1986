/*
 * Turns the fields of one JSON object into typed values, collecting faults in a shared context
 * instead of throwing, so that one pass can report several. The readers go through Take, which
 * marks a field as read and settles whether it is absent, and then check its kind and range; on a
 * fault they return a fallback, null or no elements, and the caller carries on. A nested object
 * gets a reader of its own with separate marks and a longer prefix, so it needs its own Finish
 * call. Finish has to come after the other reads, including the enumeration of lists.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Colonia.Game.Core;

namespace Colonia.Game.Content;

/// <summary>
/// Reads the fields of one JSON object of a map file. Every read field is marked, so that
/// <see cref="Finish"/> can name the fields nobody asked for; every fault names file, object and field.
/// </summary>
public sealed class MapFields
{
    /// <summary>
    /// Holds the names asked for, whether or not the object contains them; Finish compares the
    /// object's keys against it.
    /// </summary>
    private readonly HashSet<string> read = [];

    public MapFields(JsonObject node, string objectName, MapReadContext context)
    {
        Node = node;
        ObjectName = objectName;
        Context = context;
    }

    public JsonObject Node { get; }

    /// <summary>How faults name this object; becomes the object's name once it is known.</summary>
    public string ObjectName { get; set; }

    public MapReadContext Context { get; }

    /// <summary>
    /// The field is given relative to this reader, and the prefix is added here, so callers must
    /// not add it themselves.
    /// </summary>
    public void Fault(string field, string problem) => Context.Fault(ObjectName, Qualified(field), problem);

    /// <summary>
    /// Tests for the key only: it does not mark the field as read, and it is true for an explicit
    /// null, which Take treats as absent.
    /// </summary>
    public bool Has(string field) => Node.ContainsKey(field);

    public string? String(string field, bool required)
    {
        if (Take(field, required) is not { } node)
        {
            return null;
        }
        if (node.GetValueKind() != JsonValueKind.String)
        {
            Fault(field, "expected a text");
            return null;
        }
        return node.GetValue<string>();
    }

    /// <summary>
    /// The minimum applies to values found in the file, not to the fallback, which is returned
    /// unchecked. A value equal to the minimum is accepted.
    /// </summary>
    public int Int(string field, int fallback, int min = int.MinValue, bool required = false)
    {
        if (Take(field, required) is not { } node)
        {
            return fallback;
        }
        if (!TryInt(node, out var value))
        {
            Fault(field, "expected a whole number");
            return fallback;
        }
        if (value < min)
        {
            Fault(field, $"{value} is below the least allowed value {min}");
            return fallback;
        }
        return value;
    }

    public float Float(string field, float fallback)
    {
        if (Take(field, false) is not { } node)
        {
            return fallback;
        }
        if (node.GetValueKind() != JsonValueKind.Number)
        {
            Fault(field, "expected a number");
            return fallback;
        }
        // Numbers are read as double and then narrowed, so the result has only float precision.
        return (float)node.GetValue<double>();
    }

    public bool Bool(string field, bool fallback)
    {
        if (Take(field, false) is not { } node)
        {
            return fallback;
        }
        switch (node.GetValueKind())
        {
            case JsonValueKind.True:
                return true;
            case JsonValueKind.False:
                return false;
            default:
                Fault(field, "expected true or false");
                return fallback;
        }
    }

    /// <summary>An enumeration value by its exact name; numbers are refused, as the names are the data.</summary>
    public TEnum Enum<TEnum>(string field, TEnum fallback, string what, bool required = false) where TEnum : struct, Enum
    {
        var text = String(field, required);
        if (text is null)
        {
            return fallback;
        }
        // The names are checked first because Enum.Parse alone would also accept numbers and
        // comma-separated lists. The comparison is case-sensitive, so "gold" does not match Gold.
        if (!System.Enum.GetNames<TEnum>().Contains(text))
        {
            Fault(field, $"unknown {what} '{text}' (known: {string.Join(", ", System.Enum.GetNames<TEnum>())})");
            return fallback;
        }
        return System.Enum.Parse<TEnum>(text);
    }

    public MapCell? Cell(string field, bool required)
    {
        if (Take(field, required) is not { } node)
        {
            return null;
        }
        // The null patterns on both entries come before TryInt, which needs a real node; [1,
        // null], [1] and [1, 2.5] all end at the fault below.
        if (node is JsonArray { Count: 2 } pair && pair[0] is { } i && pair[1] is { } j && TryInt(i, out var ci) && TryInt(j, out var cj))
        {
            // Widening to long matters for int.MinValue, whose absolute value does not fit an int
            // and would make Math.Abs throw. A coordinate exactly at the limit is allowed.
            if (Math.Abs((long)ci) > MapLimits.MaxCoordinate || Math.Abs((long)cj) > MapLimits.MaxCoordinate)
            {
                Fault(field, $"the cell [{ci}, {cj}] lies outside the map's reach of ±{MapLimits.MaxCoordinate}");
                return null;
            }
            return new MapCell(ci, cj);
        }
        Fault(field, "expected a cell [i, j] of two whole numbers");
        return null;
    }

    /// <summary>
    /// A list of the wrong length or with a non-number is reported by Numbers and then yields the
    /// fallback as a whole, never a partly filled vector.
    /// </summary>
    public Vector3 Vector3(string field, Vector3 fallback) =>
        Take(field, false) is { } node && Numbers(node, field, 3) is { } v ? new Vector3(v[0], v[1], v[2]) : fallback;

    /// <summary>A list of [x, z] pairs.</summary>
    public List<Vector2> Vector2List(string field)
    {
        var points = new List<Vector2>();
        foreach (var (node, index) in Array(field, false))
        {
            // A bad pair is reported with its index and left out, so positions in the result can
            // differ from those in the file once there is a fault.
            if (Numbers(node, $"{field}[{index}]", 2) is { } v)
            {
                points.Add(new Vector2(v[0], v[1]));
            }
        }
        return points;
    }

    /// <summary>
    /// Null means either absent or faulty; the recorded faults tell the two apart.
    /// </summary>
    public MapCost? Cost(string field, bool required) =>
        Take(field, required) is { } node ? CostAt(node, field) : null;

    public List<MapCost> Costs(string field)
    {
        var costs = new List<MapCost>();
        foreach (var (node, index) in Array(field, false))
        {
            if (CostAt(node, $"{field}[{index}]") is { } cost)
            {
                costs.Add(cost);
            }
        }
        return costs;
    }

    /// <summary>A nested object read with the same object name; its field names are prefixed with <paramref name="field"/>.</summary>
    public MapFields? Object(string field, bool required) =>
        Take(field, required) is { } node ? Nested(node, field) : null;

    /// <summary>The elements of an array field with their indices; elements that are not objects are reported.</summary>
    public IEnumerable<(JsonNode Node, int Index)> Array(string field, bool required)
    {
        // As an iterator, this runs only when enumerated: until then the field is not marked as
        // read and a missing required list is not reported.
        if (Take(field, required) is not { } node)
        {
            yield break;
        }
        if (node is not JsonArray array)
        {
            Fault(field, "expected a list [ … ]");
            yield break;
        }
        // An oversized list yields no elements at all, which keeps one huge list from producing a
        // fault per entry.
        if (array.Count > MapLimits.MaxListEntries)
        {
            Fault(field, $"holds {array.Count} entries, more than the {MapLimits.MaxListEntries} a list may have");
            yield break;
        }
        for (var i = 0; i < array.Count; i++)
        {
            if (array[i] is { } element)
            {
                yield return (element, i);
            }
            else
            {
                Fault($"{field}[{i}]", "an entry may not be null");
            }
        }
    }

    /// <summary>Reports every field that no reader asked for.</summary>
    public void Finish()
    {
        foreach (var (name, _) in Node)
        {
            if (!read.Contains(name))
            {
                Fault(name, "unknown field");
            }
        }
    }

    /// <summary>
    /// The path from the named object to this reader, empty at the top. A cost read from the second
    /// entry of "costs" has the prefix "costs[1].", so its faults name "costs[1].currency".
    /// </summary>
    private string prefix = string.Empty;

    private string Qualified(string field) => prefix + field;

    private JsonNode? Take(string field, bool required)
    {
        // Marked before the lookup, so a field that is present but null or of the wrong kind is
        // not reported again as unknown.
        read.Add(field);
        if (Node.TryGetPropertyValue(field, out var node) && node is not null)
        {
            return node;
        }
        if (required)
        {
            Fault(field, "missing");
        }
        return null;
    }

    private float[]? Numbers(JsonNode node, string label, int count)
    {
        if (node is JsonArray array && array.Count == count && array.All(e => e?.GetValueKind() == JsonValueKind.Number))
        {
            return [.. array.Select(e => (float)e!.GetValue<double>())];
        }
        Fault(label, $"expected a list of {count} numbers");
        return null;
    }

    private MapFields? Nested(JsonNode node, string label)
    {
        if (node is not JsonObject obj)
        {
            Fault(label, "expected an object { … }");
            return null;
        }
        // The object name is copied now, so renaming the parent later does not reach this reader;
        // read the parent's name first.
        return new MapFields(obj, ObjectName, Context) { prefix = Qualified(label) + "." };
    }

    private MapCost? CostAt(JsonNode node, string label)
    {
        if (Nested(node, label) is not { } fields)
        {
            return null;
        }
        var currency = fields.Enum("currency", WalletItem.Gold, "good", required: true);
        var value = fields.Int("value", 0, required: true);
        fields.Finish();
        // Checked here rather than through a minimum so that a negative cost gives null instead of
        // a zero cost. A missing or malformed value does become 0, but its fault is already
        // recorded.
        if (value < 0)
        {
            Fault(label + ".value", $"a cost may not be negative ({value})");
            return null;
        }
        return new MapCost(currency, value);
    }

    private static bool TryInt(JsonNode node, out int value)
    {
        value = 0;
        if (node.GetValueKind() != JsonValueKind.Number)
        {
            return false;
        }
        var number = node.GetValue<double>();
        // Whole numbers written as 3.0 pass and 2.5 does not. The range is tested before the cast
        // because a double outside int has no meaningful int value.
        if (number != Math.Floor(number) || number < int.MinValue || number > int.MaxValue)
        {
            return false;
        }
        value = (int)number;
        return true;
    }
}
