/*
 * Runs the autoplayer's shopping visit against the real game and checks what it bought, which cat
 * it chose and that it left no popup open. RunVisit alternates one step of the visit with one
 * frame of the game until the visit says it is done.
 */
using WhiskerHeights.Game.Autoplay;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.Shop;

public sealed class ShoppingVisitTests : IDisposable
{
    private readonly ScreensGame screens = new();

    public void Dispose() => screens.Dispose();

    private int RunVisit(ShoppingVisit visit)
    {
        int frames = 0;
        while (visit.Step(screens.Game.World, 0))
        {
            screens.Game.RunFrames(1);
            // The limit turns a visit that gets stuck into a failed test instead of an endless
            // loop.
            Assert.True(++frames < 3000, "the visit never ended");
        }
        return frames;
    }

    // Prices 60, 150, 300: 250 coins buy two draws, 59 buy none.
    [Theory]
    [InlineData(250, 2)]
    [InlineData(59, 0)]
    public void Between_runs_the_player_adopts_what_it_can_afford_and_picks_the_new_cat(int coins, int draws)
    {
        ValueSystem.Instance.SetMoney(new BigFloat(coins));
        var visit = new ShoppingVisit();

        RunVisit(visit);

        // From 250 coins, 60 and 150 leave 40, too little for 300.
        Assert.Equal(draws, visit.TotalDraws);
        Assert.Equal(draws, PlayerDataSystem.Instance.GetWayProgress(eGetWay.ShopTimes));
        // Two draws still mean a single pick.
        Assert.Equal(draws > 0 ? 1 : 0, visit.TotalPicks);
        if (draws > 0) Assert.NotEqual("Cat1_01", PlayerDataSystem.Instance.NowCat);
        Assert.Equal((false, false, false), (UIStation.IsOpen(eUI.Shop), UIStation.IsOpen(eUI.Item), UIStation.IsOpen(eUI.GotItem)));
    }
}
