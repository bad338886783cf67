/*
 * Checks how World.Step turns frame time into fixed steps and in what order it runs the parts of a
 * frame. Fixed steps are 0.02 s of scaled game time; time left over is carried to the next frame,
 * and a cap limits the steps in any one frame. The order test sends phase events, component
 * callbacks, a timer and a posted continuation into one shared list and compares the whole
 * sequence.
 */
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Timing;

namespace WhiskerHeights.Engine.Tests;

public class CoreFrameLoopTests
{
    private sealed class Counter : Component
    {
        public int Fixed { get; private set; }

        protected internal override void FixedUpdate() => Fixed++;
    }

    /// <summary>
    /// Below the cap, steps are total time over 0.02 s: 20 frames of 0.05 s make 1 s and 50 steps.
    /// Ten frames of 0.01 s give 5, since half a step is carried over.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60, 60, 50)]
    [InlineData(1.0 / 30, 30, 50)]
    [InlineData(0.05, 20, 50)]
    [InlineData(0.02, 10, 10)]
    [InlineData(0.01, 10, 5)]
    [InlineData(0.25, 4, 32)] // 12.5 steps are due per frame; the cap of 8 drops the rest
    [InlineData(1.0, 2, 16)] // a long stall is first cut to 0.25 s, then capped
    public void Fixed_steps_follow_game_time_with_a_cap_per_frame(double dt, int frames, int expected)
    {
        var world = TestWorld.Make();
        world.Frames(frames, dt);
        Assert.Equal(expected, world.Time.FixedStepCount);
        Assert.Equal(frames, world.Time.FrameCount);
    }

    [Fact]
    public void Fixed_steps_stop_when_time_scale_is_zero_but_unscaled_time_runs()
    {
        var world = TestWorld.Make();
        world.Time.TimeScale = 0f;
        world.Frames(30);
        Assert.Equal(0, world.Time.FixedStepCount);
        Assert.Equal(0, world.Time.Time);
        // Thirty frames of 1/60 s, unaffected by the scale.
        Assert.Equal(0.5, world.Time.UnscaledTime, 4);
    }

    [Fact]
    public void A_started_component_hears_every_fixed_step()
    {
        var world = TestWorld.Make();
        var counter = world.Object("c").AddComponent<Counter>();
        world.Step(GameTime.FixedDeltaTime); // Start runs after this frame's fixed step
        // One step per frame; the step of the frame before is missed because Start had not run
        // yet.
        world.Frames(10, GameTime.FixedDeltaTime);
        Assert.Equal(10, counter.Fixed);
    }

    [Fact]
    public void One_frame_runs_its_phases_in_the_documented_order()
    {
        var world = TestWorld.Make();
        var calls = new List<string>();
        world.InputPhase += () => calls.Add("input");
        world.PhysicsPhase += () => calls.Add("physics");
        world.PointerPhase += () => calls.Add("pointer");
        world.TweenPhase += () => calls.Add("tweens");
        world.AnimationPhase += () => calls.Add("animation");
        world.RenderPhase += () => calls.Add("render");
        var rec = world.Object("r").AddComponent<Recorder>();
        // Sharing the list puts component callbacks and phases into a single sequence.
        rec.Calls = calls;
        calls.Clear();

        // A zero delay does not fire here but in the coming frame, between Update and the tweens.
        world.Timers.Delay(0, () => calls.Add("timer"));
        world.Context.Post(_ => calls.Add("continuation"), null);
        world.Step(GameTime.FixedDeltaTime);
        Assert.Equal(["input", "physics", "pointer", "Start", "Update", "timer", "tweens", "animation", "continuation", "render"], calls);

        calls.Clear();
        world.Step(GameTime.FixedDeltaTime);
        // FixedUpdate now appears because the component has started. Start, the timer and the
        // continuation were due once only and are gone.
        Assert.Equal(["input", "FixedUpdate", "physics", "pointer", "Update", "tweens", "animation", "render"], calls);
    }
}
