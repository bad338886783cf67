using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.Tests.Harness;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.UI;

public class RunSummaryTests
{
    public RunSummaryTests() => PopupItem.ResetShared();

    /// <summary>Plays a run from the menu that scores <paramref name="score"/> and earns <paramref name="coins"/>, then returns to the menu.</summary>
    private static RunSummaryView PlayRun(GameHostHarness game, int bestBefore, int score, int coins)
    {
        PlayerDataSystem.Instance.SetProgress(eGetWay.MaxScore, bestBefore);
        ValueSystem.Instance.SetMoney(new BigFloat(40));
        var stage = GameSystem.StageMgr;
        stage.StartPlaying();
        game.RunFrames(2);
        stage.scoring.AddScore(score);
        if (coins > 0) ValueSystem.Instance.AddMoney(new BigFloat(coins), false);
        stage.SetState(eStageState.MainUI);
        game.RunFrames(1);
        return GameSystem.Instance.canvasMain.runSummary!;
    }

    // (best before the run, the run's score, coins earned) -> the best shown and whether it is a new best.
    [Theory]
    [InlineData(20, 7, 3, 20, false)]
    [InlineData(20, 20, 0, 20, false)]
    [InlineData(20, 21, 5, 21, true)]
    [InlineData(0, 4, 1, 4, true)]
    [InlineData(0, 0, 0, 0, false)]
    public void The_menu_after_a_run_shows_its_score_best_and_coins(int bestBefore, int score, int coins, int best, bool newBest)
    {
        using var game = ScreenGame.InMainMenu();

        var view = PlayRun(game, bestBefore, score, coins);

        Assert.True(view.IsShowing);
        Assert.True(view.GameObject.ActiveInHierarchy);
        Assert.Equal(score.ToString(), view.score!.Value);
        Assert.Equal(best.ToString(), view.best!.Value);
        Assert.Equal("+" + coins, view.coins!.Value);
        Assert.Equal(newBest, view.newBest!.ActiveSelf);
        Assert.Equal(newBest, view.confetti!.IsPlaying);
        Assert.Equal(newBest ? 1 : 0, game.Audio.OneShots.Count(s => s.Clip.Name == "Clear"));
    }

    [Fact]
    public void The_first_menu_of_a_session_shows_no_summary()
    {
        using var game = ScreenGame.InMainMenu();
        var main = GameSystem.Instance.canvasMain;

        Assert.False(main.runSummary!.IsShowing);
        Assert.True(main.World.Find("CanvasMain/Safe/Logo")!.ActiveSelf);
    }

    [Fact]
    public void The_next_tap_takes_the_card_away_and_still_presses_the_button_under_it()
    {
        using var game = ScreenGame.InMainMenu();
        var view = PlayRun(game, 0, 9, 2);

        game.Click("CanvasMain/Safe/Shop");
        game.Advance(RunSummaryView.FADE_SECONDS + 0.1);

        Assert.False(view.IsShowing);
        Assert.False(view.GameObject.ActiveSelf);
        Assert.True(view.World.Find("CanvasMain/Safe/Logo")!.ActiveSelf);
        Assert.True(UIStation.IsOpen(eUI.Shop));
    }

    [Fact]
    public void Taps_on_a_popup_over_the_menu_leave_the_card_for_when_it_closes()
    {
        using var game = ScreenGame.InMainMenu();
        var view = PlayRun(game, 0, 9, 2);
        game.Open<PopupOption>();

        game.Tap();

        Assert.True(view.IsShowing);
    }
}
