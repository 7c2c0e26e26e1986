using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Colonia.Platform.Serialization;

/// <summary>
/// Reads MS-NRBF streams through the safe decoder: records are inspected by name, no type named in the stream is
/// ever loaded or created. Reading stops at the message end, so bytes behind it are ignored.
/// </summary>
public static class NrbfReader
{
    private static readonly PayloadOptions Options = new() { UndoTruncatedTypeNames = true };

    /// <summary>
    /// Decodes the stream's root class record and hands it to <paramref name="map"/>. Any malformed input, in the
    /// stream or in the shape the mapping expects, comes out as an <see cref="InvalidDataException"/>.
    /// </summary>
    public static T Read<T>(Stream stream, Func<ClassRecord, T> map)
    {
        ClassRecord root;
        try
        {
            root = NrbfDecoder.DecodeClassRecord(stream, Options, leaveOpen: true);
        }
        catch (Exception e) when (IsFormatFault(e))
        {
            throw new InvalidDataException($"Not a readable serialization stream: {e.Message}", e);
        }
        try
        {
            return map(root);
        }
        catch (Exception e) when (e is not InvalidDataException && IsFormatFault(e))
        {
            throw new InvalidDataException($"The stream does not hold the expected records: {e.Message}", e);
        }
    }

    /// <summary>The record's type name without namespace or generic arguments ("GameData", "List`1").</summary>
    public static string SimpleName(SerializationRecord record)
    {
        var type = record.TypeName;
        if (type.IsConstructedGenericType)
        {
            type = type.GetGenericTypeDefinition();
        }
        return type.Name;
    }

    /// <summary>The full name of the record's type without its generic arguments ("System.Collections.Generic.List`1").</summary>
    public static string DefinitionName(SerializationRecord record)
    {
        var type = record.TypeName;
        return type.IsConstructedGenericType ? type.GetGenericTypeDefinition().FullName : type.FullName;
    }

    /// <summary>The number held by an enumeration record ("value__"), or by a plain integer record.</summary>
    public static int EnumValue(SerializationRecord? record) => record switch
    {
        ClassRecord enumRecord => enumRecord.GetInt32("value__"),
        PrimitiveTypeRecord primitive => Convert.ToInt32(primitive.Value, System.Globalization.CultureInfo.InvariantCulture),
        null => throw new InvalidDataException("An enumeration value is missing."),
        _ => throw new InvalidDataException($"{record.RecordType} is not an enumeration value."),
    };

    public static int EnumMember(ClassRecord owner, string member) => EnumValue(owner.GetSerializationRecord(member));

    public static int Int32Or(ClassRecord owner, string member, int fallback) => owner.HasMember(member) ? owner.GetInt32(member) : fallback;

    public static bool BooleanOr(ClassRecord owner, string member, bool fallback) => owner.HasMember(member) ? owner.GetBoolean(member) : fallback;

    /// <summary>The elements of an array record of class records (nulls included).</summary>
    public static SerializationRecord?[] Records(ArrayRecord? array) => array switch
    {
        null => [],
        SZArrayRecord<SerializationRecord> records => records.GetArray(),
        _ => throw new InvalidDataException($"Expected an array of records, found {array.TypeName.FullName}."),
    };

    /// <summary>The first <c>_size</c> elements of a record in the generic list shape.</summary>
    public static ReadOnlySpan<SerializationRecord?> ListItems(ClassRecord list)
    {
        RequireDefinition(list, "System.Collections.Generic.List`1");
        var items = Records(list.GetArrayRecord("_items"));
        return items.AsSpan(0, Size(list, items.Length));
    }

    /// <summary>The first <c>_size</c> numbers of a list of 32-bit integers.</summary>
    public static ReadOnlySpan<int> Int32ListItems(ClassRecord list)
    {
        RequireDefinition(list, "System.Collections.Generic.List`1");
        int[] items = list.GetArrayRecord("_items") switch
        {
            null => [],
            SZArrayRecord<int> numbers => numbers.GetArray(),
            var other => throw new InvalidDataException($"Expected a list of integers, found {other.TypeName.FullName}."),
        };
        return items.AsSpan(0, Size(list, items.Length));
    }

    /// <summary>The key-value pair records of a record in the generic dictionary shape (none when it never held one).</summary>
    public static ClassRecord[] DictionaryPairs(ClassRecord dictionary)
    {
        RequireDefinition(dictionary, "System.Collections.Generic.Dictionary`2");
        if (!dictionary.HasMember("KeyValuePairs"))
        {
            return [];
        }
        var records = Records(dictionary.GetArrayRecord("KeyValuePairs"));
        var pairs = new ClassRecord[records.Length];
        for (var i = 0; i < records.Length; i++)
        {
            pairs[i] = records[i] as ClassRecord ?? throw new InvalidDataException("A dictionary entry is not a key-value pair.");
        }
        return pairs;
    }

    public static void RequireDefinition(SerializationRecord record, string definition)
    {
        if (DefinitionName(record) != definition)
        {
            throw new InvalidDataException($"Expected {definition}, found {record.TypeName.FullName}.");
        }
    }

    private static int Size(ClassRecord list, int capacity)
    {
        var size = list.GetInt32("_size");
        if (size < 0 || size > capacity)
        {
            throw new InvalidDataException($"A list claims {size} items in room for {capacity}.");
        }
        return size;
    }

    // The decoder's BinaryReader answers some malformed lengths with a plain IOException.
    private static bool IsFormatFault(Exception e) =>
        e is IOException or SerializationException or NotSupportedException or EndOfStreamException or InvalidCastException
            or FormatException or ArgumentException or OverflowException or InvalidOperationException
            or KeyNotFoundException;
}
