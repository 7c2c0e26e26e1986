/*
 * Checks the save format against BinaryFormatter in both directions, then against damaged and
 * foreign input. Trees come from SaveTrees by name, pass through one writer and one reader, and
 * are compared as the text that SaveTrees.Describe makes. BinaryFormatter works on the Legacy
 * classes, so trees are mapped with ToLegacy before it writes and with FromLegacy after it reads.
 * Input that is not a complete save tree has to end in an InvalidDataException.
 */
using System.Runtime.Serialization.Formatters.Binary;
using Colonia.Game.Core;
using CoreGameData = Colonia.Game.Core.GameData;
using LegacyBinder = Colonia.Game.Tests.Core.Legacy.LegacyBinder;

namespace Colonia.Game.Tests.Core;

/// <summary>Our save file against the real BinaryFormatter, both ways.</summary>
public sealed class SaveFileCompatibilityTests
{
    /// <summary>
    /// Names instead of trees, because xUnit can serialize strings and so lists each case
    /// separately. Tree turns a name into its tree.
    /// </summary>
    public static TheoryData<string> Trees => ["rich", "first start", "large"];

    [Theory]
    [MemberData(nameof(Trees))]
    public void OurFile_DeserializesWithBinaryFormatter_IntoTheSameTree(string name)
    {
        var tree = Tree(name);
        var bytes = Write(tree);

        var formatter = new BinaryFormatter { Binder = new LegacyBinder() };
        var legacy = (Legacy.GameData)formatter.Deserialize(new MemoryStream(bytes));

        Assert.Equal(SaveTrees.Describe(tree), SaveTrees.Describe(SaveTrees.FromLegacy(legacy)));
    }

    [Theory]
    [MemberData(nameof(Trees))]
    public void BinaryFormatterFile_OfAForeignLibrary_ReadsIntoTheSameTree(string name)
    {
        var tree = Tree(name);
        var stream = new MemoryStream();
        new BinaryFormatter { Binder = new LegacyBinder() }.Serialize(stream, SaveTrees.ToLegacy(tree));
        // Serialize leaves the position at the end, where the reader would find nothing.
        stream.Position = 0;

        var read = SaveFileFormat.Read(stream);

        Assert.Equal(SaveTrees.Describe(tree), SaveTrees.Describe(read));
    }

    [Theory]
    [MemberData(nameof(Trees))]
    public void OurFile_ReadsBackIntoTheSameTree(string name)
    {
        var tree = Tree(name);
        var read = SaveFileFormat.Read(new MemoryStream(Write(tree)));
        Assert.Equal(SaveTrees.Describe(tree), SaveTrees.Describe(read));
    }

    // An older build wrote the file in place, so a shorter tree left the end of the longer one behind it.
    [Fact]
    public void BytesBehindTheMessageEnd_OfAFileWithoutTrailer_AreIgnored()
    {
        var overwritten = FormatterBytes(SaveTrees.ToLegacy(SaveTrees.Rich()));
        // Copied over the start of the longer file, so the tail of the rich tree stays behind the
        // short message. CopyTo would throw if this one were the longer.
        FormatterBytes(SaveTrees.ToLegacy(new CoreGameData { level = 2, wallet = { [WalletItem.Gold] = 5 } })).CopyTo(overwritten, 0);

        var read = SaveFileFormat.Read(new MemoryStream(overwritten));

        Assert.Equal(2, read.level);
        Assert.Equal(5, read.wallet[WalletItem.Gold]);
        // The rich tree has two sections, so an empty result shows that nothing was read from the
        // tail.
        Assert.Empty(read.sections);
    }

