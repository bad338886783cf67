using WhiskerHeights.Engine.Input;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.Tour;

/// <summary>With the same seed and the same taps, two sessions play the same run.</summary>
public class DeterminismTests
{
    /// <summary>
    /// Starts a run and taps by a fixed rule (when the incoming platform will be near the middle on landing, for
    /// the first <paramref name="landings"/> platforms), then lets the run fail; the score and the frame count.
    /// </summary>
    private static (long Score, long Frames, string States) PlayScripted(int seed, int landings)
    {
        using var tour = TourGame.Start(eLanguage.EN, seed);
        var host = tour.Host;
        long start = host.World.Time.FrameCount;
        GameSystem.StageMgr.StartPlaying();
        int taps = 0;
        host.WaitUntil(() =>
        {
            if (GameSystem.StageMgr.IsNow(eStageState.MainUI) && host.Session.RunScores.Count > 0) return true;
            if (taps < landings && tour.TapForLanding())
            {
                taps++;
            }
            else if (UIStation.IsOpen(eUI.Revive) || UIStation.IsOpen(eUI.Gift))
            {
                host.PressKey(Key.Escape);
            }
            return false;
        }, 60 * 120, "the scripted run to end");
        string states = string.Join(",", host.Session.StateCounts.Select(kv => $"{kv.Key}={kv.Value}"));
        return (host.Session.RunScores[0], host.World.Time.FrameCount - start, states);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(12345)]
    public void The_same_seed_and_taps_give_the_same_run(int seed)
    {
        var first = PlayScripted(seed, 6);
        var second = PlayScripted(seed, 6);

        Assert.True(first.Score >= 3, $"the scripted taps should land a few platforms, scored {first.Score}");
        Assert.Equal(first, second);
    }
}
