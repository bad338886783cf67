/*
 * Checks when box colliders enter and leave contact, in which order their listeners hear of it,
 * and how a box's bounds are worked out. Box builds an object with a collider and a Contacts
 * listener that writes into a log shared by the test's boxes, and Step then advances the world by
 * one fixed step. A contact between two listening objects leaves two log lines, "a+b" and "b+a",
 * with "-" in place of "+" when it ends. Tests clear the log between steps to see what one step
 * added.
 */
using System.Numerics;
using WhiskerHeights.Engine.Physics;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Timing;

namespace WhiskerHeights.Engine.Tests;

public class TriggerTests
{
    /// <summary>
    /// Logs its own name first and the other collider's second, so a line shows both who was told
    /// and about whom.
    /// </summary>
    private sealed class Contacts : Component, ITriggerListener
    {
        public List<string> Log { get; set; } = new();

        public Action<BoxCollider2D>? OnEnter { get; set; }

        public void OnTriggerEnter2D(BoxCollider2D other)
        {
            Log.Add($"{Name}+{other.Name}");
            // Runs after the log line is written, so a handler that changes the world cannot hide
            // the entry that triggered it.
            OnEnter?.Invoke(other);
        }

        public void OnTriggerExit2D(BoxCollider2D other) => Log.Add($"{Name}-{other.Name}");
    }

