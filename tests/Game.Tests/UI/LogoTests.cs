/*
 * Checks that the main menu and the full-screen house ad each hold a logo image with a sprite,
 * drawn fully opaque.
 */
using WhiskerHeights.Device.Ads;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.UI;

public class LogoTests
{
    /// <summary>
    /// Looks through inactive children too, and `Single` fails when there is no "Logo" image or
    /// more than one.
    /// </summary>
    private static Image LogoUnder(WhiskerHeights.Engine.Scene.GameObject root) =>
        root.GetComponentsInChildren<Image>(true).Single(i => i.GameObject.Name == "Logo");

    [Fact]
    public void The_main_menu_shows_the_painted_logo()
    {
        using var game = ScreenGame.InMainMenu();
        var logo = LogoUnder(GameSystem.Instance.canvasMain!.GameObject);
        Assert.NotNull(logo.Sprite);
        Assert.Equal(1f, logo.Color.A);
    }

    [Fact]
    public void The_full_screen_house_ad_shows_the_painted_logo()
    {
        using var game = ScreenGame.InMainMenu();
        var cards = game.World.Services.Get<HouseAdCards>();
        var sdk = (StandInAdsSdk)game.Devices.Ads;
        var ad = sdk.CreateInterstitialAd("house-logo-test");
        ad.LoadAd();
        game.RunFrames(2);
        ad.Show();
        // Picks the full-screen card by its flag, because the menu's own banner may have a card in
        // the same list.
        var card = cards.Cards.Single(c => c.IsFullScreen);
        var logo = LogoUnder(card.GameObject);
        Assert.NotNull(logo.Sprite);
        Assert.Equal(1f, logo.Color.A);
    }
}
