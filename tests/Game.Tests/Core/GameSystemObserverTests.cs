/*
 * Puts a GameSystem into a bare world and lets two probes write their calls into one shared log,
 * so the final list shows who was told, how often and in what order.
 */
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Game.Tests.Core;

public class GameSystemObserverTests
{
    private sealed class Probe(List<string> log, string name) : IInitialObserver, iAppPauseObserver
    {
        public void OnInitialEnd() => log.Add(name + " end");

        public void Notified(bool pause) => log.Add(name + (pause ? " paused" : " resumed"));
    }

    [Fact]
    public void Observers_registered_twice_are_told_once_in_registration_order_and_unregistered_ones_not_at_all()
    {
        var world = new World();
        var game = new GameObject("GameSystem", world).AddComponent<GameSystem>();
        var log = new List<string>();
        var a = new Probe(log, "a");
        var b = new Probe(log, "b");
        // Probe has both interfaces, so the cast says which role is registered. The repeated one
        // is a among the initial observers and b among the pause observers.
        game.Register((IInitialObserver)a);
        game.Register((IInitialObserver)b);
        game.Register((IInitialObserver)a);
        game.Register((iAppPauseObserver)a);
        game.Register((iAppPauseObserver)b);
        game.Register((iAppPauseObserver)b);

        game.NotifyEnd();
        game.Notify(true);
        // Leaves b alone to hear the resume.
        game.UnRegister(a);
        game.Notify(false);

        Assert.Equal(["a end", "b end", "a paused", "b paused", "b resumed"], log);
    }
}
