/*
 * Opens the collection popup at several window shapes and checks in canvas units that its close
 * button stays next to the name ribbon.
 */
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Tests.Shop;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.Collection;

public class CollectionLayoutTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(1280, 720)]
    public void The_close_button_sits_beside_the_name_ribbon_in_any_window(int width, int height)
    {
        // Clears the popup's shared state before a new one opens.
        PopupItem.ResetShared();
        using var screens = new ScreensGame(width, height);
        var popup = screens.Open<PopupItem>();
        screens.Game.RunFrames(2);
        var close = ((RectTransform)popup.close.Transform).GetCanvasRect();
        var ribbon = ((RectTransform)popup.Name.Transform.Parent!).GetCanvasRect();
        // Negative if the button overlaps the ribbon, which the range below rejects.
        float gap = close.XMin - ribbon.XMax;
        Assert.InRange(gap, 0f, 80f);
        Assert.InRange(close.Center.Y, ribbon.YMin, ribbon.YMax);
    }
}
