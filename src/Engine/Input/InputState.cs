using System.Numerics;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Input;

/// <summary>
/// The pointer and keyboard as of this frame. A source (the backend in its <see cref="Polling"/> handler, or a test
/// before stepping) writes the new state with <see cref="SetPointer"/> and <see cref="SetKey"/>; the world's input
/// phase commits it, so "went down" and "went up" hold for exactly one frame. A press and release written between two
/// frames are not lost: the press shows in one frame and the release in the next, each at the position it was
/// written with, so a quick click lands where it was made even when the pointer moved on before the frame.
/// <para>Pointer positions are screen pixels from the window's top-left, y down.</para>
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] wasHeld = new bool[KeyCount];
    private readonly bool[] pendingHeld = new bool[KeyCount];
    private readonly List<(Key Key, bool Held)> keyQueue = new();
    private readonly bool[] touched = new bool[KeyCount];
    private readonly List<(bool Held, Vector2 Position)> pointerQueue = new();
    private readonly List<SwitchPress> switchQueue = new();
    private readonly List<SwitchPress> switchPresses = new();
    private bool pointerHeld, pointerWasHeld, pendingPointerHeld;
    private Vector2 pendingPosition;

    /// <summary>Raised at the start of each frame's input phase, before the new state is committed: fill it here.</summary>
    public event Action<InputState>? Polling;

    /// <summary>Pointer position this frame, screen pixels (top-left origin, y down).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement since the last frame, screen pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>The pointer button (left mouse button or touch) is held this frame.</summary>
    public bool PointerHeld => pointerHeld;

    /// <summary>The pointer button went down this frame.</summary>
    public bool PointerDown => pointerHeld && !pointerWasHeld;

    /// <summary>The pointer button went up this frame.</summary>
    public bool PointerUp => !pointerHeld && pointerWasHeld;

    /// <summary>Whether the pointer is over the window (hover events only happen while it is).</summary>
    public bool PointerInWindow { get; set; } = true;

    /// <summary>Set by the event system while the pointer is over something clickable; the window shows a hand cursor.</summary>
    public bool WantsHandCursor { get; set; }

    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    public float ScrollDelta { get; private set; }

    private float pendingScroll;

    /// <summary>Adds wheel movement for the next frame.</summary>
    public void AddScroll(float amount) => pendingScroll += amount;

    /// <summary>Registers a state as the world's input service and commits it in every input phase.</summary>
    public static InputState Attach(World world)
    {
        var existing = world.Services.TryGet<InputState>();
        if (existing != null) return existing;
        var s = new InputState();
        world.Services.Set(s);
        world.InputPhase += s.Update;
        return s;
    }

    /// <summary>The key is held this frame.</summary>
    public bool GetKey(Key key) => held[(int)key];

    /// <summary>The key went down this frame.</summary>
    public bool GetKeyDown(Key key) => held[(int)key] && !wasHeld[(int)key];

    /// <summary>The key went up this frame.</summary>
    public bool GetKeyUp(Key key) => !held[(int)key] && wasHeld[(int)key];

    /// <summary>Any key went down this frame.</summary>
    public bool AnyKeyDown
    {
        get
        {
            for (int i = 1; i < KeyCount; i++)
            {
                if (held[i] && !wasHeld[i]) return true;
            }
            return false;
        }
    }

    /// <summary>
    /// Writes the pointer for the next frame: position (screen pixels) and whether the button is held. A change of
    /// the button is kept with this position, and shows in a frame of its own.
    /// </summary>
    public void SetPointer(Vector2 position, bool buttonHeld)
    {
        pendingPosition = position;
        if (buttonHeld != pendingPointerHeld)
        {
            pointerQueue.Add((buttonHeld, position));
            pendingPointerHeld = buttonHeld;
        }
    }

    /// <summary>
    /// Presses of the other mouse buttons (besides the pointer's), which count as a tap in play, in the order they
    /// came; they last this frame only.
    /// </summary>
    public IReadOnlyList<SwitchPress> SwitchPresses => switchPresses;

    /// <summary>Adds one press of a tap button for the next frame (a press, not a held state: each call is one tap).</summary>
    public void PressSwitch(SwitchPress press) => switchQueue.Add(press);

    /// <summary>Moves the pointer for the next frame without changing the button.</summary>
    public void MovePointer(Vector2 position) => pendingPosition = position;

    /// <summary>Writes a key's state for the next frame.</summary>
    public void SetKey(Key key, bool keyHeld)
    {
        if (key == Key.None || pendingHeld[(int)key] == keyHeld) return;
        keyQueue.Add((key, keyHeld));
        pendingHeld[(int)key] = keyHeld;
    }

    /// <summary>A press and release of a key: down in the next frame, up in the one after.</summary>
    public void TapKey(Key key)
    {
        SetKey(key, true);
        SetKey(key, false);
    }

    /// <summary>Releases every key and the pointer button (focus lost); the releases show in the next frame.</summary>
    public void ReleaseAll()
    {
        for (int i = 1; i < KeyCount; i++) SetKey((Key)i, false);
        SetPointer(pendingPosition, false);
    }

    /// <summary>Commits the written state as this frame's (the input phase calls it).</summary>
    public void Update()
    {
        Polling?.Invoke(this);
        Commit();
    }

    private void Commit()
    {
        Array.Copy(held, wasHeld, KeyCount);
        pointerWasHeld = pointerHeld;
        var position = pendingPosition;
        if (pointerQueue.Count > 0)
        {
            // A press or release is seen where it happened; later moves wait until the queue has drained.
            (pointerHeld, position) = pointerQueue[0];
            pointerQueue.RemoveAt(0);
        }
        PointerDelta = position - PointerPosition;
        PointerPosition = position;
        ScrollDelta = pendingScroll;
        pendingScroll = 0;
        switchPresses.Clear();
        switchPresses.AddRange(switchQueue);
        switchQueue.Clear();
        // One change per key per frame, so a tap shows as down then up.
        Array.Clear(touched);
        for (int i = 0; i < keyQueue.Count;)
        {
            var (k, h) = keyQueue[i];
            if (touched[(int)k])
            {
                i++;
                continue;
            }
            touched[(int)k] = true;
            held[(int)k] = h;
            keyQueue.RemoveAt(i);
        }
    }
}
