/*
 * Tests how InputState turns raw key and pointer changes into per-frame state. Changes made
 * through SetKey, TapKey, SetPointer or a Polling handler become visible at the next World.Step,
 * which also ends the one-frame down and up flags of the step before. Each test therefore feeds
 * input first, steps the world, and only then reads the state.
 */
using System.Numerics;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Tests;

public class InputStateTests
{
    /// <summary>
    /// Attaching ties the input state to the world, so stepping the world is enough to advance it.
    /// </summary>
    private static (World World, InputState Input) Make()
    {
        var world = new World();
        return (world, InputState.Attach(world));
    }

    [Fact]
    public void Key_down_and_up_each_last_one_frame_while_held_lasts()
    {
        var (world, input) = Make();
        input.SetKey(Key.Space, true);
        world.Step(1 / 60.0);
        Assert.True(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKey(Key.Space));
        Assert.True(input.AnyKeyDown);
        // No new input arrives before this step, so the down flag expires while the key stays
        // held.
        world.Step(1 / 60.0);
        Assert.False(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKey(Key.Space));
        input.SetKey(Key.Space, false);
        world.Step(1 / 60.0);
        Assert.True(input.GetKeyUp(Key.Space));
        Assert.False(input.GetKey(Key.Space));
        world.Step(1 / 60.0);
        Assert.False(input.GetKeyUp(Key.Space));
    }

    [Fact]
    public void A_tap_between_frames_is_not_lost()
    {
        var (world, input) = Make();
        input.TapKey(Key.Escape);
        input.SetPointer(new Vector2(10, 20), true);
        // Press and release both happen before any step. The press shows in the first frame and
        // the release is held back to the second; otherwise a quick tap would cancel itself out.
        input.SetPointer(new Vector2(10, 20), false);
        world.Step(1 / 60.0);
        Assert.True(input.GetKeyDown(Key.Escape));
        Assert.True(input.PointerDown);
        world.Step(1 / 60.0);
        Assert.True(input.GetKeyUp(Key.Escape));
        Assert.True(input.PointerUp);
        Assert.Equal(new Vector2(10, 20), input.PointerPosition);
    }

    [Fact]
    public void The_backend_fills_the_state_while_polling_and_key_events_are_raised()
    {
        var (world, input) = Make();
        var events = EventSystem.Attach(world);
        var keys = new List<Key>();
        events.KeyDown += keys.Add;
        int frame = 0;
        input.Polling += s =>
        {
            frame++;
            // The keys are up in frame 1 and down in frame 2, so KeyDown is raised once for each,
            // in the order asserted below.
            s.SetKey(Key.Enter, frame == 2);
            s.SetKey(Key.S, frame == 2);
            s.MovePointer(new Vector2(frame, 0));
        };
        world.Step(1 / 60.0);
        world.Step(1 / 60.0);
        Assert.Equal(new[] { Key.Enter, Key.S }, keys);
        Assert.Equal(new Vector2(2, 0), input.PointerPosition);
        // The pointer went from (1, 0) in frame 1 to (2, 0) in frame 2, and the delta is the
        // difference.
        Assert.Equal(new Vector2(1, 0), input.PointerDelta);
    }

    [Fact]
    public void Release_all_lets_go_of_everything_held()
    {
        var (world, input) = Make();
        input.SetKey(Key.A, true);
        input.SetPointer(Vector2.Zero, true);
        world.Step(1 / 60.0);
        // The releases still pass through a step, so listeners see ordinary up flags rather than
        // state that silently vanishes.
        input.ReleaseAll();
        world.Step(1 / 60.0);
        Assert.True(input.GetKeyUp(Key.A));
        Assert.True(input.PointerUp);
    }
}
