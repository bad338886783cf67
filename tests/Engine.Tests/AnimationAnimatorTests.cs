/*
 * Plays clips on an Animator in a small test world and checks which events fire, which state is
 * current and what the curves write to the scene. Rig puts a Listener and the Animator on one
 * object, and the Listener records the events it receives as strings that the tests compare. Time
 * moves only when a test steps the world, and one frame advances by at most 0.25 s, so step sizes
 * decide which events fall into the same update.
 */
using System.Numerics;
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Tests;

public class AnimationAnimatorTests
{
    private sealed class Listener : Component, IAnimationEventReceiver
    {
        public List<string> Heard { get; } = new();

        /// <summary>
        /// Runs after the event has been recorded, so a handler that switches the object off still
        /// leaves its own event in the list.
        /// </summary>
        public Action<AnimationEventArgs>? OnEvent { get; set; }

        public void OnAnimationEvent(string function, AnimationEventArgs e)
        {
            Heard.Add($"{function}:{e.ObjectParameter ?? e.StringParameter}@{e.Clip.Name}");
            OnEvent?.Invoke(e);
        }
    }

    /// <summary>
    /// Gives the colour and sprite curves something to write to; a plain object has only its
    /// transform and active flag.
    /// </summary>
    private sealed class Look : Component, IColorTarget, ISpriteTarget
    {
        public Color Color { get; set; } = Color.White;

        public object? SpriteRef { get; set; }
    }

    /// <summary>
    /// The listener must sit on the animator's own object to hear its events. Clips become states
    /// in the order given, and the first one starts by itself, so that order matters to tests that
    /// do not call Play. With no clips the animator starts empty.
    /// </summary>
    private static (World world, Animator animator, Listener listener) Rig(params AnimationClip[] clips)
    {
        var world = TestWorld.Make();
        var go = world.Object("look");
        var listener = go.AddComponent<Listener>();
        var animator = go.AddComponent<Animator>();
        foreach (var c in clips) animator.AddState(c);
        return (world, animator, listener);
    }

    /// <summary>
    /// The clip lasts 1 s, so normalized start and seconds are the same number. Looping with an
    /// event at 0.5, 3 s pass it at 0.5, 1.5 and 2.5. An event at 0 also counts the start of play:
    /// 0, 1 and 2 within 2.5 s. Starting at 0.5 and running 1 s ends at 1.5, which passes an event
    /// at 0.25 once, at 1.25.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0f, 3.0, 1)]
    [InlineData(false, 0f, 0f, 3.0, 1)]
    [InlineData(false, 1f, 0f, 3.0, 1)] // an event at the very end of a one-shot clip
    [InlineData(false, 0.5f, 0.6f, 3.0, 0)] // started past it
    [InlineData(false, 0.5f, 0f, 0.4, 0)] // not reached yet
    [InlineData(true, 0.5f, 0f, 3.0, 3)] // once per loop
    [InlineData(true, 0f, 0f, 2.5, 3)]
    [InlineData(true, 0.25f, 0.5f, 1.0, 1)]
    public void A_clip_event_fires_once_each_time_the_clip_passes_it(bool loop, float eventTime, float startAt, double seconds, int expected)
    {
        var clip = new AnimationClip("Show", 1f, loop);
        clip.AddEvent(new AnimationEvent(eventTime, "Function", stringParameter: "bag"));
        var (world, animator, listener) = Rig(clip);
        animator.Play("Show", 0, startAt);
        world.Seconds(seconds);
        Assert.Equal(expected, listener.Heard.Count);
        Assert.All(listener.Heard, h => Assert.Equal("Function:bag@Show", h));
    }

    [Fact]
    public void Playing_the_state_again_passes_its_events_again()
    {
        // One second is twice the clip's length, so the first play has ended before the second
        // begins.
        var clip = new AnimationClip("Jump", 0.5f);
        clip.AddEvent(new AnimationEvent(0.25f, "Land"));
        var (world, animator, listener) = Rig(clip);
        animator.Play("Jump");
        world.Seconds(1);
        animator.Play("Jump");
        world.Seconds(1);
        Assert.Equal(2, listener.Heard.Count);
    }

