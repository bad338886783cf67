using System.Numerics;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// The full-width touch surface in front of the play camera. One switch plays the game: a world tap (a click that
/// no UI element took), any other mouse button off the UI, a gamepad face button but B, or any key but the back
/// key, the function keys, the pause key and the modifiers becomes a tap notification, one per press. Only the stage's
/// classic-play state listens.
/// </summary>
public partial class TapArea : Component, IDpiObserver, TapArea.iTapAreaSubject, MainCamera.iCameraObserver, IWorldPointerHandler
{
    public Transform thisTrans = null!;
    public readonly List<iTapAreaObserver> tapObs = new();
    private EventSystem? events;

    protected override void Awake()
    {
        thisTrans = Transform;
        DpiSystem.Instance.Register(this);
    }

    protected override void OnDestroy() => DpiSystem.Instance.UnRegister(this);

    protected override void OnEnable()
    {
        events = World.Services.TryGet<EventSystem>();
        if (events == null) return;
        events.RegisterWorldHandler(this);
        events.KeyDown += OnKeyDown;
        events.SwitchDown += OnSwitchDown;
    }

    protected override void OnDisable()
    {
        if (events == null) return;
        events.UnregisterWorldHandler(this);
        events.KeyDown -= OnKeyDown;
        events.SwitchDown -= OnSwitchDown;
        events = null;
    }

    public void OnWorldPointerDown(PointerEventData eventData)
    {
        if (!Frozen) OnPointerDown();
    }

    /// <summary>While the world's clock stands still (the game is paused), presses are not taps.</summary>
    private bool Frozen => World.Time.TimeScale == 0f;

    private void OnKeyDown(Key key)
    {
        if (!IsTapKey(key) || Frozen) return;
        // With Ctrl, Alt or Super held the key is a shortcut (Alt+Enter), not a tap.
        var input = World.Services.TryGet<InputState>();
        if (input != null && (input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl) || input.GetKey(Key.LeftAlt)
            || input.GetKey(Key.RightAlt) || input.GetKey(Key.LeftSuper) || input.GetKey(Key.RightSuper)))
        {
            return;
        }
        OnPointerDown();
    }

    private void OnSwitchDown(SwitchPress press)
    {
        if (Frozen) return;
        // A mouse button over a button of the screen is not a tap on the play field, as with the pointer's button.
        if (press.Source == SwitchSource.MouseButton && events != null && events.IsPointerOverUi(press.Position)) return;
        OnPointerDown();
    }

    /// <summary>
    /// Whether a press of <paramref name="key"/> taps: every key but the back key, the function keys, the pause key
    /// and the modifiers; of the gamepad, its face buttons but B (its back key).
    /// </summary>
    public static bool IsTapKey(Key key) => key switch
    {
        Key.None or Key.Escape or Key.P => false,
        Key.PadA or Key.PadX or Key.PadY => true,
        Key.PadB or Key.PadStart or Key.PadUp or Key.PadDown or Key.PadLeft or Key.PadRight => false,
        >= Key.F1 and <= Key.F12 => false,
        Key.LeftShift or Key.RightShift or Key.LeftControl or Key.RightControl or Key.LeftAlt or Key.RightAlt
            or Key.LeftSuper or Key.RightSuper or Key.CapsLock or Key.NumLock or Key.ScrollLock => false,
        _ => true,
    };

    public void Register(iTapAreaObserver observer)
    {
        if (!tapObs.Contains(observer)) tapObs.Add(observer);
    }

    public void UnRegister(iTapAreaObserver observer) => tapObs.Remove(observer);

    public void Notify()
    {
        for (int i = 0; i < tapObs.Count; i++) tapObs[i].Tap();
    }

    /// <summary>The pointer went down on the surface.</summary>
    public void OnPointerDown() => Notify();

    public void Follow(float posY)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, posY, p.Z);
    }

    public void UpdateDPI(sDpiValue dpiValue)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(dpiValue.Resolutions.X * 0.001f, s.Y, s.Z);
    }
}
