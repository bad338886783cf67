/*
 * Checks the shop's look in the running game by reading layout values instead of pixels. One test
 * recomputes where the coin and price text fall on their row, the other watches the menu's coin
 * counter disappear and return with the shop.
 */
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Tests.UI;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.Shop;

public class ShopLookTests
{
    // Short and long prices alike sit with their coin in the middle of the button.
    [Theory]
    [InlineData("60")]
    [InlineData("125000")]
    public void A_price_and_its_coin_sit_centred_on_their_row(string price)
    {
        using var game = ScreenGame.InMainMenu();
        var shop = game.Open<PopupShop>();
        // Written straight to the label, so the row must adapt to a text of any length; the frames
        // after it give the layout time to follow.
        shop.costTxt.Value = price;
        game.RunFrames(2);

        var row = shop.costTxt.Transform.Parent!.GameObject.GetComponent<PriceRow>()!;
        var coin = (RectTransform)row.icon!;
        var text = (RectTransform)shop.costTxt.Transform;
        // The position is taken as the middle of the rect, so half the width leads to the edge: a
        // coin 30 wide at -20 starts at -35.
        float left = coin.AnchoredPosition.X - coin.SizeDelta.X / 2f;
        // The amount is drawn from its rect's left edge; measured the way the headless host measures text.
        float drawn = WhiskerHeights.Engine.Rendering.ApproximateTextMeasurer.Instance.Measure(price, shop.costTxt.Font, shop.costTxt.FontSize).X;
        float right = text.AnchoredPosition.X - text.SizeDelta.X / 2f + drawn;
        Assert.Equal(coin.SizeDelta.X + PriceRow.GAP + drawn, row.Width, 1);
        // The midpoint of both outer edges must be 0, to two decimals.
        Assert.Equal(0f, (left + right) / 2f, 2);
    }

    [Fact]
    public void While_the_shop_is_open_its_balance_is_the_only_coin_counter()
    {
        using var game = ScreenGame.InMainMenu();
        var menuPill = GameSystem.Instance.canvasMain.money!.Transform.Parent!.GameObject;
        Assert.True(menuPill.ActiveSelf);

        var shop = game.Open<PopupShop>();
        game.RunFrames(1);
        Assert.False(menuPill.ActiveSelf);

        shop.Hide();
        game.RunFrames(2);
        Assert.True(menuPill.ActiveSelf);
    }
}