    // Every bit of the message end and the trailer, and a fixed sample of the rest (fuzz-save flips them all).
    [Fact]
    public void SingleBitFlipsOfAFileWithTrailer_AreRefused()
    {
        var tree = SaveTrees.Small();
        var file = Write(tree);
        var random = new Random(14);
        // All 72 bits of the last nine bytes, then 1000 draws from the bits before them, where
        // repeats can occur. The query is lazy and must be enumerated only once, since a second
        // pass would draw other bits.
        var bits = Enumerable.Range((file.Length - 9) * 8, 9 * 8).Concat(Enumerable.Range(0, 1000).Select(_ => random.Next((file.Length - 9) * 8)));
        var read = new List<int>();
        foreach (var bit in bits)
        {
            // Bit 19, for example, is in byte 2 with mask 1 << 3. The same XOR after the read
            // restores the byte, so each round tests a single flip.
            file[bit / 8] ^= (byte)(1 << (bit % 8));
            try
            {
                SaveFileFormat.Read(file);
                // Reached only if the damaged file was accepted. Any exception other than
                // InvalidDataException fails the test at once.
                read.Add(bit);
            }
            catch (InvalidDataException)
            {
            }
            file[bit / 8] ^= (byte)(1 << (bit % 8));
        }

        Assert.Empty(read);
        // Proves that every flip was undone and that the refusals came from the flips, not from a
        // file that was bad anyway.
        Assert.Equal(SaveTrees.Describe(tree), SaveTrees.Describe(SaveFileFormat.Read(file)));
    }

    /// <summary>
    /// Built anew on each access. The last case sets a 7-bit encoded length: seven set bits from
    /// each of the first four bytes and four from the last give 32 set bits, which is -1.
    /// </summary>
    public static TheoryData<string, byte[]> NotSaveTrees => new()
    {
        { "empty", [] },
        { "text", "level=1"u8.ToArray() },
        { "truncated", Write(SaveTrees.Rich())[..200] },
        { "other root", FormatterBytes(new Legacy.SectionData { ID = "Section-1" }) },
        { "a list", FormatterBytes(new List<int> { 1, 2 }) },
        { "negative string length", WithBytesAt(Write(SaveTrees.Rich()), LibraryNameLength, [0xFF, 0xFF, 0xFF, 0xFF, 0x0F]) },
    };

    [Theory]
    [MemberData(nameof(NotSaveTrees))]
    public void WhatIsNotAGameDataTree_IsRefusedWithAClearError(string name, byte[] bytes)
    {
        // Assert.Throws wants exactly this type, so a derived exception or one leaking from a
        // lower layer fails the case.
        var error = Assert.Throws<InvalidDataException>(() => SaveFileFormat.Read(new MemoryStream(bytes)));
        Assert.False(string.IsNullOrWhiteSpace(error.Message), name);
    }

    // Behind the 17-byte header, the library record's type byte and its id.
    private const int LibraryNameLength = 17 + 1 + 4;

    /// <summary>
    /// Changes the given array itself and returns it, so pass one that nobody else uses.
    /// </summary>
    private static byte[] WithBytesAt(byte[] bytes, int at, byte[] piece)
    {
        piece.CopyTo(bytes, at);
        return bytes;
    }

    /// <summary>
    /// Any name without its own arm gets the large tree, so a new entry in Trees needs an arm here.
    /// </summary>
    private static CoreGameData Tree(string name) => name switch
    {
        "rich" => SaveTrees.Rich(),
        "first start" => new CoreGameData { level = 1, wallet = Enum.GetValues<WalletItem>().ToDictionary(i => i, _ => 0) },
        _ => SaveTrees.Large(20, 2000),
    };

    private static byte[] Write(CoreGameData tree)
    {
        var stream = new MemoryStream();
        SaveFileFormat.Write(stream, tree);
        return stream.ToArray();
    }

    /// <summary>
    /// Takes any object as root, which lets the refusal cases build well-formed messages that hold
    /// something other than game data.
    /// </summary>
    private static byte[] FormatterBytes(object graph)
    {
        var stream = new MemoryStream();
        new BinaryFormatter { Binder = new LegacyBinder() }.Serialize(stream, graph);
        return stream.ToArray();
    }
}
