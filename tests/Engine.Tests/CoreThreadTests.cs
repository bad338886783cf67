/*
 * Checks that a world is driven by the one thread that holds it, that a component's destroy token
 * is cancelled with it, and that awaits return to the world whose frame started them. A helper
 * runs an action on a second thread and hands back its exception, so refusals there can be
 * asserted on the test thread. Ownership moves with TakeOverThread, which refuses the previous
 * thread until it takes the world back.
 */
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Tests;

/// <summary>One thread updates a world at a time, and work that outlives a component hears of its end.</summary>
public class CoreThreadTests
{
    public static TheoryData<string> WorldCalls => new() { "frame", "scene load", "scene load later" };

    private static void Call(World world, string what)
    {
        switch (what)
        {
            case "frame": world.Step(TestWorld.Frame); break;
            case "scene load": world.Scenes.LoadScene(1); break;
            // Stands for "scene load later"; a new entry in WorldCalls without its own case would
            // also end up here.
            default: world.Scenes.LoadSceneAsync(1); break;
        }
    }

    /// <summary>
    /// Runs the action to its end on a new thread and returns what it threw, or null if it
    /// succeeded. The exception has to be caught there, because one that escapes a raw thread ends
    /// the process. The world is required when takeOver is true.
    /// </summary>
    private static Exception? OnOtherThread(Action action, bool takeOver = false, World? world = null)
    {
        Exception? caught = null;
        var thread = new Thread(() =>
        {
            try
            {
                if (takeOver) world!.TakeOverThread();
                action();
            }
            catch (Exception ex)
            {
                caught = ex;
            }
            finally
            {
                SynchronizationContext.SetSynchronizationContext(null);
            }
        });
        thread.Start();
        thread.Join();
        return caught;
    }

    [Theory]
    [MemberData(nameof(WorldCalls))]
    public void A_world_refuses_frames_and_scene_changes_from_a_thread_that_has_not_taken_it_over(string what)
    {
        var world = TestWorld.Make();
        // Both load calls use build index 1, so it must be registered, or they would fail for the
        // index and not for the thread.
        world.Scenes.Register(1, "Play", _ => world.Object("Stage"));

        var refused = OnOtherThread(() => Call(world, what));
        Assert.IsType<InvalidOperationException>(refused);

        Assert.Null(OnOtherThread(() => Call(world, what), takeOver: true, world: world));
        // Once handed over, the thread that made the world is the one refused, until it takes the world back.
        Assert.Throws<InvalidOperationException>(() => Call(world, what));
        world.TakeOverThread();
        Call(world, what);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_destroy_token_fires_when_the_component_or_its_object_is_destroyed(bool wholeObject, bool askedAfterwards)
    {
        var world = TestWorld.Make();
        var go = world.Object("a");
        var rec = go.AddComponent<Recorder>();
        // CancellationToken.None never cancels, so in the askedAfterwards case heard must stay
        // false, while the component's own token is still checked below.
        var token = askedAfterwards ? CancellationToken.None : rec.DestroyCancellationToken;
        bool heard = false;
        using var registration = token.Register(() => heard = true);
        world.Frames(1);
        Assert.False(rec.DestroyCancellationToken.IsCancellationRequested);

        if (wholeObject) GameObject.Destroy(go);
        else GameObject.Destroy(rec);
        // The token is checked only after a further frame, which gives the requested destruction
        // time to be carried out.
        world.Frames(1);

        Assert.True(rec.DestroyCancellationToken.IsCancellationRequested);
        Assert.Equal(!askedAfterwards, heard);
    }

    private sealed class Yielder : Component
    {
        public int Resumed;

        protected internal override void Start() => GameTask.Forget(ResumeLater(), "resume later");

        private async Task ResumeLater()
        {
            // Yield always posts the rest of the method to the context current at this point, so
            // the counter shows which world's queue received it.
            await Task.Yield();
            Resumed++;
        }
    }

    [Fact]
    public void Awaits_in_a_frame_resume_in_the_world_that_ran_it_when_another_world_on_the_thread_was_made_later()
    {
        var first = TestWorld.Make();
        var yielder = first.Object("a").AddComponent<Yielder>();
        var second = TestWorld.Make();

        // The second world was made last on this thread, so the first must put its own context in
        // place while it steps. Otherwise the continuation would wait in the second world's queue,
        // leaving Resumed at 0 and Pending at 1.
        first.Frames(1);

        Assert.Equal(1, yielder.Resumed);
        Assert.Equal(0, second.Context.Pending);
    }
}
