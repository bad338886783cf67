using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace WhiskerHeights.Raylib.Input;

internal static unsafe partial class MouseButtonEvents
{
    private const int WindowProcIndex = -4; // GWLP_WNDPROC
    private const uint LeftDown = 0x0201, LeftUp = 0x0202, RightDown = 0x0204, RightUp = 0x0205,
        MiddleDown = 0x0207, MiddleUp = 0x0208, ExtraDown = 0x020B, ExtraUp = 0x020C;

    private static nint previousProc;

    /// <summary>raylib hands out the window's HWND on Windows; its message procedure is chained.</summary>
    private static bool HookWindowMessages()
    {
        nint hwnd = (nint)RL.GetWindowHandle();
        if (hwnd == 0) return false;
        previousProc = SetWindowLongPtrW(hwnd, WindowProcIndex, (nint)(delegate* unmanaged<nint, uint, nint, nint, nint>)&OnMessage);
        return previousProc != 0;
    }

    /// <summary>The window library's button number for a button message (its order is raylib's), or -1.</summary>
    internal static int ButtonOf(uint message, nint wParam, out bool pressed)
    {
        pressed = message is LeftDown or RightDown or MiddleDown or ExtraDown;
        return message switch
        {
            LeftDown or LeftUp => 0,
            RightDown or RightUp => 1,
            MiddleDown or MiddleUp => 2,
            // The high word names the side button: 1 is the fourth button, 2 the fifth.
            ExtraDown or ExtraUp => ((wParam >> 16) & 0xFFFF) == 2 ? 4 : 3,
            _ => -1,
        };
    }

    [UnmanagedCallersOnly]
    private static nint OnMessage(nint hwnd, uint message, nint wParam, nint lParam)
    {
        int button = ButtonOf(message, wParam, out bool pressed);
        if (button >= 0) Record(button, pressed);
        return CallWindowProcW(previousProc, hwnd, message, wParam, lParam);
    }

    [DllImport("user32", EntryPoint = "SetWindowLongPtrW")]
    private static extern nint SetWindowLongPtrW(nint hwnd, int index, nint value);

    [DllImport("user32", EntryPoint = "CallWindowProcW")]
    private static extern nint CallWindowProcW(nint previous, nint hwnd, uint message, nint wParam, nint lParam);
}
