/*
 * Takes an aStateContext from no state to A, to B and back to none, and compares the calls the
 * states received. Each probe writes to its owner's list.
 */
using WhiskerHeights.Game.Core;

namespace WhiskerHeights.Game.Tests.Core;

public class StateMachineTests
{
    private sealed class Owner : IStateObject
    {
        public List<string> Calls { get; } = new();
    }

    /// <summary>
    /// Adds the context's current state to start and end entries, which shows when the switch
    /// happens: "end A (current A)" means A was still current while ending.
    /// </summary>
    private sealed class Probe(Owner owner, string name, aStateContext context) : aState(owner)
    {
        public string Label { get; } = name;

        public override void StateStart() => owner.Calls.Add($"start {Label} (current {Name(context)})");

        public override void StateUpdate() => owner.Calls.Add($"update {Label}");

        public override void StateEnd() => owner.Calls.Add($"end {Label} (current {Name(context)})");

        private static string Name(aStateContext c) => c.State is Probe p ? p.Label : "none";
    }

    [Fact]
    public void Transitions_end_the_old_state_while_current_then_start_the_new_one_and_null_leaves_none()
    {
        var owner = new Owner();
        var context = new aStateContext();
        context.SetState(new Probe(owner, "A", context));
        context.SetState(new Probe(owner, "B", context));
        context.StateUpdate();
        context.SetState(null);
        // With no state set, this update must neither throw nor add an entry.
        context.StateUpdate();

        Assert.Null(context.State);
        Assert.Equal(
            ["start A (current A)", "end A (current A)", "start B (current B)", "update B", "end B (current B)"],
            owner.Calls);
    }
}
