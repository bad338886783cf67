using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace WhiskerHeights.Raylib.Input;

/// <summary>
/// Finds functions of the window library that is built into raylib without exported names, through the loaded
/// raylib file's own symbol table: ELF on Linux, Mach-O on macOS. The file read is checked against two exported
/// raylib functions before any address is handed out, so a stripped or different file gives nothing, never a
/// wrong address. Windows builds carry no symbol table; there everything is absent.
/// </summary>
internal static class NativeSymbols
{
    private static readonly string[] Anchors = ["InitWindow", "GetMousePosition"];

    /// <summary>The loaded addresses of <paramref name="names"/>; names not found are absent.</summary>
    public static Dictionary<string, nint> Find(params string[] names)
    {
        var result = new Dictionary<string, nint>();
        bool linux = OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.X64;
        if (!linux && !OperatingSystem.IsMacOS()) return result;
        var lib = NativeLibrary.Load("raylib", typeof(RL).Assembly, null);
        nint anchor = NativeLibrary.GetExport(lib, Anchors[0]);
        if (dladdr(anchor, out var info) == 0 || info.FileName == 0) return result;
        string? path = Marshal.PtrToStringUTF8(info.FileName);
        if (path == null || !File.Exists(path)) return result;
        string[] wanted = [.. names, .. Anchors];
        var offsets = linux ? ElfSymbols.Find(path, wanted) : MachOSymbols.Find(path, wanted);
        foreach (var name in Anchors)
        {
            if (!offsets.TryGetValue(name, out var at) || info.Base + (nint)at != NativeLibrary.GetExport(lib, name)) return result;
        }
        foreach (var name in names)
        {
            if (offsets.TryGetValue(name, out var at)) result[name] = info.Base + (nint)at;
        }
        return result;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [DllImport("libc", EntryPoint = "dladdr")]
    private static extern int dladdr(nint address, out DlInfo info);
}
