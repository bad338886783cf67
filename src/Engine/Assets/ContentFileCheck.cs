using System.Buffers.Binary;
using System.Text;

namespace WhiskerHeights.Engine.Assets;

/// <summary>
/// Checks content files before anything decodes them, so a broken one ends start-up with its name instead of
/// reaching the native decoders (which may crash on it) or showing a blank picture. Each check throws
/// <see cref="InvalidDataException"/> whose message says what is wrong, without the path.
/// </summary>
public static class ContentFileCheck
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// A whole PNG file: the signature, every chunk inside the file with a matching CRC, an IHDR first with a
    /// size of at least 1×1, image data, and the closing IEND. Returns the size in pixels.
    /// </summary>
    public static (int Width, int Height) Png(ReadOnlySpan<byte> data)
    {
        if (data.Length < PngSignature.Length || !data[..PngSignature.Length].SequenceEqual(PngSignature))
            throw new InvalidDataException(data.Length == 0 ? "the image file is empty" : "not a PNG image");
        int at = PngSignature.Length;
        int width = 0, height = 0;
        bool header = false, pixels = false;
        while (true)
        {
            if (at + 12 > data.Length) throw new InvalidDataException("the PNG image is cut short");
            uint length = BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
            if (length > int.MaxValue || at + 12L + length > data.Length) throw new InvalidDataException("the PNG image is cut short");
            var typeAndData = data.Slice(at + 4, 4 + (int)length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(data[(at + 8 + (int)length)..]);
            string type = Encoding.ASCII.GetString(typeAndData[..4]);
            if (Crc32(typeAndData) != crc) throw new InvalidDataException($"the PNG image is damaged (chunk {type} fails its checksum)");
            if (!header)
            {
                if (type != "IHDR" || length < 13) throw new InvalidDataException("the PNG image has no header");
                width = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(typeAndData[4..]), int.MaxValue);
                height = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(typeAndData[8..]), int.MaxValue);
                if (width < 1 || height < 1) throw new InvalidDataException($"the PNG image is {width}×{height} pixels");
                header = true;
            }
            if (type == "IDAT") pixels = true;
            at += 12 + (int)length;
            if (type == "IEND") break;
        }
        if (!pixels) throw new InvalidDataException("the PNG image has no pixel data");
        return (width, height);
    }

    /// <summary>The tables a TrueType font needs to be drawn; an OpenType font with CFF outlines needs "CFF " instead of the last two.</summary>
    private static readonly string[] FontTables = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>
    /// A TrueType or OpenType font's table directory: a known version, every table inside the file, and the tables
    /// the rasteriser reads (cmap, head, hhea, hmtx, maxp, and glyf with loca or CFF).
    /// </summary>
    public static void TrueType(ReadOnlySpan<byte> data)
    {
        if (data.Length == 0) throw new InvalidDataException("the font file is empty");
        if (data.Length < 12) throw new InvalidDataException("the font file is cut short");
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version is not (0x00010000u or 0x74727565u /* true */ or 0x4F54544Fu /* OTTO */))
            throw new InvalidDataException("not a TrueType or OpenType font");
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tables == 0) throw new InvalidDataException("the font has no tables");
        if (12 + tables * 16 > data.Length) throw new InvalidDataException("the font's table directory is cut short");
        var found = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < tables; i++)
        {
            var record = data.Slice(12 + i * 16, 16);
            string tag = Encoding.ASCII.GetString(record[..4]);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)data.Length) throw new InvalidDataException($"the font's table {tag.Trim()} lies past the end of the file");
            // Each table carries its checksum; "head" holds the whole file's adjustment, so its own sum is not kept.
            if (tag != "head" && TableSum(data.Slice((int)offset, (int)length)) != BinaryPrimitives.ReadUInt32BigEndian(record[4..]))
                throw new InvalidDataException($"the font's table {tag.Trim()} is damaged (its checksum does not match)");
            found.Add(tag);
        }
        foreach (var tag in FontTables)
        {
            if (!found.Contains(tag)) throw new InvalidDataException($"the font has no {tag} table");
        }
        if (!found.Contains("CFF ") && !(found.Contains("glyf") && found.Contains("loca")))
            throw new InvalidDataException("the font has no glyph outlines (glyf and loca, or CFF)");
    }

    private static uint TableSum(ReadOnlySpan<byte> table)
    {
        uint sum = 0;
        int whole = table.Length & ~3;
        for (int i = 0; i < whole; i += 4) sum = unchecked(sum + BinaryPrimitives.ReadUInt32BigEndian(table[i..]));
        if (whole < table.Length)
        {
            Span<byte> last = stackalloc byte[4];
            last.Clear();
            table[whole..].CopyTo(last);
            sum = unchecked(sum + BinaryPrimitives.ReadUInt32BigEndian(last));
        }
        return sum;
    }

    /// <summary>
    /// An MP3 file: an optional ID3v2 tag, then a valid MPEG audio frame header (sync bits, a known version and
    /// layer, a real bit rate and sample rate).
    /// </summary>
    public static void Mp3(ReadOnlySpan<byte> data)
    {
        if (data.Length == 0) throw new InvalidDataException("the sound file is empty");
        int at = 0;
        if (data.Length >= 10 && data[0] == 'I' && data[1] == 'D' && data[2] == '3')
        {
            // The tag's size is four 7-bit bytes.
            at = 10 + ((data[6] & 0x7F) << 21 | (data[7] & 0x7F) << 14 | (data[8] & 0x7F) << 7 | (data[9] & 0x7F));
        }
        if (at + 4 > data.Length) throw new InvalidDataException("the MP3 sound is cut short");
        byte b1 = data[at + 1], b2 = data[at + 2];
        bool sync = data[at] == 0xFF && (b1 & 0xE0) == 0xE0;
        bool version = ((b1 >> 3) & 3) != 1, layer = ((b1 >> 1) & 3) != 0;
        bool rate = (b2 >> 4) is not (0 or 15) && ((b2 >> 2) & 3) != 3;
        if (!(sync && version && layer && rate)) throw new InvalidDataException("not an MP3 sound");
        if (data.Length < at + 1024) throw new InvalidDataException("the MP3 sound is cut short");
    }

    /// <summary>A font's codepoint list (the characters of the subset, as text): it has to name at least one visible character.</summary>
    public static void CodepointList(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsControl(rune) && !Rune.IsWhiteSpace(rune)) return;
        }
        throw new InvalidDataException("the font's codepoint list names no characters");
    }

    /// <summary>
    /// <paramref name="relative"/>, a path written in a content file, resolved against that file's folder
    /// (<paramref name="baseDirectory"/>); it must stay inside the folder, so content never reaches outside content/.
    /// </summary>
    public static string Inside(string baseDirectory, string relative)
    {
        if (string.IsNullOrWhiteSpace(relative)) throw new InvalidDataException("a file name is empty");
        if (Path.IsPathRooted(relative) || relative.Contains(':', StringComparison.Ordinal))
            throw new InvalidDataException($"the file name \"{relative}\" is not relative to the content folder");
        string root = Path.GetFullPath(baseDirectory);
        string full = Path.GetFullPath(Path.Combine(root, relative));
        string prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal))
            throw new InvalidDataException($"the file name \"{relative}\" leads outside its folder");
        return full;
    }

    private static readonly uint[] CrcTable = MakeCrcTable();

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint c = 0xFFFFFFFFu;
        foreach (byte b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
