using System.Numerics;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Scene;
using RL = Raylib_cs.Raylib;
using Raylib_cs;

namespace WhiskerHeights.Raylib.Input;

/// <summary>
/// Feeds the world's <see cref="InputState"/> from the window once a frame: the mouse (left button) or the first
/// touch as the pointer, in render pixels so HiDPI screens line up with what is drawn, the wheel, and the keys.
/// Enter is also reported as the keypad Enter. Everything is released when the window loses focus.
/// </summary>
public sealed class RaylibInput
{
    private readonly InputState state;
    private bool hadFocus = true;

    private RaylibInput(InputState state) => this.state = state;

    public static RaylibInput Attach(World world)
    {
        var state = InputState.Attach(world);
        var input = new RaylibInput(state);
        state.Polling += input.Poll;
        return input;
    }

    private void Poll(InputState s)
    {
        bool focus = RL.IsWindowFocused();
        if (!focus)
        {
            if (hadFocus) s.ReleaseAll();
            hadFocus = false;
            return;
        }
        hadFocus = true;
        var scale = RenderScale();
        bool held;
        Vector2 pos;
        if (RL.GetTouchPointCount() > 0)
        {
            pos = RL.GetTouchPosition(0);
            held = true;
        }
        else
        {
            pos = RL.GetMousePosition();
            held = RL.IsMouseButtonDown(MouseButton.Left);
        }
        // A click that starts and ends between two polls still counts as a press.
        if (RL.IsMouseButtonPressed(MouseButton.Left) && !held)
        {
            s.SetPointer(pos * scale, true);
        }
        s.SetPointer(pos * scale, held);
        s.PointerInWindow = RL.IsCursorOnScreen() || RL.GetTouchPointCount() > 0;
        float wheel = RL.GetMouseWheelMove();
        if (wheel != 0) s.AddScroll(wheel);

        foreach (var (key, rk) in KeyMap.All)
        {
            bool down = RL.IsKeyDown(rk) || (key == Key.Enter && RL.IsKeyDown(KeyboardKey.KpEnter));
            // A key pressed and released between two polls shows as a tap.
            if (!down && RL.IsKeyPressed(rk)) s.TapKey(key);
            else s.SetKey(key, down);
        }
    }

    /// <summary>Render pixels per mouse (screen) pixel.</summary>
    private static Vector2 RenderScale()
    {
        int sw = RL.GetScreenWidth(), sh = RL.GetScreenHeight();
        if (sw <= 0 || sh <= 0) return Vector2.One;
        return new Vector2(RL.GetRenderWidth() / (float)sw, RL.GetRenderHeight() / (float)sh);
    }

    /// <summary>The state this feeds.</summary>
    public InputState State => state;
}
