using WhiskerHeights.Engine.Input;
using WhiskerHeights.Game.Data;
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
        PlayerDataSystem.Instance.SetProgress(eGetWay.MaxScore, best);
        var feedback = play.Host.World.Find("CanvasPlaying/Feedback")!.GetComponent<RunFeedback>()!;

        play.Stage.StartPlaying();
        play.Host.RunFrames(30);
        Assert.Equal(hinted, feedback.HintShown);

        play.Host.PressKey(Key.Space);
        Assert.False(feedback.HintShown);
        play.Host.RunFrames(90);
        Assert.False(feedback.HintShown);
    }
}
