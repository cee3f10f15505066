// Reads which characters an OpenType font maps to glyphs, from its cmap table (formats 4 and 12).
using System.Buffers.Binary;

namespace Zorvel.Engine.Tests.Services.Text;

/// <summary>
/// Collects the code points that a font maps to a real glyph; glyph 0 means "missing" and counts as
/// not covered. Parse finds the cmap table in the font's table directory, ParseCmap walks its
/// Unicode subtables, and the reader for each known format adds to one shared set, so the result is
/// the union of them. All numbers are big-endian, and data that ends too early makes the span
/// slicing throw.
/// </summary>
public sealed class OpenTypeCmap
{
    private readonly HashSet<int> covered;

    private OpenTypeCmap(HashSet<int> covered) => this.covered = covered;

    public int Count => covered.Count;

    public bool Covers(int codepoint) => covered.Contains(codepoint);

    public static OpenTypeCmap Read(string path) => Parse(File.ReadAllBytes(path));

    public static OpenTypeCmap Parse(byte[] font)
    {
        var data = font.AsSpan();
        var numTables = U16(data, 4);
        for (var i = 0; i < numTables; i++)
        {
            // The directory follows a 12-byte header in records of 16 bytes, so the third record
            // (i = 2) starts at byte 44. A record holds the tag, a checksum, the offset and the
            // length.
            var record = data.Slice(12 + 16 * i, 16);
            if (record[..4].SequenceEqual("cmap"u8))
            {
                var offset = (int)U32(record, 8);
                var length = (int)U32(record, 12);
                // The table's offset counts from the start of the font, while offsets inside cmap
                // count from the table, hence the slice.
                return new OpenTypeCmap(ParseCmap(data.Slice(offset, length)));
            }
        }
        throw new InvalidDataException("the font has no cmap table");
    }

    private static HashSet<int> ParseCmap(ReadOnlySpan<byte> cmap)
    {
        var covered = new HashSet<int>();
        var subtables = U16(cmap, 2);
        for (var i = 0; i < subtables; i++)
        {
            var platform = U16(cmap, 4 + 8 * i);
            var encoding = U16(cmap, 6 + 8 * i);
            // Platform 0 is Unicode; on platform 3 (Windows), encoding 1 covers the basic plane
            // and 10 the full range. Other subtables use other character codes, which would put
            // wrong numbers into the set.
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode)
            {
                continue;
            }
            var sub = cmap[(int)U32(cmap, 8 + 8 * i)..];
            // Subtables in other formats add nothing, so a font with only those yields an empty
            // set, not an error.
            switch (U16(sub, 0))
            {
                case 4:
                    ReadFormat4(sub, covered);
                    break;
                case 12:
                    ReadFormat12(sub, covered);
                    break;
            }
        }
        return covered;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> sub, HashSet<int> covered)
    {
        // The font stores twice the segment count.
        var segCount = U16(sub, 6) / 2;
        var ends = 14;
        // The extra 2 skips a padding field after the end codes. With 3 segments the arrays start
        // at 14, 22, 28 and 34.
        var starts = ends + 2 * segCount + 2;
        var deltas = starts + 2 * segCount;
        var rangeOffsets = deltas + 2 * segCount;
        for (var s = 0; s < segCount; s++)
        {
            var end = U16(sub, ends + 2 * s);
            var start = U16(sub, starts + 2 * s);
            var delta = U16(sub, deltas + 2 * s);
            var rangeOffset = U16(sub, rangeOffsets + 2 * s);
            // 0xFFFF is left out because it belongs to the segment that closes the table.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum wraps at 65536, which lets an unsigned delta act as a negative one:
                    // 65 + 65504 gives 33, as if 32 were subtracted.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset counts from the idRangeOffset entry itself into glyphIdArray.
                    glyph = U16(sub, rangeOffsets + 2 * s + rangeOffset + 2 * (c - start));
                    // Zero is tested before the delta is added; otherwise a missing character
                    // would gain a glyph number and count as covered.
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }
                if (glyph != 0)
                {
                    covered.Add(c);
                }
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> sub, HashSet<int> covered)
    {
        var groups = (int)U32(sub, 12);
        for (var g = 0; g < groups; g++)
        {
            var start = (int)U32(sub, 16 + 12 * g);
            var end = (int)U32(sub, 20 + 12 * g);
            var firstGlyph = U32(sub, 24 + 12 * g);
            for (var c = start; c <= end; c++)
            {
                // Glyphs run on from the group's first one. If a group starts at 32 with glyph 0,
                // then 32 is left out and 33, with glyph 1, is covered.
                if (firstGlyph + (uint)(c - start) != 0)
                {
                    covered.Add(c);
                }
            }
        }
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
