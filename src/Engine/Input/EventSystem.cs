using System.Numerics;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;

namespace WhiskerHeights.Engine.Input;

/// <summary>
/// Turns the world's <see cref="InputState"/> into pointer events, once per frame in the pointer phase.
/// <list type="bullet">
/// <item>The topmost UI graphic under the pointer is found first (reverse draw order; raycast targets only; inactive
/// objects, disabled canvases, groups that do not block raycasts and clipped areas are passed through).</item>
/// <item>Each event goes to the nearest object, from the hit object up through its parents, that has an enabled
/// component implementing the handler; every such component on that object hears it.</item>
/// <item>A click needs the press and the release to find the same click handler; a drag that another object took
/// cancels the click.</item>
/// <item>A press over no UI goes to the world tap surface (<see cref="IWorldPointerHandler"/>).</item>
/// </list>
/// </summary>
public sealed partial class EventSystem
{
    private readonly World world;
    private readonly UiWalker walker = new();
    private readonly PointerEventData data = new();
    private readonly List<IWorldPointerHandler> worldHandlers = new();
    private IWorldPointerHandler[] worldBuffer = new IWorldPointerHandler[4];
    private readonly List<GameObject> hovered = new();
    private readonly List<GameObject> newHovered = new();
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private EventSystem(World world) => this.world = world;

    /// <summary>Creates the world's event system (and its input state), registers both and hooks the pointer phase.</summary>
    public static EventSystem Attach(World world)
    {
        var existing = world.Services.TryGet<EventSystem>();
        if (existing != null) return existing;
        InputState.Attach(world);
        var es = new EventSystem(world);
        world.Services.Set(es);
        world.PointerPhase += es.Process;
        return es;
    }

    /// <summary>Distance in screen pixels the pointer must move with the button held before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>When false, no pointer events are sent (keys still are).</summary>
    public bool PointerEnabled { get; set; } = true;

    /// <summary>The pointer state handlers receive.</summary>
    public PointerEventData Pointer => data;

    /// <summary>Whether the pointer rests on something that takes a click (the window shows a hand there).</summary>
    public bool PointerOverClickable
    {
        get => pointerOverClickable;
        private set
        {
            pointerOverClickable = value;
            if (world.Services.TryGet<InputState>() is { } input) input.WantsHandCursor = value;
        }
    }

    private bool pointerOverClickable;

    /// <summary>The selected object (the last press target that handles selection), or null.</summary>
    public GameObject? CurrentSelected { get; private set; }

    /// <summary>Raised in the pointer phase for each key that went down this frame, in key order.</summary>
    public event Action<Key>? KeyDown;

    /// <summary>Raised in the pointer phase, after the keys, for each tap-button press of this frame, in the order they came.</summary>
    public event Action<SwitchPress>? SwitchDown;

    /// <summary>Adds a world tap handler (once).</summary>
    public void RegisterWorldHandler(IWorldPointerHandler handler)
    {
        if (!worldHandlers.Contains(handler)) worldHandlers.Add(handler);
    }

    public void UnregisterWorldHandler(IWorldPointerHandler handler) => worldHandlers.Remove(handler);

    /// <summary>The object of the topmost UI graphic hit at a screen point (pixels, top-left origin), or null.</summary>
    public GameObject? RaycastUi(Vector2 screenPoint) => walker.Raycast(world, screenPoint, Screen.Of(world), out _);

    /// <summary>Whether any UI would take the pointer at this screen point.</summary>
    public bool IsPointerOverUi(Vector2 screenPoint) => RaycastUi(screenPoint) != null;

    /// <summary>Runs one frame of event dispatch (the pointer phase calls it).</summary>
    public void Process()
    {
        var input = world.Services.TryGet<InputState>();
        if (input == null) return;
        if (PointerEnabled) ProcessPointer(input);
        ProcessSelected();
        ProcessKeys(input);
        ProcessSwitches(input);
    }

    private void ProcessSwitches(InputState input)
    {
        var presses = input.SwitchPresses;
        if (SwitchDown == null) return;
        for (int i = 0; i < presses.Count; i++)
        {
            try
            {
                SwitchDown.Invoke(presses[i]);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Tap button handler for {presses[i].Source}");
            }
        }
    }

    private void ProcessPointer(InputState input)
    {
        var pos = input.PointerPosition;
        data.Delta = pos - data.Position;
        data.Position = pos;
        data.WorldPosition = ToWorld(pos);
        data.ResetUsed();
        var hit = input.PointerInWindow || input.PointerHeld || input.PointerUp ? RaycastUi(pos) : null;
        data.CurrentRaycast = hit;

        UpdateHover(hit);
        if (input.PointerDown) Press(hit);
        if (input.PointerHeld && !input.PointerDown) Move();
        if (input.PointerUp) Release(hit);
    }

    private Vector2 ToWorld(Vector2 screen)
    {
        var cam = Camera.GetMain(world);
        return cam == null ? Vector2.Zero : cam.ScreenToWorld(screen);
    }

    private void ProcessKeys(InputState input)
    {
        if (KeyDown == null) return;
        for (int i = 1; i < AllKeys.Length; i++)
        {
            if (!input.GetKeyDown(AllKeys[i])) continue;
            try
            {
                KeyDown.Invoke(AllKeys[i]);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Key handler for {AllKeys[i]}");
            }
        }
    }
}
