using Raylib_cs;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace WhiskerHeights.Raylib.Input;

/// <summary>
/// The gamepads, read through raylib's gamepad support with the mapping database in <c>content/</c>: each pad's
/// buttons and d-pad become the engine's pad keys (the left stick counts as the d-pad), all pads together, and
/// pads plugged in or out while the game runs are noticed and logged once each.
/// </summary>
internal sealed class Gamepads
{
    /// <summary>The mapping database's file name in the content folder (the community's SDL format).</summary>
    public const string MappingFile = "gamecontrollerdb.txt";

    public const int MaxPads = 4;

    /// <summary>Stick deflection that presses a direction, and the one below which it lets go again.</summary>
    public const float StickPress = 0.6f, StickRelease = 0.35f;

    /// <summary>Which engine key each pad button gives.</summary>
    public static readonly (GamepadButton Button, Key Key)[] Buttons =
    [
        (GamepadButton.RightFaceDown, Key.PadA),
        (GamepadButton.RightFaceRight, Key.PadB),
        (GamepadButton.RightFaceLeft, Key.PadX),
        (GamepadButton.RightFaceUp, Key.PadY),
        (GamepadButton.MiddleRight, Key.PadStart),
        (GamepadButton.LeftFaceUp, Key.PadUp),
        (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft),
        (GamepadButton.LeftFaceRight, Key.PadRight),
    ];

    private readonly PadWatch watch = new(MaxPads);
    private readonly unsafe delegate* unmanaged[Cdecl]<int, int> isPresent = Find("glfwJoystickPresent");
    private readonly unsafe delegate* unmanaged[Cdecl]<int, int> isGamepad = Find("glfwJoystickIsGamepad");
    private static readonly Func<string>[] Names = [Name(0), Name(1), Name(2), Name(3)];
    private readonly bool[] stick = new bool[4];

    /// <summary>Hands raylib the mapping database; a missing or unreadable file leaves its built-in mappings.</summary>
    public static void LoadMappings(string contentDir)
    {
        string path = Path.Combine(contentDir, MappingFile);
        try
        {
            string text = File.ReadAllText(path);
            int lines = CountMappings(text);
            if (lines == 0)
            {
                Log.Warning($"The gamepad mappings in {path} hold no mapping; the built-in ones are used.");
                return;
            }
            RL.SetGamepadMappings(text);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The gamepad mappings could not be read ({ex.Message}); the built-in ones are used.");
        }
    }

    /// <summary>The mapping lines of a database text (comments and blank lines are not mappings).</summary>
    public static int CountMappings(string text)
    {
        int n = 0;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length > 33 && line[32] == ',' && Uri.IsHexDigit(line[0])) n++;
        }
        return n;
    }

    /// <summary>Writes the pads' keys into the state for the next frame.</summary>
    public void Poll(InputState s)
    {
        Span<bool> down = stackalloc bool[Buttons.Length];
        float x = 0, y = 0;
        for (int pad = 0; pad < MaxPads; pad++)
        {
            bool here = Present(pad);
            string? line = watch.Update(pad, here, here && Mapped(pad), Names[pad]);
            if (line != null) Log.Info(line);
            if (!watch.Usable(pad)) continue;
            for (int i = 0; i < Buttons.Length; i++) down[i] |= RL.IsGamepadButtonDown(pad, Buttons[i].Button);
            float ax = RL.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), ay = RL.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
            if (MathF.Abs(ax) > MathF.Abs(x)) x = ax;
            if (MathF.Abs(ay) > MathF.Abs(y)) y = ay;
        }
        // The stick presses a direction past one deflection and lets go below a smaller one, so it never chatters.
        Stick(0, -y);
        Stick(1, y);
        Stick(2, -x);
        Stick(3, x);
        for (int i = 0; i < Buttons.Length; i++)
        {
            var key = Buttons[i].Key;
            bool fromStick = key switch { Key.PadUp => stick[0], Key.PadDown => stick[1], Key.PadLeft => stick[2], Key.PadRight => stick[3], _ => false };
            s.SetKey(key, down[i] || fromStick);
        }
    }

    private static Func<string> Name(int pad) => () => RL.GetGamepadName_(pad);

    // Where the window library can't be asked (Windows), raylib's word is taken for both.
    private unsafe bool Present(int pad) => isPresent != null && isGamepad != null ? isPresent(pad) != 0 : RL.IsGamepadAvailable(pad);

    private unsafe bool Mapped(int pad) => isPresent == null || isGamepad == null || isGamepad(pad) != 0;

    private static unsafe delegate* unmanaged[Cdecl]<int, int> Find(string name)
    {
        try
        {
            return NativeSymbols.Find(name).TryGetValue(name, out var at) ? (delegate* unmanaged[Cdecl]<int, int>)at : null;
        }
        catch (Exception ex)
        {
            Log.Warning($"Gamepads without a mapping can't be told apart here ({ex.Message}).");
            return null;
        }
    }

    private void Stick(int slot, float amount)
    {
        stick[slot] = stick[slot] ? amount > StickRelease : amount > StickPress;
    }
}
