/*
 * Feeds one press at a time into the running game and counts the taps that reach an observer of
 * the tap area. A row of Presses names the press and its expected count; the test method sends
 * plain keys and modifier chords itself and hands the other phrases to Press. Nothing is counted
 * until frames run, so each press is followed by a few frames before the counter is read. The
 * counter is registered once the main menu is up and removed before the host goes.
 */
using System.Numerics;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Game.Tests.Play;

/// <summary>Every kind of press that plays the game is one tap, and the keys kept for other uses are none.</summary>
public sealed class OneSwitchTapTests : IDisposable
{
    private sealed class Counter : TapArea.iTapAreaObserver
    {
        public int Taps;
        public void Tap() => Taps++;
    }

    private readonly PlayHost play = new();
    private readonly Counter counter = new();

    public OneSwitchTapTests() => GameSystem.TapArea.Register(counter);

    public void Dispose()
    {
        // Unregisters while the game still exists, since the tap area is reached through
        // GameSystem.
        GameSystem.TapArea.UnRegister(counter);
        play.Dispose();
    }

    private InputState Input => play.Host.Input;

    // Below the best score and above the cat: no UI there on the main menu.
    private static readonly Vector2 Field = new(270, 640);

    /// <summary>
    /// The text is parsed by the test: "key" plus a Key name, two names joined by a plus sign, or a
    /// phrase that Press knows. The number is the taps expected in total.
    /// </summary>
    public static TheoryData<string, int> Presses => new()
    {
        { "key Space", 1 },
        { "key Enter", 1 },
        { "key A", 1 },
        { "key Digit7", 1 },
        { "key Slash", 1 },
        { "key Keypad3", 1 },
        { "key Other", 1 },
        { "key Escape", 0 },
        { "key F11", 0 },
        { "key P", 0 },
        { "key LeftShift", 0 },
        { "key RightControl", 0 },
        { "key LeftAlt", 0 },
        { "key CapsLock", 0 },
        { "alt+Enter", 0 },
        { "ctrl+Space", 0 },
        { "shift+Space", 1 },
        { "pointer off the UI", 1 },
        { "pointer on a button", 0 },
        { "mouse button off the UI", 1 },
        { "mouse button on a button", 0 },
        { "key PadA", 1 },
        { "key PadX", 1 },
        { "key PadY", 1 },
        { "key PadB", 0 },
        { "key PadStart", 0 },
        { "key PadDown", 0 },
        { "key held for a second", 1 },
        { "two quick presses of one key", 2 },
        { "key, pointer, mouse button and gamepad at once", 4 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Each_press_that_plays_is_one_tap(string press, int taps)
    {
        var button = ScreenCentre(GameSystem.Instance.canvasMain!.OptionBtn!.Transform);
        // Splits at the first space only. "key held for a second" becomes "key" and "held for a
        // second", which is no Key name, so it falls through to Press.
        switch (press.Split(' ', 2))
        {
            case ["key", var name] when Enum.TryParse<Key>(name, out var key):
                Input.TapKey(key);
                break;
            case [var chord] when chord.Contains('+', StringComparison.Ordinal):
                var parts = chord.Split('+');
                var modifier = parts[0] switch { "alt" => Key.LeftAlt, "ctrl" => Key.LeftControl, _ => Key.LeftShift };
                Input.SetKey(modifier, true);
                // The modifier is held for a frame before the key arrives and let go only after
                // two more, so the key is handled with it down.
                play.Host.RunFrames(1);
                Input.TapKey(Enum.Parse<Key>(parts[1]));
                play.Host.RunFrames(2);
                Input.SetKey(modifier, false);
                break;
            default:
                Press(press, button);
                break;
        }
        // Leaves time for late or repeated taps to show up in the count too.
        play.Host.RunFrames(6);
        Assert.Equal(taps, counter.Taps);
    }

    private void Press(string press, Vector2 button)
    {
        switch (press)
        {
            case "pointer off the UI": Click(Field); break;
            case "pointer on a button": Click(button); break;
            case "mouse button off the UI": Input.PressSwitch(new SwitchPress(SwitchSource.MouseButton, Field)); break;
            case "mouse button on a button": Input.PressSwitch(new SwitchPress(SwitchSource.MouseButton, button)); break;
            case "key held for a second":
                // 60 frames of 1/60 s make the second; one expected tap means holding does not
                // repeat.
                Input.SetKey(Key.Space, true);
                play.Host.RunFrames(60);
                Input.SetKey(Key.Space, false);
                break;
            case "two quick presses of one key":
                // Both presses fall between the same two frames, and both must count.
                Input.TapKey(Key.X);
                Input.TapKey(Key.X);
                break;
            // Four sources before one frame give four taps: none may swallow another.
            case "key, pointer, mouse button and gamepad at once":
                Input.TapKey(Key.Space);
                Click(Field);
                Input.PressSwitch(new SwitchPress(SwitchSource.MouseButton, Field));
                Input.TapKey(Key.PadA);
                break;
            default:
                throw new ArgumentException($"No such press: {press}", nameof(press));
        }
    }

    /// <summary>A press and release between two frames, as a quick click gives them.</summary>
    private void Click(Vector2 at)
    {
        // No frame runs in between, so the press must be noticed although the pointer is already
        // up when the next frame starts.
        Input.SetPointer(at, true);
        Input.SetPointer(at, false);
    }

    private static Vector2 ScreenCentre(WhiskerHeights.Engine.Scene.Transform transform)
    {
        var r = ((WhiskerHeights.Engine.UI.RectTransform)transform).GetScreenRect();
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }
}
