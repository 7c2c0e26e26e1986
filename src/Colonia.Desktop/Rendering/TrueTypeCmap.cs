/*
 * Finds the characters a font can show by reading its bytes directly, all numbers big-endian. The
 * table directory leads to the cmap table, whose subtables are compared to pick one Unicode map,
 * and that map is expanded into a sorted set of code points. Characters that map to glyph 0, the
 * missing glyph, are left out.
 */
using System.Buffers.Binary;

namespace Colonia.Desktop.Rendering;

/// <summary>Reads which characters a TrueType font maps to a glyph (cmap formats 4 and 12).</summary>
public static class TrueTypeCmap
{
    public static SortedSet<int> ReadCodepoints(string path) => ReadCodepoints(File.ReadAllBytes(path));

    public static SortedSet<int> ReadCodepoints(ReadOnlySpan<byte> font)
    {
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            // Directory records start at byte 12 and take 16 bytes, so record 2 is at 44; the
            // table's file offset sits 8 bytes in.
            var record = 12 + 16 * i;
            if (font.Slice(record, 4).SequenceEqual("cmap"u8))
            {
                return ReadCmap(font[(int)U32(font, record + 8)..]);
            }
        }
        throw new InvalidDataException("The font has no cmap table.");
    }

    private static SortedSet<int> ReadCmap(ReadOnlySpan<byte> cmap)
    {
        var best = -1;
        var bestFormat = 0;
        var count = U16(cmap, 2);
        for (var i = 0; i < count; i++)
        {
            var platform = U16(cmap, 4 + 8 * i);
            var encoding = U16(cmap, 6 + 8 * i);
            var offset = (int)U32(cmap, 8 + 8 * i);
            var format = U16(cmap, offset);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            // Format 12 wins wherever it stands in the list, since it reaches past 0xFFFF; between
            // equal formats the later one wins.
            if (unicode && (format == 12 || (format == 4 && bestFormat != 12)))
            {
                best = offset;
                bestFormat = format;
            }
        }
        if (best < 0)
        {
            throw new InvalidDataException("The font has no Unicode character map.");
        }
        return bestFormat == 12 ? Format12(cmap[best..]) : Format4(cmap[best..]);
    }

    private static SortedSet<int> Format4(ReadOnlySpan<byte> table)
    {
        var result = new SortedSet<int>();
        var segments = U16(table, 6) / 2;
        var ends = 14;
        // Two padding bytes follow the end codes. With 3 segments, ends are at 14, starts at 22,
        // deltas at 28 and range offsets at 34.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int start = U16(table, starts + 2 * s), end = U16(table, ends + 2 * s);
            var delta = (short)U16(table, deltas + 2 * s);
            var rangeOffset = U16(table, rangeOffsets + 2 * s);
            // 0xFFFF only closes the segment list and is no character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts from its own slot: slots at 34, segment 1, offset 4
                    // and the third character give 34 + 2 + 4 + 4 = 44.
                    var at = rangeOffsets + 2 * s + rangeOffset + 2 * (c - start);
                    glyph = U16(table, at);
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }
                if (glyph != 0)
                {
                    result.Add(c);
                }
            }
        }
        return result;
    }

    private static SortedSet<int> Format12(ReadOnlySpan<byte> table)
    {
        var result = new SortedSet<int>();
        var groups = U32(table, 12);
        for (var g = 0; g < groups; g++)
        {
            var at = 16 + 12 * (int)g;
            var start = U32(table, at);
            var end = U32(table, at + 4);
            var glyph = U32(table, at + 8);
            // Glyph numbers rise with the characters, so a group starting at glyph 0 loses only
            // its first character.
            for (var c = start; c <= end; c++, glyph++)
            {
                if (glyph != 0)
                {
                    result.Add((int)c);
                }
            }
        }
        return result;
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
