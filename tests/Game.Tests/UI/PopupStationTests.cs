/*
 * Checks that UIStation, whose record of popups is static, forgets them when another game session
 * starts and makes fresh ones in the new world.
 */
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.UI;

public class PopupStationTests
{
    [Fact]
    public void A_new_sessions_station_starts_without_the_popups_an_earlier_session_made()
    {
        var kind = UIStation.KindOf<PopupOption>();
        using var first = ScreenGame.InMainMenu();
        var old = first.Popup<PopupOption>();
        Assert.True(UIStation.IsExist(kind));

        // The first game is not yet disposed here, so starting the second must do the clearing.
        using var second = ScreenGame.InMainMenu();

        Assert.False(UIStation.IsExist(kind));
        var made = second.Popup<PopupOption>();
        Assert.NotSame(old, made);
        Assert.Same(second.World, made.World);
        Assert.True(UIStation.IsExist(kind));
    }
}
