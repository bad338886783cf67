/*
 * Checks the summary card that the menu shows after a run, with its score, best, coins and
 * new-best celebration. PlayRun drives the stage from the menu into play, adds score and money
 * directly, and returns to the menu without playing or failing, so the numbers are exact. The
 * remaining cases cover the menu before any run, the tap that dismisses the card and a popup that
 * lies over it. The constructor clears the static collection lists so that no earlier case affects
 * the menu.
 */
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.Tests.Harness;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.UI;

public class RunSummaryTests
{
    public RunSummaryTests() => PopupItem.ResetShared();

    /// <summary>Plays a run from the menu that scores <paramref name="score"/> and earns <paramref name="coins"/>, then returns to the menu.</summary>
    private static RunSummaryView PlayRun(GameHostHarness game, int bestBefore, int score, int coins, GUIBase? over = null)
    {
        PlayerDataSystem.Instance.SetProgress(eGetWay.MaxScore, bestBefore);
        // Starts from a known sum above zero, so a card that showed the total instead of the
        // earnings would be caught: 40 plus 3 must read "+3".
        ValueSystem.Instance.SetMoney(new BigFloat(40));
        var stage = GameSystem.StageMgr;
        stage.StartPlaying();
        game.RunFrames(2);
        stage.scoring.AddScore(score);
        if (coins > 0) ValueSystem.Instance.AddMoney(new BigFloat(coins), false);
        // Shown before the stage changes, so the menu comes up with the popup already over it.
        over?.Show();
        stage.SetState(eStageState.MainUI);
        game.RunFrames(1);
        return GameSystem.Instance.canvasMain.runSummary!;
    }

    // (best before the run, the run's score, coins earned) -> the best shown and whether it is a new best; no score here
    // reaches an unlock, whose gift popup would hold the celebration back.
    [Theory]
    [InlineData(12, 7, 3, 12, false)]
    [InlineData(12, 12, 0, 12, false)]
    [InlineData(12, 13, 5, 13, true)]
    [InlineData(0, 4, 1, 4, true)]
    [InlineData(0, 0, 0, 0, false)]
    public void The_menu_after_a_run_shows_its_score_best_and_coins(int bestBefore, int score, int coins, int best, bool newBest)
    {
        using var game = ScreenGame.InMainMenu();

        var view = PlayRun(game, bestBefore, score, coins);

        Assert.True(view.IsShowing);
        Assert.True(view.GameObject.ActiveInHierarchy);
        Assert.Equal(score.ToString(), view.score!.Value);
        // The best shown is the higher of the old best and the score: 12 and 7 give 12, 12 and 13
        // give 13. Only a higher score is a new best, so 12 against 12 and 0 against 0 are not.
        Assert.Equal(best.ToString(), view.best!.Value);
        Assert.Equal("+" + coins, view.coins!.Value);
        Assert.Equal(newBest, view.newBest!.ActiveSelf);
        Assert.Equal(newBest, view.confetti!.IsPlaying);
        // Counts the plays of the clip instead of looking for one, so a celebration that starts
        // twice fails.
        Assert.Equal(newBest ? 1 : 0, game.Audio.OneShots.Count(s => s.Clip.Name == "Clear"));
    }

    [Fact]
    public void The_first_menu_of_a_session_shows_no_summary()
    {
        using var game = ScreenGame.InMainMenu();
        var main = GameSystem.Instance.canvasMain;

        Assert.False(main.runSummary!.IsShowing);
        // The logo is visible whenever the card is not, here and again after the card has been
        // dismissed.
        Assert.True(main.World.Find("CanvasMain/Safe/Logo")!.ActiveSelf);
    }

    [Fact]
    public void The_next_tap_takes_the_card_away_and_still_presses_the_button_under_it()
    {
        using var game = ScreenGame.InMainMenu();
        var view = PlayRun(game, 0, 9, 2);

        game.Click("CanvasMain/Safe/Shop");
        // Waits until the card's fade is over, because the card's object is switched off only at
        // its end.
        game.Advance(RunSummaryView.FADE_SECONDS + 0.1);

        Assert.False(view.IsShowing);
        Assert.False(view.GameObject.ActiveSelf);
        Assert.True(view.World.Find("CanvasMain/Safe/Logo")!.ActiveSelf);
        Assert.True(UIStation.IsOpen(eUI.Shop));
    }

    [Fact]
    public void A_popup_over_the_menu_keeps_the_card_and_holds_the_celebration_until_it_closes()
    {
        using var game = ScreenGame.InMainMenu();
        var option = game.Popup<PopupOption>();
        // A score of 9 over a best of 0 is a new best, so the celebration is due and only the
        // popup holds it back.
        var view = PlayRun(game, 0, 9, 2, over: option);

        // This tap belongs to the popup, so it must not dismiss the card below.
        game.Tap();

        Assert.True(view.IsShowing);
        Assert.False(view.confetti!.IsPlaying);

        option.Hide();
        game.WaitUntil(() => !UIStation.HaveAnyPopupOpen, 120, "the options popup closed");
        // One more frame after the last popup is gone lets the card notice and start the
        // celebration.
        game.RunFrames(1);

        Assert.True(view.IsShowing);
        Assert.True(view.confetti.IsPlaying);
    }
}
