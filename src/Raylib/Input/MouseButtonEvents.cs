using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using WhiskerHeights.Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace WhiskerHeights.Raylib.Input;

/// <summary>
/// Every mouse button press and release, in order, with the pointer where it was at that moment. raylib itself
/// keeps only the button's state at the end of each poll, so a click whose press and release come in one poll (a
/// touchpad tap, a quick click) would not show at all. The window library's button callback is chained: ours
/// writes the event down, then raylib's runs as before.
/// <para>The window library is linked into raylib without exported names; on Linux its functions are found
/// through the library's own symbol table, checked against two exported raylib functions before anything is
/// called. Where that is not possible, <see cref="Hooked"/> stays false and the per-frame state is used.</para>
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const string SetCallbackName = "glfwSetMouseButtonCallback";
    private static readonly string[] Anchors = ["InitWindow", "GetMousePosition"];

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;
    private static readonly List<(int Button, bool Pressed, Vector2 Position)> Pending = new();

    /// <summary>Whether button events are being recorded.</summary>
    public static bool Hooked { get; private set; }

    /// <summary>Chains the button callback of the open window; safe to call more than once.</summary>
    public static void Hook()
    {
        if (Hooked) return;
        try
        {
            var set = FindSetCallback();
            if (set == 0)
            {
                Log.Info("Mouse buttons are read once a frame on this system.");
                return;
            }
            nint window = (nint)RL.GetWindowHandle();
            if (window == 0) return;
            var setFn = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)set;
            previous = setFn(window, &OnButton);
            Hooked = true;
        }
        catch (Exception ex)
        {
            Log.Warning($"Mouse buttons are read once a frame: the window library could not be reached ({ex.Message}).");
        }
    }

    /// <summary>Moves the events recorded since the last call into <paramref name="into"/>, oldest first.</summary>
    public static void Drain(List<(int Button, bool Pressed, Vector2 Position)> into)
    {
        into.AddRange(Pending);
        Pending.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        try
        {
            // raylib's own position is up to date with every motion event handled before this one.
            if (action is 0 or 1 && Pending.Count < 256) Pending.Add((button, action == 1, RL.GetMousePosition()));
        }
        catch (Exception ex)
        {
            // Nothing may escape into native code; the event still reaches raylib below.
            Log.Exception(ex, "Recording a mouse button event");
        }
        if (previous != null) previous(window, button, action, mods);
    }

    private static nint FindSetCallback()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64) return 0;
        var lib = NativeLibrary.Load("raylib", typeof(RL).Assembly, null);
        nint anchor = NativeLibrary.GetExport(lib, Anchors[0]);
        if (dladdr(anchor, out var info) == 0 || info.FileName == 0) return 0;
        string? path = Marshal.PtrToStringUTF8(info.FileName);
        if (path == null) return 0;
        var offsets = ElfSymbols.Find(path, [SetCallbackName, .. Anchors]);
        if (!offsets.TryGetValue(SetCallbackName, out var setOffset)) return 0;
        // The file read must be the library loaded: its exported functions sit where its table says.
        foreach (var name in Anchors)
        {
            if (!offsets.TryGetValue(name, out var at)) return 0;
            if (info.Base + (nint)at != NativeLibrary.GetExport(lib, name)) return 0;
        }
        return info.Base + (nint)setOffset;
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
