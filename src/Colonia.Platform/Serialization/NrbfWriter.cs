using System.Text;

namespace Colonia.Platform.Serialization;

/// <summary>
/// Writes one MS-NRBF serialization stream. The caller walks its object tree and writes, for every object, the
/// class record (<see cref="BeginClass"/>) followed by its member values in the order of the shape. Values
/// (enumerations, structures) and strings are written in place; objects and arrays are referred to where they are
/// used and written afterwards, one after another, through <see cref="WriteReference"/>. A class's member list is
/// sent the first time the class appears and referred to by id afterwards.
/// </summary>
public sealed class NrbfWriter : IDisposable
{
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithId = 1;
    private const byte SystemClassWithMembersAndTypes = 4;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryObjectString = 6;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ArraySinglePrimitive = 15;
    private const byte SingleArray = 0;

    private readonly BinaryWriter output;
    private readonly Dictionary<NrbfClassShape, int> shapeIds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> libraryIds = new(StringComparer.Ordinal);
    private readonly Queue<(int Id, Action<NrbfWriter> Body)> pending = new();
    private int nextId = 2;
    private int nextValueId = -1;
    private int reservedId = 1;

    public NrbfWriter(Stream stream, bool leaveOpen = false) => output = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen);

    /// <summary>The stream header; the first object written after it is the root.</summary>
    public void WriteHeader()
    {
        output.Write(SerializedStreamHeader);
        output.Write(1);
        output.Write(-1);
        output.Write(1);
        output.Write(0);
    }

    /// <summary>Writes every object still referred to but not yet written, then the message end.</summary>
    public void WriteMessageEnd()
    {
        while (pending.TryDequeue(out var next))
        {
            reservedId = next.Id;
            next.Body(this);
            if (reservedId != 0)
            {
                throw new InvalidOperationException("A referenced object was not written.");
            }
        }
        output.Write(MessageEnd);
        output.Flush();
    }

    /// <summary>
    /// A reference to an object whose record <paramref name="body"/> writes once the current objects are done;
    /// the body starts with <see cref="BeginClass"/>, <see cref="BeginArray"/> or <see cref="WriteInt32Array"/>.
    /// </summary>
    public void WriteReference(Action<NrbfWriter> body)
    {
        var id = nextId++;
        output.Write(MemberReference);
        output.Write(id);
        pending.Enqueue((id, body));
    }

    /// <summary>
    /// Starts a record of <paramref name="shape"/>; its member values follow. As the first record of the stream or of a
    /// referenced body it is that object; anywhere else it is a value written in place.
    /// </summary>
    public void BeginClass(NrbfClassShape shape)
    {
        if (shapeIds.TryGetValue(shape, out var metadataId))
        {
            output.Write(ClassWithId);
            output.Write(NextRecordId());
            output.Write(metadataId);
            return;
        }
        var libraryId = shape.Type.IsSystem ? 0 : LibraryId(shape.Type.LibraryName!);
        foreach (var member in shape.Members)
        {
            EnsureLibrary(member.Type);
        }
        var id = NextRecordId();
        shapeIds.Add(shape, id);
        output.Write(shape.Type.IsSystem ? SystemClassWithMembersAndTypes : ClassWithMembersAndTypes);
        output.Write(id);
        output.Write(shape.Type.FullName);
        output.Write(shape.Members.Count);
        foreach (var member in shape.Members)
        {
            output.Write(member.Name);
        }
        foreach (var member in shape.Members)
        {
            output.Write(member.Type.Kind);
        }
        foreach (var member in shape.Members)
        {
            WriteTypeInfo(member.Type);
        }
        if (!shape.Type.IsSystem)
        {
            output.Write(libraryId);
        }
    }

    public void WriteInt32(int value) => output.Write(value);

    public void WriteBoolean(bool value) => output.Write(value);

    public void WriteSingle(float value) => output.Write(value);

    /// <summary>A string member or element: the string in place, or a null record.</summary>
    public void WriteString(string? value)
    {
        if (value is null)
        {
            WriteNull();
            return;
        }
        output.Write(BinaryObjectString);
        output.Write(nextId++);
        output.Write(value);
    }

    public void WriteNull() => output.Write(ObjectNull);

    /// <summary>An enumeration value: a record of its type holding "value__".</summary>
    public void WriteEnum(NrbfClassShape enumShape, int value)
    {
        BeginClass(enumShape);
        output.Write(value);
    }

    /// <summary>Starts a referenced array of <paramref name="element"/> records or references; its elements follow.</summary>
    public void BeginArray(NrbfMemberType element, int length)
    {
        EnsureLibrary(element);
        output.Write(BinaryArray);
        output.Write(ReservedId());
        output.Write(SingleArray);
        output.Write(1);
        output.Write(length);
        output.Write(element.Kind);
        WriteTypeInfo(element);
    }

    /// <summary>A referenced array of 32-bit integers, <paramref name="length"/> long: <paramref name="values"/>, then zeros.</summary>
    public void WriteInt32Array(ReadOnlySpan<int> values, int length)
    {
        output.Write(ArraySinglePrimitive);
        output.Write(ReservedId());
        output.Write(length);
        output.Write((byte)NrbfPrimitive.Int32);
        foreach (var value in values)
        {
            output.Write(value);
        }
        for (var i = values.Length; i < length; i++)
        {
            output.Write(0);
        }
    }

    /// <summary>A list in the generic list shape, or a null record; <paramref name="writeItem"/> writes each element.</summary>
    public void WriteList<T>(NrbfListShape shape, List<T>? list, Action<NrbfWriter, T> writeItem)
    {
        if (list is null)
        {
            WriteNull();
            return;
        }
        WriteReference(w =>
        {
            w.BeginClass(shape.Shape);
            w.WriteReference(a =>
            {
                a.BeginArray(shape.Element, list.Count);
                foreach (var item in list)
                {
                    writeItem(a, item);
                }
            });
            w.WriteInt32(list.Count);
            w.WriteInt32(list.Count);
        });
    }

    public void WriteInt32List(NrbfListShape shape, List<int>? list)
    {
        if (list is null)
        {
            WriteNull();
            return;
        }
        WriteReference(w =>
        {
            w.BeginClass(shape.Shape);
            w.WriteReference(a => a.WriteInt32Array(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list), list.Count));
            w.WriteInt32(list.Count);
            w.WriteInt32(list.Count);
        });
    }

    /// <summary>A dictionary in the generic dictionary shape, or a null record.</summary>
    public void WriteDictionary<TKey, TValue>(
        NrbfDictionaryShape shape,
        Dictionary<TKey, TValue>? dictionary,
        Action<NrbfWriter, TKey> writeKey,
        Action<NrbfWriter, TValue> writeValue) where TKey : notnull
    {
        if (dictionary is null)
        {
            WriteNull();
            return;
        }
        WriteReference(w =>
        {
            w.BeginClass(shape.Shape);
            w.WriteInt32(dictionary.Count);
            w.WriteReference(c => c.BeginClass(shape.Comparer));
            w.WriteInt32(HashSize(dictionary.Count));
            w.WriteReference(a =>
            {
                a.BeginArray(shape.Pair.AsMemberType(), dictionary.Count);
                foreach (var pair in dictionary)
                {
                    a.BeginClass(shape.Pair);
                    writeKey(a, pair.Key);
                    writeValue(a, pair.Value);
                }
            });
        });
    }

    public void Dispose() => output.Dispose();

    /// <summary>A prime at least as large as the count, as a dictionary's own table would be.</summary>
    private static int HashSize(int count)
    {
        for (var candidate = Math.Max(count, 3) | 1; ; candidate += 2)
        {
            var prime = true;
            for (var divisor = 3; divisor * divisor <= candidate; divisor += 2)
            {
                if (candidate % divisor == 0)
                {
                    prime = false;
                    break;
                }
            }
            if (prime)
            {
                return candidate;
            }
        }
    }

    /// <summary>The id of the object being written, or a fresh value id for a record written in place.</summary>
    private int NextRecordId()
    {
        if (reservedId != 0)
        {
            var id = reservedId;
            reservedId = 0;
            return id;
        }
        return nextValueId--;
    }

    private int ReservedId()
    {
        if (reservedId == 0)
        {
            throw new InvalidOperationException("An array is an object of its own: write it through WriteReference.");
        }
        var id = reservedId;
        reservedId = 0;
        return id;
    }

    private int LibraryId(string library)
    {
        if (libraryIds.TryGetValue(library, out var id))
        {
            return id;
        }
        id = nextId++;
        libraryIds.Add(library, id);
        output.Write(BinaryLibrary);
        output.Write(id);
        output.Write(library);
        return id;
    }

    private void WriteTypeInfo(NrbfMemberType type)
    {
        switch (type.Kind)
        {
            case NrbfMemberType.PrimitiveKind:
            case NrbfMemberType.PrimitiveArrayKind:
                output.Write((byte)type.Primitive);
                break;
            case NrbfMemberType.SystemClassKind:
                output.Write(type.TypeName.FullName);
                break;
            case NrbfMemberType.ClassKind:
                output.Write(type.TypeName.FullName);
                output.Write(libraryIds[type.TypeName.LibraryName!]);
                break;
        }
    }

    private void EnsureLibrary(NrbfMemberType type)
    {
        if (type.Kind == NrbfMemberType.ClassKind)
        {
            LibraryId(type.TypeName.LibraryName!);
        }
    }
}
