/*
 * Checks the NRBF writer and reader against each other. The static shapes describe a small set of
 * types, WriteSample writes one tree of them that covers lists, enumerations, dictionaries, a null
 * and an empty collection, and the tests read it back, count names in its bytes or damage it.
 * Input that is cut short or does not fit the mapping must surface as InvalidDataException, while
 * wrong use of the writer is an InvalidOperationException.
 */
using System.Formats.Nrbf;
using System.Text;
using Colonia.Platform.Serialization;

namespace Colonia.Platform.Tests.Serialization;

public sealed class NrbfCodecTests
{
    private const string Library = "Sample.Library, Version=1.2.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Static fields are initialised in the order they are written, so each shape must stand below
    /// the ones it uses; moving Colour under Point would hand Point a null.
    /// </summary>
    private static readonly NrbfClassShape Colour = NrbfClassShape.Enumeration(new NrbfTypeName("Colour", Library));
    private static readonly NrbfClassShape Point = new(
        new NrbfTypeName("Point", Library),
        new NrbfMember("x", NrbfMemberType.Int32),
        new NrbfMember("colour", Colour.AsMemberType()));
    private static readonly NrbfListShape Points = new(Point.AsMemberType());
    private static readonly NrbfListShape Numbers = new(NrbfMemberType.Int32);
    private static readonly NrbfDictionaryShape Labels = new(NrbfMemberType.String, NrbfMemberType.Int32, keyIsEnumeration: false);
    private static readonly NrbfDictionaryShape ByColour = new(Colour.AsMemberType(), NrbfMemberType.Int32, keyIsEnumeration: true);
    /// <summary>
    /// The order of these members is the order in which WriteSample must write their values.
    /// </summary>
    private static readonly NrbfClassShape Root = new(
        new NrbfTypeName("Root", Library),
        new NrbfMember("name", NrbfMemberType.String),
        new NrbfMember("flag", NrbfMemberType.Boolean),
        new NrbfMember("points", Points.AsMemberType()),
        new NrbfMember("numbers", Numbers.AsMemberType()),
        new NrbfMember("labels", Labels.AsMemberType()),
        new NrbfMember("byColour", ByColour.AsMemberType()),
        new NrbfMember("missing", Numbers.AsMemberType()),
        new NrbfMember("empty", Labels.AsMemberType()));

    [Fact]
    public void AWrittenTree_DecodesWithItsNamesTypesAndValues()
    {
        var root = NrbfReader.Read(new MemoryStream(WriteSample()), r => r);

        Assert.Equal("Root", NrbfReader.SimpleName(root));
        Assert.Equal("Sample.Library", root.TypeName.AssemblyName!.Name);
        Assert.Equal("城市 Colonia", root.GetString("name"));
        Assert.True(root.GetBoolean("flag"));
        var points = NrbfReader.ListItems(root.GetClassRecord("points")!).ToArray().Cast<ClassRecord>().ToArray();
        Assert.Equal([3, 4], points.Select(p => p.GetInt32("x")));
        // An enumeration value comes back as its underlying number.
        Assert.Equal([2, 0], points.Select(p => NrbfReader.EnumMember(p, "colour")));
        Assert.Equal([7, 8, 9], NrbfReader.Int32ListItems(root.GetClassRecord("numbers")!).ToArray());
        var labels = NrbfReader.DictionaryPairs(root.GetClassRecord("labels")!);
        Assert.Equal(["a=1", "b=2"], labels.Select(p => p.GetString("key") + "=" + p.GetInt32("value")));
        var byColour = NrbfReader.DictionaryPairs(root.GetClassRecord("byColour")!);
        // A dictionary keyed by an enumeration has to name the comparer for enumerations, which is
        // what keyIsEnumeration selects for this shape.
        Assert.Equal("EnumEqualityComparer`1", NrbfReader.SimpleName(root.GetClassRecord("byColour")!.GetClassRecord("Comparer")!));
        Assert.Equal([1], byColour.Select(p => NrbfReader.EnumMember(p, "key")));
        Assert.Empty(NrbfReader.DictionaryPairs(root.GetClassRecord("empty")!));
        // A null list reads back as null, unlike the empty dictionary above, which is present but
        // has no pairs.
        Assert.Null(root.GetClassRecord("missing"));
    }

