using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using WhiskerHeights.Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace WhiskerHeights.Raylib.Input;

/// <summary>
/// Every mouse button press and release, in order, with the pointer where it was at that moment. raylib itself
/// keeps only the button's state at the end of each poll (its event recorder too compares that state frame by
/// frame), so a click whose press and release come in one poll (a touchpad tap, a quick click) would not show at
/// all. So the events are taken before raylib sees them, and then handed on to it unchanged:
/// <list type="bullet">
/// <item>on Linux and macOS the window library's button callback is chained, found through
/// <see cref="NativeSymbols"/>;</item>
/// <item>on Windows the window's message procedure is chained, and the button messages are read there.</item>
/// </list>
/// Where neither is possible, or <see cref="PerFrameVariable"/> is set to 1, <see cref="Hooked"/> stays false and
/// the per-frame state is used.
/// </summary>
internal static unsafe partial class MouseButtonEvents
{
    /// <summary>Set to 1, the buttons are read once a frame only (to compare the two ways of reading them).</summary>
    public const string PerFrameVariable = "WHISKER_HEIGHTS_MOUSE_PER_FRAME";

    private const string SetCallbackName = "glfwSetMouseButtonCallback";
    private const int MaxPending = 256;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;
    private static readonly List<(int Button, bool Pressed, Vector2 Position)> Pending = new(MaxPending);

    /// <summary>Whether button events are being recorded.</summary>
    public static bool Hooked { get; private set; }

    /// <summary>Chains the button events of the open window; safe to call more than once.</summary>
    public static void Hook()
    {
        if (Hooked) return;
        if (Environment.GetEnvironmentVariable(PerFrameVariable) == "1")
        {
            Log.Info("Mouse buttons are read once a frame, as asked.");
            return;
        }
        try
        {
            Hooked = OperatingSystem.IsWindows() ? HookWindowMessages() : HookCallback();
            if (!Hooked) Log.Info("Mouse buttons are read once a frame on this system.");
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

    /// <summary>Writes one event down; raylib's own position is up to date with every motion event before it.</summary>
    private static void Record(int button, bool pressed)
    {
        try
        {
            if (Pending.Count < MaxPending) Pending.Add((button, pressed, RL.GetMousePosition()));
        }
        catch (Exception ex)
        {
            // Nothing may escape into native code; the event still reaches raylib.
            Log.Exception(ex, "Recording a mouse button event");
        }
    }

    private static bool HookCallback()
    {
        if (!NativeSymbols.Find(SetCallbackName).TryGetValue(SetCallbackName, out var set)) return false;
        nint window = (nint)RL.GetWindowHandle();
        if (window == 0) return false;
        var setFn = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)set;
        previous = setFn(window, &OnButton);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (action is 0 or 1) Record(button, action == 1);
        if (previous != null) previous(window, button, action, mods);
    }
}