    /// <summary>
    /// Time and parameter together make an event a duplicate; a difference in either one is enough
    /// to keep both. AddEvent tells the caller through its return value whether the event was
    /// added.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "a", 0.5f, "a", false)]
    [InlineData(0.5f, "a", 0.5f, "b", true)]
    [InlineData(0.5f, "a", 0.6f, "a", true)]
    public void An_event_already_on_the_clip_at_that_time_with_that_parameter_is_not_added(
        float time1, string target1, float time2, string target2, bool secondAdded)
    {
        var clip = new AnimationClip("Bonus_Show", 1f);
        Assert.True(clip.AddEvent(new AnimationEvent(time1, "Function", target1)));
        Assert.Equal(secondAdded, clip.AddEvent(new AnimationEvent(time2, "Function", target2)));
        Assert.Equal(secondAdded ? 2 : 1, clip.Events.Count);
        Assert.True(clip.HasEvent(time1, target1));

        var (world, animator, listener) = Rig(clip);
        animator.Play("Bonus_Show");
        world.Seconds(1.5);
        Assert.Equal(secondAdded ? 2 : 1, listener.Heard.Count);
    }

    [Fact]
    public void Events_of_one_pass_fire_in_time_order()
    {
        // The later event is added first, so the order heard must come from the times. The first
        // step covers 0 to 0.25 s and fires "early", the second reaches 0.5 s and fires "late".
        var clip = new AnimationClip("Combo", 0.5f);
        clip.AddEvent(new AnimationEvent(0.4f, "F", stringParameter: "late"));
        clip.AddEvent(new AnimationEvent(0.1f, "F", stringParameter: "early"));
        var (world, animator, listener) = Rig(clip);
        animator.Play("Combo");
        world.Step(0.25);
        world.Step(0.25);
        Assert.Equal(["F:early@Combo", "F:late@Combo"], listener.Heard);
    }

    [Fact]
    public void A_handler_that_switches_the_object_off_stops_the_rest_of_the_pass()
    {
        var clip = new AnimationClip("Show", 0.5f);
        clip.AddEvent(new AnimationEvent(0.1f, "F", stringParameter: "first"));
        clip.AddEvent(new AnimationEvent(0.2f, "F", stringParameter: "second"));
        var (world, animator, listener) = Rig(clip);
        listener.OnEvent = _ => animator.GameObject.SetActive(false);
        animator.Play("Show");
        // This single step passes both 0.1 and 0.2, so the second event is already due when the
        // first handler switches the object off. The extra second shows that it is dropped, not
        // postponed.
        world.Step(0.25);
        world.Seconds(1);
        Assert.Equal(["F:first@Show"], listener.Heard);
    }

    [Fact]
    public void A_handler_may_play_another_state()
    {
        // The event sits on the clip's last instant, so the handler changes state just as the jump
        // is finishing. The animator must not then apply the jump's end to the new state, or
        // Idle01 would be reported as stopped.
        var jump = new AnimationClip("Jump01_3", 0.3f);
        jump.AddEvent(new AnimationEvent(0.3f, "Done"));
        var idle = new AnimationClip("Idle01", 1f, loop: true);
        var (world, animator, listener) = Rig(idle, jump);
        listener.OnEvent = _ => animator.Play("Idle01");
        animator.Play("Jump01_3");
        world.Seconds(0.5);
        Assert.Single(listener.Heard);
        Assert.Equal("Idle01", animator.GetCurrentStateName());
        Assert.True(animator.IsPlaying());
    }

    [Fact]
    public void States_report_their_name_and_normalized_time()
    {
        var idle = new AnimationClip("Idle01", 2f, loop: true);
        var hop = new AnimationClip("Jump01_5", 0.5f);
        var (world, animator, _) = Rig(idle, hop);
        world.Frames(1);
        Assert.Equal("Idle01", animator.GetCurrentStateName()); // the first state plays on enable
        Assert.True(animator.HasState("Jump01_5"));
        Assert.False(animator.HasState("Jump01_5", 1));

        animator.Play("Jump01_5", 0, 0.5f);
        world.Step(0.125);
        // Half of 0.5 s is 0.25 s; adding 0.125 s gives 0.375 s, which is 0.75 of the clip.
        Assert.Equal(0.75f, animator.GetNormalizedTime(), 4);
        world.Seconds(1);
        // A one-shot clip stays at exactly 1 after its end and does not wrap or grow.
        Assert.Equal(1f, animator.GetNormalizedTime());
        Assert.False(animator.IsPlaying());

        animator.Play("Idle01");
        world.Frames(3, 1.0);
        Assert.InRange(animator.GetNormalizedTime(), 0.374f, 0.376f); // three frames cut to 0.25 s: 0.75 of 2 s
    }

