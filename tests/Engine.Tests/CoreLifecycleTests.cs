/*
 * Covers the life of objects and components in a World: callback order, activation through the
 * hierarchy, parenting and lookup by path. Most tests attach a Recorder, whose Calls list collects
 * callback names, then change the object and compare the list. Awake, OnEnable, OnDisable and
 * OnDestroy run inside the call that causes them, while Start, Update and FixedUpdate need the
 * world to be stepped.
 */
using System.Numerics;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Tests;

public class CoreLifecycleTests
{
    [Fact]
    public void Lifecycle_runs_awake_enable_start_update_disable_destroy()
    {
        var world = TestWorld.Make();
        var go = world.Object("a");
        var rec = go.AddComponent<Recorder>();
        // No frame has run yet: adding to an active object wakes and enables the component at
        // once.
        Assert.Equal(["Awake", "OnEnable"], rec.Calls);

        world.Frames(2);
        // The second frame (1/30 s in) is the first with a whole fixed step due.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "FixedUpdate", "Update"], rec.Calls);

        rec.Calls.Clear();
        go.SetActive(false);
        // Nothing is recorded in this frame, since the object is off.
        world.Frames(1);
        go.SetActive(true);
        world.Frames(1);
        GameObject.Destroy(go);
        world.Frames(1);
        // Enabling again does not repeat Awake or Start, and destroying an enabled object disables
        // it first.
        Assert.Equal(["OnDisable", "OnEnable", "FixedUpdate", "Update", "OnDisable", "OnDestroy"], rec.Calls);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void A_component_on_an_inactive_object_wakes_only_when_the_object_is_activated()
    {
        var world = TestWorld.Make();
        var go = world.Object("a");
        // Must come before AddComponent, which would otherwise wake the component straight away.
        go.SetActive(false);
        var rec = go.AddComponent<Recorder>();
        world.Frames(2);
        Assert.Empty(rec.Calls);

        go.SetActive(true);
        world.Frames(1);
        // A fixed step is due in this frame as well, but it comes before Start, so FixedUpdate is
        // missing.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], rec.Calls);
    }

    [Fact]
    public void Destroying_a_never_awoken_component_skips_on_destroy()
    {
        var world = TestWorld.Make();
        var go = world.Object("a");
        go.SetActive(false);
        var rec = go.AddComponent<Recorder>();
        GameObject.Destroy(go);
        // Awake never ran, so there is nothing for OnDestroy to undo.
        Assert.Empty(rec.Calls);
    }

    [Fact]
    public void SetActive_propagates_to_children_but_keeps_their_own_flag()
    {
        var world = TestWorld.Make();
        var root = world.Object("root");
        var child = world.Object("child", root);
        var leaf = world.Object("leaf", child);
        var rec = leaf.AddComponent<Recorder>();
        rec.Calls.Clear();

        root.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        // ActiveSelf is the object's own flag; ActiveInHierarchy also needs every ancestor to be
        // on.
        Assert.True(leaf.ActiveSelf);
        Assert.Equal(["OnDisable"], rec.Calls);

        // The leaf is already off through the root, so this must not send it a second OnDisable.
        child.SetActive(false);
        root.SetActive(true);
        Assert.False(leaf.ActiveInHierarchy); // its parent is still off
        Assert.Equal(["OnDisable"], rec.Calls);

        child.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);
        Assert.Equal(["OnDisable", "OnEnable"], rec.Calls);
    }

    [Fact]
    public void Parenting_under_an_inactive_parent_disables_the_child()
    {
        var world = TestWorld.Make();
        var parent = world.Object("p");
        parent.SetActive(false);
        var child = world.Object("c");
        var rec = child.AddComponent<Recorder>();
        child.Transform.SetParent(parent.Transform);
        Assert.False(child.ActiveInHierarchy);
        // The OnDisable comes from SetParent itself, without a frame being run.
        Assert.Equal(["Awake", "OnEnable", "OnDisable"], rec.Calls);
    }

    /// <summary>
    /// The parent sits at (10, 5) with scale 2 and the child at (1, 1). Keeping the world position
    /// gives local (1 - 10) / 2 = -4.5 and (1 - 5) / 2 = -2. Keeping the local one gives world 10 +
    /// 2 × 1 = 12 and 5 + 2 × 1 = 7.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 1f, -4.5f, -2f)]
    [InlineData(false, 12f, 7f, 1f, 1f)]
    public void SetParent_keeps_the_world_or_the_local_position(bool worldStays, float worldX, float worldY, float localX, float localY)
    {
        var world = TestWorld.Make();
        var parent = world.Object("p");
        parent.Transform.LocalPosition = new Vector3(10, 5, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = world.Object("c");
        child.Transform.LocalPosition = new Vector3(1, 1, 0);

        child.Transform.SetParent(parent.Transform, worldStays);

        Assert.Equal(new Vector3(worldX, worldY, 0), child.Transform.Position);
        Assert.Equal(new Vector3(localX, localY, 0), child.Transform.LocalPosition);
        Assert.Same(parent.Transform, child.Transform.Parent);
        // Only objects without a parent are listed as roots, so parenting has to take the child
        // off the list.
        Assert.DoesNotContain(child, world.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void SetParent_refuses_a_cycle()
    {
        var world = TestWorld.Make();
        var a = world.Object("a");
        var b = world.Object("b", a);
        // b is already below a, so the call would make a its own ancestor.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Theory]
    [InlineData("Canvas", "Canvas")]
    [InlineData("Canvas/Main/Start", "Canvas/Main/Start")]
    [InlineData("Canvas/Main/Missing", null)]
    [InlineData("Nothing/Main", null)]
    public void Objects_are_found_by_path(string path, string? expected)
    {
        var world = TestWorld.Make();
        var canvas = world.Object("Canvas");
        var main = world.Object("Main", canvas);
        world.Object("Start", main);
        world.Object("Other", canvas);

        Assert.Equal(expected, world.Find(path)?.Path);
        // GameObject.Find takes a path relative to the object, so the leading "Canvas/" is cut
        // off: "Canvas/Main/Start" becomes "Main/Start".
        if (expected != null && path.Contains('/'))
            Assert.Equal(expected, canvas.Find(path["Canvas/".Length..])?.Path);
    }
}
