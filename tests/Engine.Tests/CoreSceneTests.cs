/*
 * Checks which scene and world an object belongs to, and what a scene load destroys or keeps.
 * Scenes are registered under a build index with a callback that fills them, and loading that
 * index runs the callback. Loads are made both at once and through an operation that finishes as
 * frames are stepped. Objects in the persistent scene outlive a load, while those in the active
 * scene do not.
 */
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Tests;

public class CoreSceneTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_made_in_a_scene_joins_that_scene_and_its_world_whichever_world_was_made_last(bool persistent)
    {
        var world = TestWorld.Make();
        world.Scenes.Register(1, "Play", _ => { });
        var scene = persistent ? world.Scenes.PersistentScene : world.Scenes.ActiveScene;
        // Made after the scene was picked, so an object that took its world from the latest one
        // made, and not from its scene, would land here and fail the checks.
        var other = TestWorld.Make();

        var go = new GameObject("Made", scene);

        Assert.Same(world, go.World);
        Assert.Same(scene, go.Scene);
        Assert.Contains(go, scene.RootObjects);
        Assert.Empty(other.Scenes.ActiveScene.RootObjects);
        world.TakeOverThread();
        world.Scenes.LoadScene(1);
        // Loading scene 1 replaces the active scene, so the object dies when persistent is false
        // and lives when it is true.
        Assert.Equal(!persistent, go.IsDestroyed);
    }

    [Fact]
    public void Loading_by_build_index_keeps_only_objects_marked_to_survive()
    {
        var world = TestWorld.Make();
        GameObject? keeper = null, temp = null;
        world.Scenes.Register(0, "Loading", _ =>
        {
            keeper = world.Object("Keeper");
            // Moves the keeper out of the loading scene into the persistent one, which is what
            // spares it when scene 1 is loaded.
            world.Scenes.DontDestroyOnLoad(keeper);
            temp = world.Object("Temp");
        });
        world.Scenes.Register(1, "Play", _ => world.Object("Stage"));
        var loaded = new List<string>();
        world.Scenes.SceneLoaded += s => loaded.Add($"{s.Name}#{s.BuildIndex}");

        world.Scenes.LoadScene(0);
        // The load does not happen within the call: after one frame the old scene is still whole,
        // and only the second frame swaps the scenes and completes the operation.
        var op = world.Scenes.LoadSceneAsync(1);
        world.Frames(1);
        Assert.False(op.IsDone);
        Assert.NotNull(world.Find("Temp"));

        world.Frames(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        // The event is raised once per load, in load order, for the immediate and the deferred
        // load alike.
        Assert.Equal(["Loading#0", "Play#1"], loaded);
        Assert.Equal("Play", world.Scenes.ActiveScene.Name);
        Assert.True(temp!.IsDestroyed);
        Assert.False(keeper!.IsDestroyed);
        Assert.Same(world.Scenes.PersistentScene, keeper.Scene);
        Assert.NotNull(world.Find("Keeper"));
        Assert.NotNull(world.Find("Stage"));
        Assert.True(op.Task.IsCompletedSuccessfully);
    }

    [Fact]
    public void Loading_an_unknown_build_index_fails_clearly()
    {
        var world = TestWorld.Make();
        // The bad index is rejected by the call itself, so the caller gets the exception directly
        // and not through the operation's task.
        var ex = Assert.Throws<ArgumentOutOfRangeException>(() => world.Scenes.LoadSceneAsync(7));
        Assert.Contains("build index 7", ex.Message);
    }
}
