using System.Numerics;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Scene;
using RL = Raylib_cs.Raylib;
using Raylib_cs;

namespace WhiskerHeights.Raylib.Input;

/// <summary>
/// Feeds the world's <see cref="InputState"/> from the window once a frame: the mouse (left button) or the first
/// touch as the pointer, in render pixels so HiDPI screens line up with what is drawn, the other mouse buttons as
/// tap presses, the wheel, and the keys. Every press counts, even one released before the frame saw it: the key
/// presses come from raylib's queue of presses, the mouse buttons from <see cref="MouseButtonEvents"/>, each at
/// the position it happened. Enter is also reported as the keypad Enter. Everything is released when the window
/// loses focus.
/// </summary>
public sealed class RaylibInput
{
    private readonly InputState state;
    private readonly List<(int Button, bool Pressed, Vector2 Position)> buttons = new();
    private readonly List<Key> presses = new();
    private readonly Gamepads pads = new();
    private bool hadFocus = true;
    private bool handShown;

    private readonly Action? toggleFullscreen;

    private RaylibInput(InputState state, Action? toggleFullscreen)
    {
        this.state = state;
        this.toggleFullscreen = toggleFullscreen;
    }

    /// <summary>Feeds the world's input from the window; F11 and Alt+Enter call <paramref name="toggleFullscreen"/>.</summary>
    public static RaylibInput Attach(World world, Action? toggleFullscreen = null)
    {
        var state = InputState.Attach(world);
        var input = new RaylibInput(state, toggleFullscreen);
        MouseButtonEvents.Hook();
        state.Polling += input.Poll;
        return input;
    }

    private void Poll(InputState s)
    {
        buttons.Clear();
        MouseButtonEvents.Drain(buttons);
        bool focus = RL.IsWindowFocused();
        if (!focus)
        {
            if (hadFocus) s.ReleaseAll();
            hadFocus = false;
            while (RL.GetKeyPressed() != 0) { }
            return;
        }
        hadFocus = true;
        var scale = RenderScale();
        if (RL.GetTouchPointCount() > 0)
        {
            s.SetPointer(RL.GetTouchPosition(0) * scale, true);
        }
        else
        {
            PollMouse(s, scale);
        }
        s.PointerInWindow = RL.IsCursorOnScreen() || RL.GetTouchPointCount() > 0;
        if (s.WantsHandCursor != handShown)
        {
            handShown = s.WantsHandCursor;
            RL.SetMouseCursor(handShown ? MouseCursor.PointingHand : MouseCursor.Default);
        }
        float wheel = RL.GetMouseWheelMove();
        if (wheel != 0) s.AddScroll(wheel);
        PollKeys(s);
        pads.Poll(s);
    }

    private void PollMouse(InputState s, Vector2 scale)
    {
        var pos = RL.GetMousePosition() * scale;
        bool held = RL.IsMouseButtonDown(MouseButton.Left);
        if (MouseButtonEvents.Hooked)
        {
            foreach (var (button, pressed, at) in buttons)
            {
                if (button == (int)MouseButton.Left) s.SetPointer(at * scale, pressed);
                else if (pressed) s.PressSwitch(new SwitchPress(SwitchSource.MouseButton, at * scale));
            }
        }
        else
        {
            // Per-frame state only: a click that starts and ends between two polls is lost here.
            if (RL.IsMouseButtonPressed(MouseButton.Left) && !held) s.SetPointer(pos, true);
            for (var b = MouseButton.Right; b <= MouseButton.Back; b++)
            {
                if (RL.IsMouseButtonPressed(b)) s.PressSwitch(new SwitchPress(SwitchSource.MouseButton, pos));
            }
        }
        // The button's state at the end of the poll wins, so a missed event can never leave it stuck.
        s.SetPointer(pos, held);
    }

    private bool altAtLastPoll;

    private void PollKeys(InputState s)
    {
        presses.Clear();
        for (int code = RL.GetKeyPressed(); code != 0; code = RL.GetKeyPressed()) presses.Add(KeyMap.FromRaylib(code));
        // Each press is a release (if the key was still down from before) and a down, in the order they came.
        bool altNow = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        // A chord can also straddle two polls on a busy frame: Alt down (or pressed) at the last poll, Enter in
        // this one, and Alt already let go by now. It still counts as Alt+Enter.
        bool alt = altNow || altAtLastPoll;
        bool altPressed = false;
        foreach (var key in presses)
        {
            s.SetKey(key, false);
            s.SetKey(key, true);
            // A quick chord comes whole between two frames: Alt counts when it was pressed before Enter.
            if (key is Key.LeftAlt or Key.RightAlt) alt = altPressed = true;
            if (key == Key.F11 || (key == Key.Enter && alt)) toggleFullscreen?.Invoke();
        }
        altAtLastPoll = altNow || altPressed;
        // Then the keys as they are now: a press already let go shows as down in one frame and up in the next.
        foreach (var (key, rk) in KeyMap.All)
        {
            bool down = RL.IsKeyDown(rk) || (key == Key.Enter && RL.IsKeyDown(KeyboardKey.KpEnter));
            s.SetKey(key, down);
        }
        s.SetKey(Key.Other, false);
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
