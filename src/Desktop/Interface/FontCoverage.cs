/*
 * Parses a font's character map into a sorted list of code point ranges and answers lookups by
 * binary search. Read finds the cmap table, picks the best subtable, lets the reader for its
 * format collect ranges and passes them through Merge, whose order Has depends on. Offsets come
 * straight from the file; one that points outside the data makes the span access throw, and Read
 * turns that into null.
 */
using System.Buffers.Binary;

namespace Desktop.Interface;

/// <summary>
/// Which code points a TrueType file has glyphs for, read from its character map (the Unicode subtables, formats 4
/// and 12). Used to send each code point to the face that can draw it.
/// </summary>
public sealed class FontCoverage
{
    /// <summary>
    /// Ascending, with a gap between neighbours, as Merge leaves them; Has gives wrong answers on a
    /// list in another order.
    /// </summary>
    private readonly List<(int First, int Last)> _ranges;

    private FontCoverage(List<(int First, int Last)> ranges) => _ranges = ranges;

    public bool Has(int codepoint)
    {
        // With ranges 65-67, 70-72 and 100-110, looking for 68 tries the middle one, goes left to
        // 65-67, then right, and the bounds cross: not covered. An empty list never enters the
        // loop.
        int low = 0, high = _ranges.Count - 1;
        while (low <= high)
        {
            int middle = (low + high) / 2;
            (int first, int last) = _ranges[middle];
            if (codepoint < first) high = middle - 1;
            else if (codepoint > last) low = middle + 1;
            else return true;
        }

        return false;
    }

    /// <summary>Null when the data is not a TrueType font with a Unicode character map this reads.</summary>
    public static FontCoverage? Read(ReadOnlySpan<byte> font)
    {
        try
        {
            int cmap = FindTable(font, "cmap");
            if (cmap < 0) return null;
            int subtable = PickSubtable(font, cmap);
            if (subtable < 0) return null;
            var ranges = new List<(int, int)>();
            int format = U16(font, subtable);
            if (format == 12) ReadFormat12(font, subtable, ranges);
            else if (format == 4) ReadFormat4(font, subtable, ranges);
            else return null;
            // A readable map without any glyphs still gives an object, one that denies each code
            // point. Null means "unknown", which FontFace.Has treats as covered.
            return new FontCoverage(Merge(ranges));
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            return null; // a table points past the end of the file
        }
    }

    private static int FindTable(ReadOnlySpan<byte> font, string tag)
    {
        int count = U16(font, 4);
        for (int i = 0; i < count; i++)
        {
            // The table directory starts at byte 12 with 16 bytes per entry: the tag first, the
            // table's offset at byte 8.
            int entry = 12 + i * 16;
            if (font[entry] == tag[0] && font[entry + 1] == tag[1] && font[entry + 2] == tag[2] && font[entry + 3] == tag[3])
                return (int)U32(font, entry + 8);
        }

        return -1;
    }

    /// <summary>The full-Unicode subtable when there is one, else the basic-plane one.</summary>
    private static int PickSubtable(ReadOnlySpan<byte> font, int cmap)
    {
        int count = U16(font, cmap + 2);
        int best = -1, bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(font, record), encoding = U16(font, record + 2);
            int offset = cmap + (int)U32(font, record + 4);
            int format = U16(font, offset);
            // Rank 0 is never picked, since a record must beat bestRank. Among equal ranks the
            // first record stays, and a format 12 subtable wins over format 4 wherever it is
            // listed.
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 3,
                (3, 1, 4) or (0, 3, 4) => 2,
                (0, _, 4) => 1,
                _ => 0,
            };
            if (rank > bestRank) (best, bestRank) = (offset, rank);
        }

        return best;
    }

    private static void ReadFormat12(ReadOnlySpan<byte> font, int table, List<(int, int)> ranges)
    {
        long groups = U32(font, table + 12);
        for (long i = 0; i < groups; i++)
        {
            // Groups follow a 16-byte header, 12 bytes each: first code point, last code point,
            // glyph of the first.
            int group = table + 16 + (int)i * 12;
            int first = (int)U32(font, group), last = (int)U32(font, group + 4);
            if (U32(font, group + 8) == 0 && first == last) continue; // mapped to the missing glyph
            ranges.Add((first, last));
        }
    }

    private static void ReadFormat4(ReadOnlySpan<byte> font, int table, List<(int, int)> ranges)
    {
        int segments = U16(font, table + 6) / 2;
        // Four parallel arrays lie one after another; the extra 2 skips a padding word between the
        // end codes and the start codes.
        int ends = table + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, rangeOffsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(font, ends + s * 2), start = U16(font, starts + s * 2);
            // The closing segment, which maps no real character.
            if (start == 0xFFFF) continue;
            int delta = U16(font, deltas + s * 2);
            int rangeOffset = U16(font, rangeOffsets + s * 2);
            for (int c = start; c <= end; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The delta is added modulo 65536, so a large one acts as a negative: 65 +
                    // 65508 = 65573, which wraps to glyph 37.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts in bytes from its own entry in the array, not from
                    // the start of the table.
                    int at = rangeOffsets + s * 2 + rangeOffset + (c - start) * 2;
                    glyph = U16(font, at);
                    // Zero means no glyph and must stay zero; adding the delta would make it look
                    // covered.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }

                if (glyph != 0) ranges.Add((c, c));
            }
        }
    }

    private static List<(int First, int Last)> Merge(List<(int First, int Last)> ranges)
    {
        ranges.Sort();
        var merged = new List<(int, int)>();
        foreach ((int first, int last) in ranges)
        {
            // The + 1 also joins ranges that merely touch: 65-65, 66-66 and 67-67 become 65-67.
            // Math.Max keeps the longer end when one range lies inside another.
            if (merged.Count > 0 && first <= merged[^1].Item2 + 1)
                merged[^1] = (merged[^1].Item1, Math.Max(merged[^1].Item2, last));
            else
                merged.Add((first, last));
        }

        return merged;
    }

    /// <summary>
    /// Font files are big-endian. Slice throws ArgumentOutOfRangeException past the end, which Read
    /// catches.
    /// </summary>
    private static int U16(ReadOnlySpan<byte> font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.Slice(at, 2));

    private static long U32(ReadOnlySpan<byte> font, int at) => BinaryPrimitives.ReadUInt32BigEndian(font.Slice(at, 4));
}
