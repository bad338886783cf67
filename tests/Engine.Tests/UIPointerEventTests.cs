/*
 * Checks how pointer input travels from the window to UI elements, and from there to buttons,
 * sliders or the world. Tests build a small canvas in a UITestWorld, write pointer states to its
 * input, and step frames so that the event system can turn them into events. Click does both at
 * once, while RaycastUi asks directly which object a point would hit. Input written between frames
 * has no effect until a step, so the number of steps matters.
 */
using System.Numerics;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;

namespace WhiskerHeights.Engine.Tests;

public class UIPointerEventTests
{
    /// <summary>
    /// Writes one word per event, so a test can compare the whole sequence and its order.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();
        /// <summary>
        /// Filled in by a click alone; it stays null until then.
        /// </summary>
        public GameObject? LastEnter;

        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e)
        {
            Events.Add("click");
            LastEnter = e.PointerEnter;
        }
        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
        public void OnPointerExit(PointerEventData e) => Events.Add("exit");
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        public void OnDrag(PointerEventData e) => Events.Add("drag");
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
    }

    /// <summary>
    /// Not a component, so the event system learns of it only through RegisterWorldHandler.
    /// </summary>
    private sealed class WorldTap : IWorldPointerHandler
    {
        public readonly List<Vector2> Taps = new();
        public void OnWorldPointerDown(PointerEventData e) => Taps.Add(e.Position);
    }

    // Canvas 540 x 960 at scale 1: canvas centre (270, 480) is screen (270, 480).
    private static readonly Vector2 Centre = new(270, 480);

    // Events written between two frames, as the window reports them: each is (x offset from the centre, held).
    // The button is 100 x 100 at the centre, so an offset of 200 is off it.
    public static TheoryData<(float X, bool Held)[], int> QuickClicks => new()
    {
        // Press and release over the button, then the pointer moves off, all before the next frame.
        { [(0, true), (0, false), (200, false)], 1 },
        // Press over it, release after moving off: no click.
        { [(0, true), (200, false)], 0 },
        // Two whole clicks before one frame: two clicks.
        { [(0, true), (0, false), (10, true), (10, false)], 2 },
        // Press off the button, release over it: no click.
        { [(200, true), (0, false)], 0 },
    };

    /// <summary>
    /// Several pointer states are written before any step, so the system must keep each one with
    /// its own position. Looking only at the latest state would miss the first case, where the
    /// pointer has left the button by the next frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(QuickClicks))]
    public void A_click_made_between_two_frames_counts_where_its_press_and_release_were((float X, bool Held)[] events, int clicks)
    {
        var t = new UITestWorld();
        var canvas = t.MakeCanvas();
        var button = t.MakeButton("B", canvas.Transform, 100, 100);
        int clicked = 0;
        button.OnClick.AddListener(() => clicked++);
        // Parks the pointer off the button and lets one frame see it there, so the test's events
        // start from a known state.
        t.Input.MovePointer(Centre + new Vector2(300, 300));
        t.Step();
        foreach (var (x, held) in events) t.Input.SetPointer(Centre + new Vector2(x, 0), held);
        // Leaves one frame for each written state and one to spare.
        t.Step(events.Length + 1);
        Assert.Equal(clicks, clicked);
        // However the states are spread over the frames, the pointer must end where the last one
        // put it.
        Assert.Equal(Centre + new Vector2(events[^1].X, 0), t.Input.PointerPosition);
    }

    [Theory]
    [InlineData(0f, true, true)]
    [InlineData(0f, false, false)]
    [InlineData(200f, true, false)]
    public void The_hand_cursor_shows_over_a_button_that_takes_clicks(float x, bool interactable, bool hand)
    {
        var t = new UITestWorld();
        var button = t.MakeButton("B", t.MakeCanvas().Transform, 100, 100);
        button.Interactable = interactable;
        // The button reaches 50 to either side of the centre, so an offset of 200 is clear of it.
        t.Input.MovePointer(Centre + new Vector2(x, 0));
        t.Step();
        Assert.Equal(hand, t.Input.WantsHandCursor);
        Assert.Equal(hand, t.Events.PointerOverClickable);
        t.Input.MovePointer(Centre + new Vector2(300, 300));
        t.Step();
        // The cursor must go back once the pointer leaves, or it would stay a hand over empty
        // space.
        Assert.False(t.Input.WantsHandCursor);
    }

    [Fact]
    public void Submit_clicks_a_control_as_the_pointer_would()
    {
        var t = new UITestWorld();
        var button = t.MakeButton("B", t.MakeCanvas().Transform, 100, 100);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Submit goes straight to the object, with no pointer position and no frame step.
        Assert.True(t.Events.Submit(button.GameObject));
        button.Interactable = false;
        // A control that is not interactable must ignore this route too, so the count stays at 1.
        t.Events.Submit(button.GameObject);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_topmost_element_takes_the_click_across_siblings_and_canvases()
    {
        var t = new UITestWorld();
        var low = t.MakeCanvas("Low", sortOrder: 0);
        var high = t.MakeCanvas("High", sortOrder: 5);
        // The high canvas is made first: sort order, not creation, decides.
        var top = t.MakeButton("Top", high.Transform, 100, 100);
        // Both 300 x 300 buttons reach 150 from the centre and the top one 50, so the centre lies
        // in all three and an offset of 120 in these two.
        var under = t.MakeButton("Under", low.Transform, 300, 300);
        var sibling = t.MakeButton("Later", low.Transform, 300, 300);
        int topClicks = 0, underClicks = 0, siblingClicks = 0;
        top.OnClick.AddListener(() => topClicks++);
        under.OnClick.AddListener(() => underClicks++);
        sibling.OnClick.AddListener(() => siblingClicks++);

        t.Click(Centre);
        // Only the topmost button counts the click; the ones below it must not receive it as well.
        Assert.Equal((1, 0, 0), (topClicks, underClicks, siblingClicks));

        // Outside the small top button but inside both siblings: the later sibling draws on top.
        t.Click(Centre + new Vector2(120, 0));
        Assert.Equal((1, 0, 1), (topClicks, underClicks, siblingClicks));
        Assert.Equal(sibling.GameObject, t.Events.RaycastUi(Centre + new Vector2(120, 0)));
    }

    [Fact]
    public void A_non_interactable_button_ignores_clicks()
    {
        var t = new UITestWorld();
        var canvas = t.MakeCanvas();
        var button = t.MakeButton("B", canvas.Transform, 100, 100);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.Interactable = false;
        t.Click(Centre);
        // Calls the button directly, without the pointer, so the check has to sit in the button
        // and not just in the event system.
        button.Press();
        Assert.Equal(0, clicks);
        button.Interactable = true;
        t.Click(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_canvas_group_that_forbids_interaction_disables_buttons_below_it()
    {
        var t = new UITestWorld();
        var canvas = t.MakeCanvas();
        var panel = t.MakeRect("Panel", canvas.Transform, 400, 400);
        // The group sits on the button's parent, and the button's own Interactable is left as it
        // was.
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var button = t.MakeButton("B", panel, 100, 100);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        group.Interactable = false;
        t.Click(Centre);
        Assert.Equal(0, clicks);
        // The state covers the ancestors as well, so the button can also look disabled.
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
    }

    /// <summary>
    /// Button A spans 220 to 320 across. A release 30 to the right is at 300, still on A; one 200
    /// to the right is at 470, the middle of B; one 400 away in height meets neither.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(30, 0, true)] // moved, but still on the same element
    [InlineData(200, 0, false)] // released on another element
    [InlineData(0, 400, false)] // released over nothing
    public void A_click_needs_down_and_up_on_the_same_element(float dx, float dy, bool clicked)
    {
        var t = new UITestWorld();
        var canvas = t.MakeCanvas();
        var a = t.MakeButton("A", canvas.Transform, 100, 100);
        t.MakeButton("B", canvas.Transform, 100, 100, x: 200);
        int clicks = 0;
        a.OnClick.AddListener(() => clicks++);
        // The first point is the press and the second the release.
        t.Click(Centre, Centre + new Vector2(dx, dy));
        Assert.Equal(clicked ? 1 : 0, clicks);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_handler_and_report_the_object_entered()
    {
        var t = new UITestWorld();
        var canvas = t.MakeCanvas();
        var parent = t.MakeImage("Parent", canvas.Transform, 300, 300);
        // The recorder is on the parent while the child on top catches the pointer. The child has
        // no handler, so the events must climb to the parent.
        var rec = parent.GameObject.AddComponent<Recorder>();
        var child = t.MakeImage("Child", parent.Transform, 100, 100);

        t.Click(Centre);
        Assert.Equal(new[] { "enter", "down", "up", "click" }, rec.Events);
        // PointerEnter names the object actually hit, not the one whose handler runs.
        Assert.Equal(child.GameObject, rec.LastEnter);

        // Moving off everything sends one exit.
        t.Input.MovePointer(new Vector2(5, 5));
        t.Step();
        Assert.Equal("exit", rec.Events[^1]);
    }

    [Fact]
    public void Dragging_past_the_threshold_sends_drag_events_and_still_clicks_on_the_same_object()
    {
        var t = new UITestWorld();
        var canvas = t.MakeCanvas();
        var img = t.MakeImage("Pad", canvas.Transform, 300, 300);
        var rec = img.GameObject.AddComponent<Recorder>();
        t.Input.SetPointer(Centre, true);
        t.Step();
        // A move of 4 stays below the drag threshold, so a slightly shaky press does not begin a
        // drag.
        t.Input.SetPointer(Centre + new Vector2(4, 0), true);
        t.Step();
        Assert.DoesNotContain("begin", rec.Events);
        // A move of 40 passes the threshold, and both "begin" and the first "drag" arrive in this
        // frame.
        t.Input.SetPointer(Centre + new Vector2(40, 0), true);
        t.Step();
        t.Input.SetPointer(Centre + new Vector2(40, 0), false);
        t.Step();
        // The release still lies within the 300-wide image, so the click is sent despite the drag,
        // and "end" comes after it.
        Assert.Equal(new[] { "enter", "down", "begin", "drag", "up", "click", "end" }, rec.Events);
    }

    [Fact]
    public void A_press_over_no_ui_goes_to_the_world_tap_surface()
    {
        var t = new UITestWorld();
        var canvas = t.MakeCanvas();
        t.MakeButton("B", canvas.Transform, 100, 100);
        // A wide text over the point of the third click, to show that a text lets the press
        // through to the world.
        var label = t.MakeRect("Label", canvas.Transform, 540, 200, y: 300).GameObject.AddComponent<Text>();
        label.Value = "Score";
        var tap = new WorldTap();
        t.Events.RegisterWorldHandler(tap);

        t.Click(Centre);
        // The button took this press, so the world must not hear of it.
        Assert.Empty(tap.Taps);
        t.Click(new Vector2(270, 900));
        t.Click(new Vector2(270, 180)); // texts do not catch the pointer by default
        // The handler gets the same coordinates that were clicked.
        Assert.Equal(new[] { new Vector2(270, 900), new Vector2(270, 180) }, tap.Taps);
    }

    [Fact]
    public void Raycasts_pass_through_groups_that_do_not_block_inactive_objects_disabled_canvases_and_clipped_parts()
    {
        var t = new UITestWorld();
        var canvas = t.MakeCanvas();
        // Fills the canvas behind the blocker, so a ray that passes the blocker hits this image
        // instead of nothing.
        var back = t.MakeImage("Back", canvas.Transform, 540, 960);
        var blocker = t.MakeImage("Blocker", canvas.Transform, 200, 200);
        var group = blocker.GameObject.AddComponent<CanvasGroup>();

        Assert.Equal(blocker.GameObject, t.Events.RaycastUi(Centre));
        group.BlocksRaycasts = false;
        Assert.Equal(back.GameObject, t.Events.RaycastUi(Centre));
        // Each setting is put back before the next is tried, so a result depends on one cause
        // alone.
        group.BlocksRaycasts = true;
        blocker.RaycastTarget = false;
        Assert.Equal(back.GameObject, t.Events.RaycastUi(Centre));
        blocker.RaycastTarget = true;
        blocker.GameObject.SetActive(false);
        Assert.Equal(back.GameObject, t.Events.RaycastUi(Centre));
        blocker.GameObject.SetActive(true);

        // A mask of 100 x 100 clips the 200 x 200 blocker: its corner no longer catches the pointer.
        var maskRect = t.MakeRect("Mask", canvas.Transform, 100, 100);
        maskRect.GameObject.AddComponent<RectMask2D>();
        // Keeps the blocker's local placement, so it stays centred, now inside the mask.
        blocker.Transform.SetParent(maskRect, worldPositionStays: false);
        Assert.Equal(blocker.GameObject, t.Events.RaycastUi(Centre));
        // An offset of 80 is inside the blocker, which reaches 100, but outside the mask, which
        // reaches 50.
        Assert.Equal(back.GameObject, t.Events.RaycastUi(Centre + new Vector2(80, 80)));

        canvas.Enabled = false;
        // Even the full-size image is gone now, so the ray hits nothing at all.
        Assert.Null(t.Events.RaycastUi(Centre));
    }

    [Fact]
    public void A_button_tints_and_shrinks_while_pressed()
    {
        var t = new UITestWorld();
        var canvas = t.MakeCanvas();
        var button = t.MakeButton("B", canvas.Transform, 100, 100);
        var image = button.GetComponent<Image>()!;
        t.Input.SetPointer(Centre, true);
        // Tint and scale change over several frames, so the test waits until they have settled
        // before comparing.
        t.Step(20);
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        Assert.Equal(button.Colors.Pressed, image.ControlTint);
        Assert.Equal(button.PressedScale, ((RectTransform)button.Transform).VisualScale, 3);
        t.Input.SetPointer(Centre, false);
        t.Step(20);
        Assert.Equal(1f, ((RectTransform)button.Transform).VisualScale, 3);
        // The pointer still rests on the button after the release, hence the highlighted colour
        // and not the normal one.
        Assert.Equal(button.Colors.Highlighted, image.ControlTint);
    }

    [Fact]
    public void A_press_at_the_edge_of_a_shrinking_button_still_clicks()
    {
        var t = new UITestWorld();
        var canvas = t.MakeCanvas();
        var button = t.MakeButton("B", canvas.Transform, 100, 100);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // 2 inside the edge of the unscaled button. A hit area that shrank with the drawing would
        // lose this point at any scale below 0.96, and the release would miss.
        var edge = Centre + new Vector2(48, 0);
        t.Input.SetPointer(edge, true);
        // Holds until the shrinking is done, so the release meets the button at its smallest.
        t.Step(20);
        t.Input.SetPointer(edge, false);
        t.Step();
        Assert.Equal(1, clicks);
        // The drawn quad did shrink while pressed.
        t.Input.SetPointer(edge, true);
        t.Step(20);
        Assert.Equal(100 * button.PressedScale, t.Renderer.Commands<WhiskerHeights.Engine.Rendering.UiQuadCommand>()[0].Rect.Width, 2);
    }

    [Fact]
    public void A_slider_clamps_its_value_and_stretches_its_fill()
    {
        var t = new UITestWorld();
        var canvas = t.MakeCanvas();
        var area = t.MakeImage("Bar", canvas.Transform, 400, 40);
        var fill = t.MakeRect("Fill", area.Transform, 0, 0);
        var slider = area.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        // Set before any value, since values are clamped to the range.
        slider.MaxValue = 10;
        float? seen = null;
        slider.OnValueChanged.AddListener(v => seen = v);
        slider.Value = 4;
        Assert.Equal(4f, seen);
        // The fill is stretched by its right anchor: 4 out of 10 puts it at 0.4 of the bar.
        Assert.Equal(0.4f, fill.AnchorMax.X, 4);
        slider.Value = 25;
        // 25 lies beyond the maximum and is stored as 10.
        Assert.Equal(10f, slider.Value);

        // Pressing at the bar's quarter point sets a quarter of the range.
        t.Input.SetPointer(new Vector2(170, 480), true);
        t.Step();
        Assert.Equal(2.5f, slider.Value, 3);
        // Switched off while the pointer is still held, so a drag already under way must stop
        // changing the value. Position 370 would otherwise give 7.5.
        slider.Interactable = false;
        t.Input.SetPointer(new Vector2(370, 480), true);
        t.Input.SetPointer(new Vector2(370, 480), false);
        // Two states were written, so two frames are run to let both arrive.
        t.Step(2);
        Assert.Equal(2.5f, slider.Value, 3);
    }
}
