/*
 * Checks that preload progress belongs to one game session: the static Preloaded flag follows the
 * current station, while each station keeps its own state.
 */
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Tests.Harness;
using WhiskerHeights.Game.Tests.UI;

namespace WhiskerHeights.Game.Tests.Framework;

public class PreloadStateTests
{
    [Fact]
    public void A_new_session_waits_for_its_own_preload_though_an_earlier_sessions_finished()
    {
        using var first = ScreenGame.InMainMenu();
        var firstStation = ResourceStation.Instance;
        Assert.True(PreLoadSystem.Preloaded);

        // Prepared while the first session is still alive, so the current station switches but the
        // first one's finished state must survive.
        using var second = new GameHostHarness().Prepare();

        Assert.NotSame(firstStation, ResourceStation.Instance);
        Assert.Same(second.World, ResourceStation.Instance.World);
        Assert.False(PreLoadSystem.Preloaded);
        Assert.True(firstStation.PreloadState.Preloaded);
    }
}
