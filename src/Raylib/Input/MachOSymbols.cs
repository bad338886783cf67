using System.Buffers.Binary;
using System.Text;

namespace WhiskerHeights.Raylib.Input;

/// <summary>
/// Reads the symbol table of a thin 64-bit little-endian Mach-O library (the macOS builds of raylib), so functions
/// the library keeps to itself can be found by name like the exported ones. Each offset is the symbol's address less
/// the <c>__TEXT</c> segment's, which is where the library's header sits once it is loaded.
/// </summary>
internal static class MachOSymbols
{
    private const uint Magic64 = 0xFEEDFACF;
    private const uint SegmentCommand64 = 0x19, SymtabCommand = 0x2;
    // n_type: the N_SECT bits mark a symbol defined in a section of this file; N_STAB entries are debug notes.
    private const byte TypeMask = 0x0E, DefinedInSection = 0x0E, DebugMask = 0xE0;

    /// <summary>The offsets of <paramref name="names"/> (without the compiler's leading underscore); names not found are absent.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        var file = File.ReadAllBytes(path);
        if (file.Length < 32 || BinaryPrimitives.ReadUInt32LittleEndian(file) != Magic64) return found;
        int commands = (int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(16));
        ulong textBase = 0;
        int symoff = 0, nsyms = 0, stroff = 0, strsize = 0;
        int at = 32;
        for (int i = 0; i < commands && at + 8 <= file.Length; i++)
        {
            uint cmd = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at));
            int size = (int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 4));
            if (size < 8 || at + size > file.Length) return found;
            var body = file.AsSpan(at, size);
            if (cmd == SegmentCommand64 && size >= 72 && Encoding.ASCII.GetString(body.Slice(8, 16)).TrimEnd('\0') == "__TEXT")
            {
                textBase = BinaryPrimitives.ReadUInt64LittleEndian(body[24..]);
            }
            else if (cmd == SymtabCommand && size >= 24)
            {
                symoff = (int)BinaryPrimitives.ReadUInt32LittleEndian(body[8..]);
                nsyms = (int)BinaryPrimitives.ReadUInt32LittleEndian(body[12..]);
                stroff = (int)BinaryPrimitives.ReadUInt32LittleEndian(body[16..]);
                strsize = (int)BinaryPrimitives.ReadUInt32LittleEndian(body[20..]);
            }
            at += size;
        }
        if (nsyms <= 0 || symoff < 0 || stroff < 0 || (long)symoff + nsyms * 16L > file.Length || (long)stroff + strsize > file.Length) return found;
        var strings = file.AsSpan(stroff, strsize);
        for (int s = 0; s < nsyms; s++)
        {
            var sym = file.AsSpan(symoff + s * 16, 16);
            byte type = sym[4];
            if ((type & DebugMask) != 0 || (type & TypeMask) != DefinedInSection) continue;
            int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(sym);
            if (nameAt <= 0 || nameAt >= strings.Length || strings[nameAt] != (byte)'_') continue;
            int end = strings[nameAt..].IndexOf((byte)0);
            if (end < 0) continue;
            string name = Encoding.ASCII.GetString(strings.Slice(nameAt + 1, end - 1));
            ulong value = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
            if (names.Contains(name) && value >= textBase) found[name] = value - textBase;
        }
        return found;
    }
}
