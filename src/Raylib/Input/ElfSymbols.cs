using System.Buffers.Binary;
using System.Text;

namespace WhiskerHeights.Raylib.Input;

/// <summary>
/// Reads the full symbol table (<c>.symtab</c>) of a 64-bit little-endian ELF shared object, so functions the
/// library keeps to itself can be found by name: their value is the offset from the library's load address.
/// </summary>
internal static class ElfSymbols
{
    private const int SymTab = 2;

    /// <summary>The offsets of <paramref name="names"/> among the file's function symbols; names not found are absent.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        using var file = File.OpenRead(path);
        var header = Read(file, 0, 64);
        if (header.Length < 64 || header[0] != 0x7F || header[1] != (byte)'E' || header[2] != (byte)'L' || header[3] != (byte)'F'
            || header[4] != 2 || header[5] != 1)
        {
            return found;
        }
        long shoff = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        int shentsize = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A));
        int shnum = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        if (shentsize < 64 || shnum == 0) return found;
        var sections = Read(file, shoff, shentsize * shnum);
        for (int i = 0; i < shnum; i++)
        {
            var sh = sections.AsSpan(i * shentsize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(sh[4..]) != SymTab) continue;
            long offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x18..]);
            long size = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(sh[0x28..]);
            if (link >= shnum) continue;
            var strSh = sections.AsSpan(link * shentsize);
            var strings = Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(strSh[0x18..]),
                (int)BinaryPrimitives.ReadUInt64LittleEndian(strSh[0x20..]));
            var symbols = Read(file, offset, (int)size);
            for (int at = 0; at + 24 <= symbols.Length; at += 24)
            {
                var sym = symbols.AsSpan(at, 24);
                // Functions only (type 2 in the low nibble of st_info).
                if ((sym[4] & 0xF) != 2) continue;
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(sym);
                if (nameAt <= 0 || nameAt >= strings.Length) continue;
                int end = Array.IndexOf(strings, (byte)0, nameAt);
                if (end < 0) continue;
                string name = Encoding.ASCII.GetString(strings, nameAt, end - nameAt);
                if (names.Contains(name)) found[name] = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
            }
        }
        return found;
    }

    private static byte[] Read(FileStream file, long offset, int count)
    {
        if (offset < 0 || count < 0 || offset + count > file.Length) return [];
        var buffer = new byte[count];
        file.Position = offset;
        file.ReadExactly(buffer);
        return buffer;
    }
}
