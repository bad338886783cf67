using System.Numerics;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// Keyboard and gamepad control of every screen and popup. The arrows (or the d-pad) move the focus to the
/// nearest control that way (left and right change a focused slider), Tab goes on in reading order, Enter or Space (or A) presses the focused control; the
/// back key stays the game's own. The focus starts on the main action of whatever is on top (Start, Get,
/// Revive, Resume) and moves there again when a popup opens over it. A gold ring shows it once a key moved it;
/// moving the mouse hides the ring. During a run that plays on, every key is the player's tap, so the focus
/// rests.
/// </summary>
public sealed class FocusNavigator : Component
{
    /// <summary>Over the popups, under the save notice.</summary>
    public const int SortOrder = 58;

    /// <summary>How far the ring stands out around the focused control, canvas units.</summary>
    public const float RingMargin = 10f;

    private readonly List<GameObject> targets = new();
    private RectTransform? ring;
    private GameObject? focused;
    private GameObject? scope;
    private float settling;
    private bool movedSinceScope;
    private GamePause? pause;

    /// <summary>Seconds after a popup opens during which the focus keeps going to its main action, while it scales in.</summary>
    public const float SettleSeconds = 0.6f;

    /// <summary>The control the keys act on, or null.</summary>
    public GameObject? Focused => focused;

    /// <summary>Whether the ring shows (after a key moved the focus, until the mouse moves).</summary>
    public bool RingShown { get; private set; }

    public static FocusNavigator Build(Scene scene)
    {
        var go = UiBuild.Canvas(nameof(FocusNavigator), SortOrder, scene);
        var navigator = go.AddComponent<FocusNavigator>();
        var layer = UiKit.Stretch("Layer", go.Transform);
        var ring = UiKit.Node("Ring", layer, UiKit.Centre, Vector2.Zero, new Vector2(100f, 100f));
        UiKit.Picture(ring, UiSprites.FocusRing, UiPalette.Gold, ImageType.Sliced);
        ring.GameObject.SetActive(false);
        navigator.ring = ring;
        return navigator;
    }

    protected override void Update()
    {
        var input = World.Services.TryGet<InputState>();
        var events = World.Services.TryGet<EventSystem>();
        if (input == null || events == null) return;
        if (input.PointerDelta != Vector2.Zero || input.PointerDown) RingShown = false;
        if (RunPlaysOn())
        {
            Focus(null);
            RingShown = false;
            PlaceRing();
            return;
        }
        var move = GameKeys.Direction(input);
        bool tab = input.GetKeyDown(Key.Tab);
        bool submit = GameKeys.SubmitDown(input);
        if (move != Vector2.Zero || tab || submit || RingShown) KeepFocusLive();
        // Left and right on a slider change its value by a tenth instead of moving on.
        if (RingShown && focused?.GetComponent<Slider>() is { } slider && move.X != 0 && slider.IsInteractable())
        {
            slider.Value += move.X * (slider.MaxValue - slider.MinValue) / 10f;
            move = Vector2.Zero;
        }
        if (focused != null && (move != Vector2.Zero || tab))
        {
            if (RingShown)
            {
                var next = tab ? NextInOrder(input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift)) : FocusTargets.Next(targets, focused, move);
                if (next != null) SetFocus(next);
            }
            // The first key only shows where the focus is.
            RingShown = true;
        }
        if (submit && focused != null) events.Submit(focused);
        PlaceRing();
    }

    /// <summary>Moves the focus to <paramref name="target"/> as a choice of its own (null clears it).</summary>
    public void SetFocus(GameObject? target)
    {
        movedSinceScope = true;
        Focus(target);
    }

    private void Focus(GameObject? target)
    {
        if (focused == target) return;
        if (focused?.GetComponent<Selectable>() is { } was) was.IsFocused = false;
        focused = target;
        if (focused?.GetComponent<Selectable>() is { } now) now.IsFocused = true;
    }

    /// <summary>A focus that was covered, hidden or disabled goes to the main action of what is on top now.</summary>
    private void KeepFocusLive()
    {
        FocusTargets.Collect(World, targets);
        var nowScope = FocusTargets.Scope(World);
        if (nowScope != scope)
        {
            scope = nowScope;
            settling = SettleSeconds;
            movedSinceScope = false;
        }
        // A popup scaling in has parts too small to reach at first: its main action is sought until it settles.
        bool settle = settling > 0f && !movedSinceScope;
        settling -= World.Time.UnscaledDeltaTime;
        if (!settle && focused != null && targets.Contains(focused)) return;
        var screen = Screen.Of(World);
        Focus(FocusTargets.Default(targets, new Vector2(screen.Width / 2f, screen.Height / 2f)));
    }

    private GameObject? NextInOrder(bool back)
    {
        if (targets.Count == 0 || focused == null) return null;
        int i = targets.IndexOf(focused);
        return targets[((i < 0 ? 0 : i) + (back ? -1 : 1) + targets.Count) % targets.Count];
    }

    /// <summary>A run is on and not paused: the keys are the player's taps.</summary>
    private bool RunPlaysOn()
    {
        if (!GamePause.InPlay) return false;
        if (pause == null || pause.IsDestroyed) pause = World.Find(nameof(GamePause))?.GetComponent<GamePause>();
        return pause == null || pause.State != GamePause.ePause.Paused;
    }

    private void PlaceRing()
    {
        if (ring == null) return;
        bool show = RingShown && focused != null && focused.ActiveInHierarchy && focused.Transform is RectTransform;
        if (ring.GameObject.ActiveSelf != show) ring.GameObject.SetActive(show);
        if (!show || ring.Parent is not RectTransform layer) return;
        var r = ((RectTransform)focused!.Transform).GetScreenRect();
        var a = layer.ScreenToLocal(new Vector2(r.XMin, r.YMax));
        var b = layer.ScreenToLocal(new Vector2(r.XMax, r.YMin));
        ring.AnchoredPosition = (a + b) / 2f;
        ring.SizeDelta = new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y)) + new Vector2(2f * RingMargin);
    }
}
