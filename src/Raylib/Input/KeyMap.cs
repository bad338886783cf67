/*
 * Pairs the engine's keys with raylib's keyboard keys and turns raylib key codes back into engine
 * keys. The pair table is built once, when the class is initialised, and the reverse lookup is
 * derived from it, so a pair added to the table works in both directions. Keypad Enter is the
 * exception: it exists only in the reverse lookup.
 */
using Raylib_cs;
using WhiskerHeights.Engine.Input;

namespace WhiskerHeights.Raylib.Input;

/// <summary>The engine's keys and the raylib keys they are read from.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Must stay declared above ByRaylib: static fields initialise in textual order, and
    /// BuildLookup loops over this array, which would still be null.
    /// </summary>
    public static readonly (Key Key, KeyboardKey Raylib)[] All = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.LeftSuper, KeyboardKey.LeftSuper), (Key.RightSuper, KeyboardKey.RightSuper),
            (Key.CapsLock, KeyboardKey.CapsLock), (Key.NumLock, KeyboardKey.NumLock), (Key.ScrollLock, KeyboardKey.ScrollLock),
            (Key.Minus, KeyboardKey.Minus), (Key.Equal, KeyboardKey.Equal), (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.RightBracket, KeyboardKey.RightBracket), (Key.Backslash, KeyboardKey.Backslash),
            (Key.Semicolon, KeyboardKey.Semicolon), (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Grave, KeyboardKey.Grave),
            (Key.Insert, KeyboardKey.Insert), (Key.Delete, KeyboardKey.Delete), (Key.Home, KeyboardKey.Home),
            (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.PrintScreen, KeyboardKey.PrintScreen), (Key.Pause, KeyboardKey.Pause), (Key.Menu, KeyboardKey.KeyboardMenu),
            (Key.KeypadDecimal, KeyboardKey.KpDecimal), (Key.KeypadDivide, KeyboardKey.KpDivide),
            (Key.KeypadMultiply, KeyboardKey.KpMultiply), (Key.KeypadSubtract, KeyboardKey.KpSubtract),
            (Key.KeypadAdd, KeyboardKey.KpAdd), (Key.KeypadEqual, KeyboardKey.KpEqual),
        };
        // This loop and the three below pair by offset, so both enums must number each run
        // consecutively and in the same order. With i = 3, the letter loop pairs Key.A + 3 with
        // KeyboardKey.D.
        for (int i = 0; i < 10; i++) list.Add((Key.Keypad0 + i, KeyboardKey.Kp0 + i));
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return list.ToArray();
    }

    /// <summary>
    /// Keyed by int, so a code that raylib's enum doesn't name can be looked up and simply misses.
    /// </summary>
    private static readonly Dictionary<int, Key> ByRaylib = BuildLookup();

    private static Dictionary<int, Key> BuildLookup()
    {
        var map = new Dictionary<int, Key>();
        // The indexer overwrites, so if two pairs shared a raylib key, the later one would win
        // instead of throwing.
        foreach (var (key, rk) in All) map[(int)rk] = key;
        // Added here and not in All, where Key.Enter would then appear twice, once for each raylib
        // key.
        map[(int)KeyboardKey.KpEnter] = Key.Enter;
        return map;
    }

    /// <summary>The engine key of a raylib key code; <see cref="Key.Other"/> for one without a name here.</summary>
    public static Key FromRaylib(int code) => ByRaylib.TryGetValue(code, out var key) ? key : Key.Other;
}