    /// <summary>
    /// The order of calls sets the collider's age, which the order tests rely on. Position is the
    /// centre, so the default 1 x 1 box at x = 0 spans -0.5 to 0.5.
    /// </summary>
    private static BoxCollider2D Box(World world, string name, float x, float y, bool trigger, List<string> log, float w = 1, float h = 1)
    {
        var go = world.Object(name);
        go.Transform.Position = new Vector3(x, y, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.IsTrigger = trigger;
        box.Size = new Vector2(w, h);
        go.AddComponent<Contacts>().Log = log;
        return box;
    }

    private static void Step(World world) => world.Step(GameTime.FixedDeltaTime);

    [Fact]
    public void A_trigger_enters_once_for_each_new_overlap_and_exits_when_it_ends()
    {
        var world = TestWorld.Make();
        var log = new List<string>();
        Box(world, "cat", 0, 0, true, log);
        var platform = Box(world, "platform", 5, 0, false, log);
        // The cat spans -0.5 to 0.5. At 0.8 the platform spans 0.3 to 1.3 and overlaps it; at 5 it
        // spans 4.5 to 5.5 and does not. Repeated positions show that a lasting contact or a
        // lasting gap logs nothing.
        float[] xs = [5f, 0.8f, 0.5f, 0.2f, 5f, 5f, 0f, 0f];
        var seen = new List<string>();
        foreach (var x in xs)
        {
            platform.Transform.Position = new Vector3(x, 0, 0);
            Step(world);
            seen.Add(string.Join(",", log));
            log.Clear();
        }
        Assert.Equal(["", "cat+platform,platform+cat", "", "", "cat-platform,platform-cat", "", "cat+platform,platform+cat", ""], seen);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void Contacts_need_at_least_one_trigger(bool aTrigger, bool bTrigger, bool expected)
    {
        var world = TestWorld.Make();
        var log = new List<string>();
        Box(world, "a", 0, 0, aTrigger, log);
        Box(world, "b", 0.5f, 0, bTrigger, log);
        Step(world);
        // One contact logs two lines, one from either side, so a count of 2 means exactly one
        // contact.
        Assert.Equal(expected, log.Count == 2);
    }

    [Fact]
    public void A_tall_stack_finds_exactly_the_overlapping_pairs_a_check_of_every_pair_finds()
    {
        var world = TestWorld.Make();
        var log = new List<string>();
        // The fixed seed gives the same layout on every run, and the half-unit grid makes many
        // edges fall on the same coordinate.
        var random = new Random(5);
        var boxes = new List<BoxCollider2D>();
        for (int i = 0; i < 120; i++)
        {
            // Stacked levels with some wide, tall and edge-sharing boxes among them, in no particular order of height.
            float y = random.Next(60) * 0.5f, x = random.Next(-6, 7) * 0.5f;
            float h = i % 17 == 0 ? 9f : 1f, w = i % 11 == 0 ? 20f : 1f;
            boxes.Add(Box(world, "b" + i, x, y, i % 3 != 0, log, w, h));
        }
        // NaN has no place in an ordering by height, so this box checks that such a position does
        // not upset the contacts of the others.
        boxes.Add(Box(world, "lost", float.NaN, float.NaN, true, log));
        Step(world);
        int expected = 0;
        for (int i = 0; i < boxes.Count; i++)
        {
            for (int j = i + 1; j < boxes.Count; j++)
            {
                // The plain check of a pair that the system's answer must match: at least one
                // trigger, and bounds that intersect.
                bool touching = (boxes[i].IsTrigger || boxes[j].IsTrigger) && boxes[i].Bounds.Intersects(boxes[j].Bounds);
                Assert.Equal(touching, TriggerSystem.For(world).InContact(boxes[i], boxes[j]));
                if (touching) expected++;
            }
        }
        // Keeps the comparison meaningful: a layout with hardly any overlaps would pass without
        // testing much.
        Assert.True(expected > 100);
        Assert.Equal(expected, TriggerSystem.For(world).ContactCount);
        Assert.Equal(expected * 2, log.Count);
    }

    [Fact]
    public void New_contacts_keep_creation_order_when_the_newer_boxes_lie_lower()
    {
        var world = TestWorld.Make();
        var log = new List<string>();
        // Spans -0.5 to 4.5 in height and so reaches both others. "mid" starts at 0.5, just where
        // "low" ends, and the expected log counts that shared edge as a contact.
        Box(world, "top", 0, 2f, true, log, h: 5f);
        Box(world, "mid", 0, 1f, true, log);
        Box(world, "low", 0, 0f, true, log);
        Step(world);
        Assert.Equal(["top+mid", "mid+top", "top+low", "low+top", "mid+low", "low+mid"], log);
    }

    [Fact]
    public void Contacts_are_told_in_collider_creation_order_the_older_object_first()
    {
        var world = TestWorld.Make();
        var log = new List<string>();
        var c = Box(world, "c", 0, 0, true, log);
        Box(world, "a", 0.1f, 0, true, log);
        Box(world, "b", 0.2f, 0, true, log);
        // Switching the oldest off and on again keeps its creation order.
        c.GameObject.SetActive(false);
        c.GameObject.SetActive(true);
        Step(world);
        // Alphabetical order would put "a+b" first, so this log can only come from creation order.
        Assert.Equal(["c+a", "a+c", "c+b", "b+c", "a+b", "b+a"], log);
    }

    [Fact]
    public void Contacts_are_found_only_after_fixed_steps()
    {
        var world = TestWorld.Make();
        var log = new List<string>();
        Box(world, "a", 0, 0, true, log);
        Box(world, "b", 0, 0, true, log);
        // One 0.01 s frame is shorter than a fixed step; the second brings the gathered time up to
        // one.
        world.Step(0.01);
        Assert.Empty(log);
        world.Step(0.01);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void Switching_a_collider_off_ends_its_contacts_and_switching_it_on_enters_again()
    {
        var world = TestWorld.Make();
        var log = new List<string>();
        Box(world, "cat", 0, 0, true, log);
        var platform = Box(world, "platform", 0, 0, false, log);
        Step(world);
        log.Clear();

        platform.Enabled = false;
        Step(world);
        Assert.Equal(["cat-platform", "platform-cat"], log); // its object is still active, so both sides hear it
        log.Clear();

        platform.Enabled = true;
        Step(world);
        Assert.Equal(["cat+platform", "platform+cat"], log);
        log.Clear();

        platform.GameObject.SetActive(false);
        Step(world);
        Assert.Equal(["cat-platform"], log); // an inactive object's listeners hear nothing
    }

    [Fact]
    public void A_collider_switched_off_by_an_earlier_handler_takes_no_new_contact()
    {
        var world = TestWorld.Make();
        var log = new List<string>();
        var cat = Box(world, "cat", 0, 0, true, log);
        var first = Box(world, "first", 0, 0, false, log);
        var second = Box(world, "second", 0, 0, false, log);
        cat.GetComponent<Contacts>()!.OnEnter = other =>
        {
            // Runs while cat+first is being told, before the pair of cat and second has had its
            // turn.
            if (other == first) second.GameObject.SetActive(false);
        };
        Step(world);
        // A second step shows that the dropped contact neither turns up late nor sends an exit.
        Step(world);
        Assert.Equal(["cat+first", "first+cat"], log);

        log.Clear();
        second.GameObject.SetActive(true);
        Step(world);
        // The contact with "first" has lasted throughout, so only the pair with "second" is new.
        Assert.Equal(["cat+second", "second+cat"], log);
    }

    /// <summary>
    /// In the last row the scale of 2 doubles the offset and the size: the centre is 2 + 0.5 * 2 =
    /// 3 and 3 + 0.25 * 2 = 3.5, and the 2 x 2 box runs from (2, 2.5) to (4, 4.5).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f, 2f, 1f, -1f, -0.5f, 1f, 0.5f)]
    [InlineData(2f, 3f, 1f, 0.5f, 0f, 1f, 1f, 2f, 2.5f, 3f, 3.5f)]
    [InlineData(2f, 3f, 2f, 0.5f, 0.25f, 1f, 1f, 2f, 2.5f, 4f, 4.5f)]
    public void Bounds_follow_the_objects_position_scale_and_offset(
        float x, float y, float scale, float offX, float offY, float w, float h,
        float minX, float minY, float maxX, float maxY)
    {
        var world = TestWorld.Make();
        var go = world.Object("box");
        go.Transform.Position = new Vector3(x, y, 0);
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var box = go.AddComponent<BoxCollider2D>();
        box.Offset = new Vector2(offX, offY);
        box.Size = new Vector2(w, h);
        // Read without stepping the world, so the bounds must follow the transform and the
        // collider's settings at once.
        var b = box.Bounds;
        Assert.Equal(new Vector2(minX, minY), b.Min);
        Assert.Equal(new Vector2(maxX, maxY), b.Max);
        Assert.Equal((b.Min + b.Max) / 2, b.Center);
        Assert.Equal(b.Max - b.Min, b.Size);
    }
}