    [Fact]
    public void AClassMemberList_IsSentOnce_AndReferredToAfterwards()
    {
        var bytes = WriteSample();
        // Three Colour values are written, two in points and one as a key, yet the enumeration's
        // member name is sent only with the first.
        Assert.Equal(1, Occurrences(bytes, "value__"));
        // Three dictionaries of two types: each type's members are named once.
        Assert.Equal(2, Occurrences(bytes, "KeyValuePairs"));
    }

    [Fact]
    public void Reading_StopsAtTheMessageEnd()
    {
        // The bytes after the end of the message are no valid continuation, so reading on into
        // them would fail.
        var bytes = WriteSample().Concat(Enumerable.Repeat((byte)0xEE, 64)).ToArray();
        var root = NrbfReader.Read(new MemoryStream(bytes), r => r.GetString("name"));
        Assert.Equal("城市 Colonia", root);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(60)]
    [InlineData(-1)]
    public void ACutStream_IsRefusedAsInvalidData(int keep)
    {
        var bytes = WriteSample();
        // 0 leaves nothing, 10 ends inside the 17 byte header, 60 ends further on, and -1 drops
        // just the last byte, which is the record that marks the message end.
        var cut = bytes[..(keep < 0 ? bytes.Length - 1 : keep)];
        Assert.Throws<InvalidDataException>(() => NrbfReader.Read(new MemoryStream(cut), r => r));
    }

    /// <summary>
    /// The mapping asks for a member that the root does not have; its failure reaches the caller as
    /// the same exception type as damaged bytes.
    /// </summary>
    [Fact]
    public void AMappingThatFindsTheWrongShape_FailsAsInvalidData() =>
        Assert.Throws<InvalidDataException>(() => NrbfReader.Read(new MemoryStream(WriteSample()), r => r.GetInt32("nothing")));

    [Fact]
    public void AnArrayOutsideAReference_IsAProgrammingError()
    {
        using var writer = new NrbfWriter(new MemoryStream());
        writer.WriteHeader();
        writer.BeginClass(Point);
        // The array is begun directly where the first member of Point is due, without a reference
        // leading to it.
        Assert.Throws<InvalidOperationException>(() => writer.BeginArray(Point.AsMemberType(), 1));
    }

    /// <summary>
    /// Writes the values in the order of Root's members, since the calls pass no member names;
    /// adding or moving a member there needs the same change here.
    /// </summary>
    private static byte[] WriteSample()
    {
        var stream = new MemoryStream();
        using (var writer = new NrbfWriter(stream, leaveOpen: true))
        {
            writer.WriteHeader();
            writer.BeginClass(Root);
            writer.WriteString("城市 Colonia");
            writer.WriteBoolean(true);
            // Each pair holds x and then the number of the colour, matching the member order of
            // Point.
            writer.WriteList(Points, [(3, 2), (4, 0)], static (w, p) =>
            {
                w.BeginClass(Point);
                w.WriteInt32(p.Item1);
                w.WriteEnum(Colour, p.Item2);
            });
            writer.WriteInt32List(Numbers, [7, 8, 9]);
            writer.WriteDictionary(Labels, new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, static (w, k) => w.WriteString(k), static (w, v) => w.WriteInt32(v));
            writer.WriteDictionary(ByColour, new Dictionary<int, int> { [1] = 5 }, static (w, k) => w.WriteEnum(Colour, k), static (w, v) => w.WriteInt32(v));
            // Fills the member called missing with a null list; the empty dictionary after it
            // fills the last member.
            writer.WriteInt32List(Numbers, null);
            writer.WriteDictionary(Labels, new Dictionary<string, int>(), static (w, k) => w.WriteString(k), static (w, v) => w.WriteInt32(v));
            writer.WriteMessageEnd();
        }
        return stream.ToArray();
    }

    private static int Occurrences(byte[] haystack, string text)
    {
        var needle = Encoding.UTF8.GetBytes(text);
        var count = 0;
        // Tries every byte offset, so overlapping matches would count too; a text longer than the
        // data gives 0 because the loop never starts.
        for (var i = 0; i + needle.Length <= haystack.Length; i++)
        {
            if (haystack.AsSpan(i, needle.Length).SequenceEqual(needle))
            {
                count++;
            }
        }
        return count;
    }
}
