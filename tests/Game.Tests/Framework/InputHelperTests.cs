/*
 * Checks three input and animation helpers against a simulated game: EventTriggerListener for
 * clicks, AutoClick for press-and-hold, and AnimationEventListener and AnimationCombo for
 * callbacks at a moment of a clip. The constructor builds a canvas in the harness's world, and the
 * pointer tests place boxes on it with Box, then drive the pointer through the harness. The
 * animation tests get an object from AnimatedObject and play its clip. Time moves only when a test
 * runs frames or advances the clock, so counts are read right after such a step.
 */
using System.Numerics;
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Tests.Harness;

namespace WhiskerHeights.Game.Tests.Framework;

/// <summary>The pointer listener, the press-and-hold repeat and the animation-moment listeners.</summary>
public sealed class InputHelperTests : IDisposable
{
    // A 540 x 960 canvas at one pixel per unit, so screen points are canvas points (y down from the top).
    private static readonly Vector2 Middle = new(270, 480);

    private readonly GameHostHarness game = new GameHostHarness().Prepare();
    private readonly RectTransform canvas;

    public InputHelperTests()
    {
        var go = new GameObject("Canvas", game.World, new RectTransform());
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(540, 960);
        canvas = (RectTransform)go.Transform;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Makes a square centred on its parent. It is parented without keeping its world position, so
    /// its place comes from the parent's rectangle, and the Image gives the pointer something to
    /// hit.
    /// </summary>
    private RectTransform Box(string name, Transform parent, float size)
    {
        var rect = new RectTransform(size, size);
        var go = new GameObject(name, game.World, rect);
        rect.SetParent(parent, false);
        go.AddComponent<Image>();
        return rect;
    }

    /// <summary>
    /// The panel reaches 100 units from the middle and the child 30. An offset of 0 therefore hits
    /// the child, while 70 misses it and still lands on the panel. The data callback runs in both
    /// cases, but onClick runs only in the second.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 1)] // the click ends on the child that covers the middle
    [InlineData(70f, 1, 1)] // the click ends on the listener's own object, beside the child
    public void Only_a_click_on_the_listeners_own_object_calls_on_click_while_every_click_reports_its_data(float dx,
        int clicks, int dataClicks)
    {
        var panel = Box("Panel", canvas, 200);
        Box("Child", panel, 60);
        var listener = EventTriggerListener.Get(panel.GameObject);
        int onClick = 0, onData = 0;
        listener.onClick = go => { Assert.Same(panel.GameObject, go); onClick++; };
        listener.onClickEventData = _ => onData++;

        game.TapAt(Middle + new Vector2(dx, 0));

        Assert.Equal((clicks, dataClicks), (onClick, onData));
    }

    [Fact]
    public void Holding_a_button_repeats_at_once_then_after_shorter_and_shorter_waits_until_the_pointer_slides_off()
    {
        var button = Box("Button", canvas, 120).GameObject.AddComponent<Button>();
        var calls = new List<long>();
        // Each call stores the frame it ran in, so waits can be measured in frames rather than in
        // clock time.
        _ = new AutoClick(button, SoundName.None, (ref bool _) => calls.Add(game.World.Time.FrameCount));

        game.Input.SetPointer(Middle, true);
        game.RunFrames(1);
        long pressed = calls[0];
        // The waits of 0.8, 0.4 and 0.2 s put the fourth call at 1.4 s. At least five calls in
        // about 1.5 s therefore also needs the next wait to be down to roughly 0.1 s.
        game.Advance(1.5);
        int held = calls.Count;
        // Zip stops at the shorter sequence, so four calls against the three that follow them give
        // three gaps.
        var gaps = calls.Take(4).Zip(calls.Skip(1).Take(3), (a, b) => b - a).ToArray();

        // The button is 120 wide, so 200 to the right is well off it, with the pointer still held
        // down. One frame runs before counting so that the slide has been seen when the baseline
        // is taken.
        game.Input.SetPointer(Middle + new Vector2(200, 0), true);
        game.RunFrames(1);
        int offAt = calls.Count;
        game.Advance(0.5);
        int afterOff = calls.Count;
        // The pointer returns without having been released. Coming back must not restart the
        // repeat; the count has to stay the same for a further second.
        game.Input.SetPointer(Middle, true);
        game.Advance(1);
        int slidBack = calls.Count;

        Assert.Equal(pressed, calls[0]);
        Assert.True(held >= 5, $"{held} calls in 1.5 s");
        // 0.8 s, 0.4 s and 0.2 s at 60 frames a second.
        Assert.All(gaps.Zip(new long[] { 48, 24, 12 }), g => Assert.InRange(g.First, g.Second - 1, g.Second + 1));
        Assert.Equal(offAt, afterOff);
        Assert.Equal(afterOff, slidBack);
    }

    /// <summary>
    /// The clip is handed back along with the object because moments are stored in its Events list,
    /// which the tests count.
    /// </summary>
    private (GameObject Go, Animator Animator, AnimationClip Clip) AnimatedObject()
    {
        var go = new GameObject("Animated", game.World);
        var clip = new AnimationClip("Show", 1f);
        var animator = go.AddComponent<Animator>();
        animator.AddState("Show", clip);
        return (go, animator, clip);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_moment_added_twice_is_kept_once_and_each_moment_calls_only_its_own_callback(bool combo)
    {
        var (go, animator, clip) = AnimatedObject();
        var first = new GameObject("First", game.World);
        var second = new GameObject("Second", game.World);
        int a = 0, b = 0;
        // Runs the same steps through either listener class, since both must treat repeated
        // moments alike.
        void Add(float time, GameObject target, Action action)
        {
            if (combo) AnimationCombo.Get(go).AddEvent("Show", time, target, action);
            else AnimationEventListener.Get(go).AddEvent("Show", time, target, action);
        }

        Add(0.5f, first, () => a++);
        // Same state, time and target as the line before but another callback. Adding 100 would
        // make it plain if this one ran, alone or as well: a would be 100 or 101 instead of 1.
        Add(0.5f, first, () => a += 100);
        Add(0.25f, second, () => b++);
        animator.Play("Show", 0, 0f);
        // Runs past the end of the 1 s clip, so the moments at 0.25 s and 0.5 s have both gone by.
        game.Advance(1.2);

        Assert.Equal(2, clip.Events.Count);
        Assert.Equal((1, 1), (a, b));
    }

    [Fact]
    public void A_combo_moment_added_again_builds_no_new_key()
    {
        var (go, _, clip) = AnimatedObject();
        var combo = AnimationCombo.Get(go);
        Action action = () => { };
        // The first add and the delegate are made before the measurement starts, so their
        // allocations are not counted. The ten repeats must then allocate nothing at all on this
        // thread, which rules out building a key for each lookup.
        combo.AddEvent("Show", 0.5f, go, action);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) combo.AddEvent("Show", 0.5f, go, action);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Single(clip.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_moment_already_on_a_shared_clip_is_not_taken_again_by_a_second_object(bool combo)
    {
        var (go, animator, clip) = AnimatedObject();
        var other = new GameObject("Other", game.World);
        var otherAnimator = other.AddComponent<Animator>();
        // Both animators hold the same clip instance, so a moment added through one object is
        // already there when the other asks.
        otherAnimator.AddState("Show", clip);
        var target = new GameObject("Target", game.World);
        int first = 0, second = 0;
        void Add(GameObject on, Action action)
        {
            if (combo) AnimationCombo.Get(on).AddEvent("Show", 0.5f, target, action);
            else AnimationEventListener.Get(on).AddEvent("Show", 0.5f, target, action);
        }

        Add(go, () => first++);
        Add(other, () => second++);
        animator.Play("Show", 0, 0f);
        otherAnimator.Play("Show", 0, 0f);
        game.Advance(1.2);

        Assert.Single(clip.Events);
        // Both animators play past 0.5 s, yet the first callback runs once: the second object's
        // playback calls neither its own refused callback nor the first object's.
        Assert.Equal((1, 0), (first, second));
    }
}
