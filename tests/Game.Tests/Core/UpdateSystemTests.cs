/*
 * Checks how UpdateSystem walks its registered IUpdateMono entries in the update and fixed-update
 * passes. Each test puts Entry objects in a system inside a fresh World and reads the call order
 * from a shared log list. Two tests call the passes directly, while the last lets World.Step drive
 * them. The walk is by position over the live list, so entries that add or remove during a pass
 * change who is reached.
 */
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Core;

namespace WhiskerHeights.Game.Tests.Core;

public class UpdateSystemTests
{
    private sealed class Entry(string name, List<string> log) : IUpdateMono
    {
        public bool Active = true;
        public bool Enable = true;
        public Action? OnUpdate;

        public void UpdateDo()
        {
            log.Add(name);
            OnUpdate?.Invoke();
        }

        public void FixedUpdateDo() => log.Add("fixed " + name);

        public bool IsEnable() => Enable;

        public bool IsActive() => Active;
    }

    [Fact]
    public void An_entry_that_removes_itself_makes_the_next_one_miss_the_pass_and_added_entries_are_reached()
    {
        var world = new World();
        var system = new GameObject("UpdateSystem", world).AddComponent<UpdateSystem>();
        var log = new List<string>();
        var a = new Entry("a", log);
        var b = new Entry("b", log);
        var c = new Entry("c", log);
        var late = new Entry("late", log);
        // With a, b, c registered, a removes itself at position 0, b slides into that slot, and
        // position 1 is now c. Then c appends late, which position 2 still reaches, giving a, c,
        // late.
        a.OnUpdate = () => system.RemoveFormList(a);
        c.OnUpdate = () => system.AddToList(late);
        system.AddToList(a);
        system.AddToList(b);
        system.AddToList(c);
        // The second registration of a must be ignored; otherwise a would still be listed after
        // removing itself.
        system.AddToList(a);

        system.UpdateDo();
        Assert.Equal(["a", "c", "late"], log);

        log.Clear();
        system.UpdateDo();
        Assert.Equal(["b", "c", "late"], log);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void Inactive_or_disabled_entries_are_skipped_but_stay(bool active, bool enable, bool called)
    {
        var world = new World();
        var system = new GameObject("UpdateSystem", world).AddComponent<UpdateSystem>();
        var log = new List<string>();
        var e = new Entry("e", log) { Active = active, Enable = enable };
        system.AddToList(e);

        system.UpdateDo();
        system.FixedUpdateDo();

        Assert.Equal(called ? ["e", "fixed e"] : Array.Empty<string>(), log);
        Assert.Single(system.UpdateMonos);
    }

    [Fact]
    public void The_engine_drives_both_passes_from_the_first_frame_on()
    {
        var world = new World();
        var system = new GameObject("UpdateSystem", world).AddComponent<UpdateSystem>();
        var log = new List<string>();
        system.AddToList(new Entry("e", log));

        world.Step(0.02);
        world.Step(0.02);

        Assert.Contains("e", log);
        Assert.Contains("fixed e", log);
    }
}
