using System.Buffers.Binary;

namespace WhiskerHeights.Raylib.Text;

/// <summary>
/// Reads a TrueType/OpenType character map to tell which codepoints a font really has. raylib must only be asked
/// for those: a codepoint the font lacks can corrupt its glyph packing.
/// </summary>
public static class FontCoverage
{
    /// <summary>The codepoints of <paramref name="wanted"/> that the font maps to a glyph, in order. When the map
    /// cannot be read, all are returned unchanged (the font loader then decides).</summary>
    public static int[] Filter(ReadOnlySpan<byte> font, int[] wanted)
    {
        try
        {
            int cmap = FindCmap(font);
            if (cmap < 0) return wanted;
            var lookup = BestSubtable(font, cmap);
            if (lookup < 0) return wanted;
            var kept = new List<int>(wanted.Length);
            foreach (int c in wanted)
            {
                if (c == ' ' || HasGlyph(font, lookup, c)) kept.Add(c);
            }
            return kept.ToArray();
        }
        catch (ArgumentOutOfRangeException)
        {
            return wanted;
        }
    }

    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b[at..]);

    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b[at..]);

    /// <summary>Offset of the cmap table of the first font (collections use their first font), or -1.</summary>
    private static int FindCmap(ReadOnlySpan<byte> b)
    {
        int start = 0;
        if (b.Length >= 16 && U32(b, 0) == 0x74746366) start = (int)U32(b, 12); // 'ttcf'
        int tables = U16(b, start + 4);
        for (int i = 0; i < tables; i++)
        {
            int rec = start + 12 + i * 16;
            if (U32(b, rec) == 0x636D6170) return (int)U32(b, rec + 8); // 'cmap'
        }
        return -1;
    }

    /// <summary>The offset of the widest Unicode subtable: format 12 (full range) over format 4 (basic plane).</summary>
    private static int BestSubtable(ReadOnlySpan<byte> b, int cmap)
    {
        int n = U16(b, cmap + 2);
        int best = -1, bestRank = 0;
        for (int i = 0; i < n; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(b, rec), encoding = U16(b, rec + 2);
            int sub = cmap + (int)U32(b, rec + 4);
            int format = U16(b, sub);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int rank = format == 12 ? 2 : format == 4 ? 1 : 0;
            if (rank > bestRank)
            {
                best = sub;
                bestRank = rank;
            }
        }
        return best;
    }

    private static bool HasGlyph(ReadOnlySpan<byte> b, int sub, int c)
    {
        int format = U16(b, sub);
        if (format == 12)
        {
            uint groups = U32(b, sub + 12);
            // Groups are sorted by start: binary search.
            long lo = 0, hi = (long)groups - 1;
            while (lo <= hi)
            {
                long mid = (lo + hi) / 2;
                int g = sub + 16 + (int)mid * 12;
                uint s = U32(b, g), e = U32(b, g + 4);
                if (c < s) hi = mid - 1;
                else if (c > e) lo = mid + 1;
                else return U32(b, g + 8) + (uint)(c - s) != 0;
            }
            return false;
        }
        if (format != 4 || c > 0xFFFF) return false;
        int segX2 = U16(b, sub + 6);
        int ends = sub + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        for (int i = 0; i < segX2; i += 2)
        {
            int end = U16(b, ends + i);
            if (end < c) continue;
            int start = U16(b, starts + i);
            if (start > c) return false;
            int delta = (short)U16(b, deltas + i);
            int rangeOffset = U16(b, ranges + i);
            if (rangeOffset == 0) return ((c + delta) & 0xFFFF) != 0;
            int glyph = U16(b, ranges + i + rangeOffset + 2 * (c - start));
            return glyph != 0 && ((glyph + delta) & 0xFFFF) != 0;
        }
        return false;
    }
}
