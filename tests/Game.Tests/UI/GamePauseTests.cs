/*
 * Checks that a pause freezes a run and that play goes on only after Resume and a countdown.
 * `StartRun` brings the game to a moving platform, the tests pause it and advance the host, and
 * they compare the platform position, game clock, score and `Pause.State` before and after. The
 * last test covers the menu, where pausing has no effect.
 */
using St = WhiskerHeights.Game.Play.eStageState;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Tests.Play;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.UI;

public sealed class GamePauseTests : IDisposable
{
    private readonly PlayHost play = new();

    private GamePause Pause => play.Host.World.Find(nameof(GamePause))!.GetComponent<GamePause>()!;

    public void Dispose() => play.Dispose();

    /// <summary>Starts a run and waits until a platform is sliding in.</summary>
    private void StartRun()
    {
        play.Stage.StartPlaying();
        play.Host.WaitUntil(() => PlayQuery.IncomingPlatform != null, 600, "a sliding platform");
        play.Host.RunFrames(5);
    }

    /// <summary>
    /// These strings are matched by the switch in the test. The background way is its default
    /// branch, so a new entry without a case of its own would run as that one.
    /// </summary>
    public static TheoryData<string> Ways => new() { "P", "pause button", "window to the background" };

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_pause_stops_the_world_until_resume_and_a_three_second_countdown_are_over(string way)
    {
        StartRun();
        switch (way)
        {
            case "P": play.Host.PressKey(Key.P); break;
            case "pause button": play.Host.Click(nameof(GamePause) + "/Safe/PauseButton"); break;
            default:
                play.Host.World.Pause(true);
                play.Host.RunFrames(2);
                // Coming back leaves the overlay up: the player resumes when ready.
                play.Host.World.Pause(false);
                break;
        }
        Assert.Equal(GamePause.ePause.Paused, Pause.State);
        Assert.True(Pause.overlay!.ActiveInHierarchy);
        // Taken once the pause is in force, so both values must still be exactly equal after five
        // more seconds.
        float x = PlayQuery.IncomingX;
        double gameTime = play.Host.World.Time.Time;
        play.Host.Advance(5);
        Assert.Equal(x, PlayQuery.IncomingX);
        Assert.Equal(gameTime, play.Host.World.Time.Time);
        Assert.True(play.Stage.IsNow(St.ClassicPlaying));

        play.Host.Click(nameof(GamePause) + "/Safe/Overlay/Panel/Resume");
        var counted = new List<int>();
        // Three seconds at 60 frames are 180, plus 10 to spare. The limit ends the loop if the
        // countdown hangs, and the state check below then fails.
        for (int frame = 0; frame < 3 * 60 + 10 && Pause.State == GamePause.ePause.CountingDown; frame++)
        {
            // Notes a number only when it differs from the last one, so some 180 frames shrink to
            // 3, 2, 1.
            if (counted.Count == 0 || counted[^1] != Pause.CountdownNumber) counted.Add(Pause.CountdownNumber);
            Assert.Equal(x, PlayQuery.IncomingX);
            play.Host.RunFrames(1);
        }
        Assert.Equal([3, 2, 1], counted);
        Assert.Equal(GamePause.ePause.Running, Pause.State);
        play.Host.RunFrames(3);
        Assert.NotEqual(x, PlayQuery.IncomingX);
    }

    [Fact]
    public void While_paused_no_press_is_a_tap_and_Space_presses_resume()
    {
        StartRun();
        play.Host.PressKey(Key.P);
        int score = PlayQuery.Score.score;
        play.Host.PressKey(Key.A);
        play.Host.Tap();
        Assert.False(PlayQuery.IsJumping);
        Assert.Equal(GamePause.ePause.Paused, Pause.State);
        // The focus starts on Resume.
        play.Host.PressKey(Key.Space);
        Assert.Equal(GamePause.ePause.CountingDown, Pause.State);
        // Space during the countdown must not turn into a jump either.
        play.Host.PressKey(Key.Space);
        Assert.False(PlayQuery.IsJumping);
        // Just past the three seconds of the countdown.
        play.Host.Advance(3.1);
        Assert.Equal(GamePause.ePause.Running, Pause.State);
        Assert.Equal(score, PlayQuery.Score.score);
    }

    [Fact]
    public void On_the_menu_nothing_pauses_and_the_clock_runs_on()
    {
        play.Host.PressKey(Key.P);
        play.Host.World.Pause(true);
        Assert.Equal(GamePause.ePause.Running, Pause.State);
        Assert.False(Pause.pauseButton!.GameObject.ActiveInHierarchy);
        play.Host.World.Pause(false);
        // Neither P nor the trip to the background and back may leave the clock slowed or stopped.
        Assert.Equal(1f, play.Host.World.Time.TimeScale);
    }
}