    [Fact]
    public void An_unknown_state_logs_a_warning_and_keeps_the_current_one()
    {
        using var log = new LogScope();
        var (world, animator, _) = Rig(new AnimationClip("Idle01", 1f, true));
        world.Frames(1);
        // Asking for a missing state does not throw, so the log line is the only sign of a
        // misspelled name.
        animator.Play("Nope", 0, 0);
        Assert.Equal("Idle01", animator.GetCurrentStateName());
        Assert.Contains(log.Sink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("no state 'Nope'"));
    }

    [Fact]
    public void A_clip_drives_the_transform_tint_sprite_and_active_flag_of_children()
    {
        // Paths are relative to the animator's object, with "/" between levels. Spark is switched
        // off at 0 and on at 0.75, so the clip has to reach a child that is inactive at that
        // moment.
        var clip = new AnimationClip("Show", 1f)
            .AddCurve("Body", ClipProperty.PositionY, AnimationCurve.Linear(0, 0, 1, 2))
            .AddCurve("Body", ClipProperty.ScaleX, AnimationCurve.Linear(0, 1, 1, 3))
            .AddCurve("Body", ClipProperty.Rotation, AnimationCurve.Linear(0, 0, 1, 90))
            .AddCurve("Body", ClipProperty.ColorA, AnimationCurve.Linear(0, 1, 1, 0))
            .AddSprites("Body", new SpriteKey(0f, "open"), new SpriteKey(0.5f, "shut"))
            .AddActive("Body/Spark", new ActiveKey(0f, false), new ActiveKey(0.75f, true));
        var (world, animator, _) = Rig(clip);
        // The children are created after the clip was registered, so paths cannot be bound for
        // good when the state is added.
        var body = world.Object("Body", animator.GameObject);
        var look = body.AddComponent<Look>();
        var spark = world.Object("Spark", body);
        animator.Play("Show");

        // 25 frames of 0.02 s reach 0.5 s, half of the clip: Y goes 0 to 2 and gives 1, scale X 1
        // to 3 gives 2, rotation 45, alpha 0.5. The sprite key at 0.5 has taken effect, the active
        // key at 0.75 has not. Scale Y has no curve and keeps its 1.
        world.Frames(25, 0.02);
        Assert.Equal(1f, body.Transform.LocalPosition.Y, 4);
        Assert.Equal(2f, body.Transform.LocalScale.X, 4);
        Assert.Equal(1f, body.Transform.LocalScale.Y);
        Assert.Equal(45f, body.Transform.LocalRotation, 3);
        Assert.Equal(0.5f, look.Color.A, 4);
        Assert.Equal("shut", look.SpriteRef);
        Assert.False(spark.ActiveSelf);

        world.Seconds(1);
        Assert.True(spark.ActiveSelf);
        Assert.Equal(2f, body.Transform.LocalPosition.Y);

        // A finished one-shot clip stops writing, so the object may be moved afterwards.
        body.Transform.LocalPosition = Vector3.Zero;
        world.Frames(2);
        Assert.Equal(Vector3.Zero, body.Transform.LocalPosition);
    }

    [Fact]
    public void A_higher_layer_is_applied_after_a_lower_one()
    {
        // An empty path means the animator's own object. Both clips write the same property, so
        // the value left at the end of the frame shows which layer came last.
        var baseClip = new AnimationClip("Base", 1f, true).AddCurve("", ClipProperty.ScaleX, AnimationCurve.Constant(1f));
        var top = new AnimationClip("Top", 1f, true).AddCurve("", ClipProperty.ScaleX, AnimationCurve.Constant(4f));
        var (world, animator, _) = Rig();
        animator.AddState(baseClip, 0).AddState(top, 1);
        world.Frames(2);
        Assert.Equal(4f, animator.Transform.LocalScale.X);
        Assert.Equal(2, animator.LayerCount);
        Assert.Equal("Top", animator.GetCurrentStateName(1));
    }

    [Fact]
    public void Clips_can_be_found_by_name_to_attach_events()
    {
        var show = new AnimationClip("Text_Show", 0.7f);
        var (world, animator, listener) = Rig(new AnimationClip("Idle", 1f, true));
        // The state is called "Show" but its clip "Text_Show". Play takes the state name, while
        // GetClips and the recorded event use the clip name.
        animator.AddState("Show", show);
        // The event is attached after the clip became a state and must still fire, so the animator
        // has to see later changes to the clip's events.
        foreach (var c in animator.GetClips("Text_Show")) c.AddEvent(new AnimationEvent(0.6665f, "Function", "me"));
        animator.Play("Show");
        world.Seconds(1);
        Assert.Equal(["Function:me@Text_Show"], listener.Heard);
        Assert.Equal(2, animator.Clips.Count);
    }
}
