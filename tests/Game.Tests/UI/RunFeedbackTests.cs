/*
 * Plays real runs through PlayHost and checks what RunFeedback shows the player: the tap hint at
 * the start and the callout after a perfect landing. Taps are sent as presses of the space key, so
 * the input path is covered too. For a perfect landing the test waits until PlayQuery predicts
 * that the platform will be centred, then taps.
 */
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.Tests.Play;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.UI;

public class RunFeedbackTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(RunFeedback.HINT_UNTIL_BEST - 1, true)]
    [InlineData(RunFeedback.HINT_UNTIL_BEST, false)]
    public void A_new_player_sees_the_tap_hint_until_the_first_tap_of_a_run(int best, bool hinted)
    {
        using var play = new PlayHost();
        // The best score must be in place before the run starts. The limit is exclusive: one below
        // HINT_UNTIL_BEST still gets the hint, and the value itself does not.
        PlayerDataSystem.Instance.SetProgress(eGetWay.MaxScore, best);
        var feedback = play.Host.World.Find("CanvasPlaying/Feedback")!.GetComponent<RunFeedback>()!;

        play.Stage.StartPlaying();
        play.Host.RunFrames(30);
        Assert.Equal(hinted, feedback.HintShown);

        play.Host.PressKey(Key.Space);
        Assert.False(feedback.HintShown);
        // A longer wait shows that the hint does not come back later in the same run.
        play.Host.RunFrames(90);
        Assert.False(feedback.HintShown);
    }

    [Fact]
    public void Every_landing_of_a_perfect_streak_gets_its_callout()
    {
        using var play = new PlayHost();
        var feedback = play.Host.World.Find("CanvasPlaying/Feedback")!.GetComponent<RunFeedback>()!;
        play.Stage.StartPlaying();
        for (int landing = 1; landing <= 2; landing++)
        {
            int stacked = play.Ctrl.StackNum;
            // Asks where the platform will be after the landing delay, not where it is now,
            // because the cat needs that time to come down. An offset of at most 0.08 either way
            // counts as the moment to tap.
            play.Host.WaitUntil(() => PlayQuery.CanJump && PlayQuery.IncomingPlatform != null
                && MathF.Abs(PlayQuery.IncomingXAfter(PlayQuery.LandDelay)) <= 0.08f, 900, "the moment to tap");
            play.Host.PressKey(Key.Space);
            play.Host.WaitUntil(() => play.Ctrl.StackNum > stacked, 240, "the landing");
            Assert.Equal(Cat.eTriggerResult.Perfect, play.Cat.TriggerResult);
            play.Host.RunFrames(2);
            Assert.True(feedback.CalloutShown, $"landing {landing}");
            // The callout must vanish before the next round, or the one left from the first
            // landing would satisfy the check for the second.
            play.Host.WaitUntil(() => !feedback.CalloutShown, 120, "the callout to go");
        }
    }
}
