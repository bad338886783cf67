/*
 * Checks that network changes reach the game thread in order and without repeats.
 * DesktopReachability gets its state from a probe delegate that the tests control; a poll on
 * another thread only queues the change on world.Context, and Drain then updates Current and
 * raises Changed. ManualReachability is held to the same rule that setting an equal value raises
 * nothing, and the real interface probe is run once for a defined answer.
 */
using WhiskerHeights.Device;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Device.Tests;

public sealed class DeviceReachabilityTests
{
    [Fact]
    public void Changes_found_off_the_game_thread_arrive_on_it_once_each()
    {
        var world = new World();
        var state = NetworkReachability.NotReachable;
        // The one-hour interval keeps the background poll out of the way, so the calls to Poll
        // below are the ones that find changes.
        using var reachability = new DesktopReachability(world.Context, () => state, TimeSpan.FromHours(1));
        var seen = new List<NetworkReachability>();
        reachability.Changed += seen.Add;

        state = NetworkReachability.ReachableViaLocalAreaNetwork;
        PollOnAnotherThread(reachability);
        // The second poll finds the same state while the first change is still undrained; it must
        // not queue a second event, or seen would hold the local network twice.
        PollOnAnotherThread(reachability);
        Assert.Equal(NetworkReachability.NotReachable, reachability.Current);
        Assert.Empty(seen);

        world.Context.Drain();
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, reachability.Current);

        state = NetworkReachability.ReachableViaCarrierDataNetwork;
        reachability.Poll();
        world.Context.Drain();
        Assert.Equal([NetworkReachability.ReachableViaLocalAreaNetwork, NetworkReachability.ReachableViaCarrierDataNetwork], seen);
    }

    private static void PollOnAnotherThread(DesktopReachability reachability)
    {
        // Join makes the poll finish before the test goes on, so the asserts that follow cannot
        // pass merely because it had not run yet.
        var poll = new Thread(reachability.Poll);
        poll.Start();
        poll.Join();
    }

    [Fact]
    public void The_background_poll_runs_by_itself()
    {
        var world = new World();
        // The state is held as an int because Volatile has no overload for enums, and the polling
        // thread must see the write below.
        int state = (int)NetworkReachability.NotReachable;
        using var reachability = new DesktopReachability(world.Context, () => (NetworkReachability)Volatile.Read(ref state), TimeSpan.FromMilliseconds(10));
        Volatile.Write(ref state, (int)NetworkReachability.ReachableViaLocalAreaNetwork);

        Assert.True(SpinWait.SpinUntil(() => world.Context.Pending > 0, TimeSpan.FromSeconds(10)));
        world.Context.Drain();
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, reachability.Current);
    }

    [Fact]
    public void The_manual_double_raises_only_real_changes()
    {
        var manual = new ManualReachability(NetworkReachability.NotReachable);
        int changes = 0;
        manual.Changed += _ => changes++;
        manual.Current = NetworkReachability.NotReachable;
        manual.Current = NetworkReachability.ReachableViaLocalAreaNetwork;
        Assert.Equal(1, changes);
    }

    [Fact]
    public void The_interface_probe_answers_without_throwing() =>
        Assert.True(Enum.IsDefined(DesktopReachability.ProbeInterfaces()));
}
