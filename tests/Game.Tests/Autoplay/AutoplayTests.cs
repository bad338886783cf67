/*
 * Runs the game headless with an Autoplayer attached and judges the runs it records. One test
 * plays the same seed twice and compares scores, the other replaces the player's timing and checks
 * how far it gets. Both drive the game through GameHostHarness, which advances it until a
 * condition holds or the frame limit is reached.
 */
using WhiskerHeights.Game.Autoplay;
using WhiskerHeights.Game.Tests.Harness;

namespace WhiskerHeights.Game.Tests.Autoplay;

public class AutoplayTests
{
    private const int MaxFrames = 60 * 60 * 12;

    /// <summary>
    /// Starts and disposes its own game on each call, so two calls share only the seed, which goes
    /// to both the game and the player.
    /// </summary>
    private static IReadOnlyList<AutoplayRun> Play(int seed, float skill, int runs)
    {
        using var game = new GameHostHarness(new GameOptions { Seed = seed });
        game.Start();
        var player = Autoplayer.Attach(game.World, skill, seed);
        game.WaitUntil(() => player.Runs.Count >= runs, MaxFrames, $"{runs} autoplay runs");
        Assert.Equal(0, player.WatchdogFires);
        // The wait can end with more runs than asked for, so the list is cut to equal lengths for
        // comparison.
        return player.Runs.Take(runs).ToList();
    }

    [Theory]
    [InlineData(7, 0.8f)]
    [InlineData(11, 0.3f)]
    public void Plays_several_runs_headless_and_the_same_seed_gives_the_same_scores(int seed, float skill)
    {
        var first = Play(seed, skill, 3);
        var again = Play(seed, skill, 3);
        Assert.Equal(first.Select(r => r.Score), again.Select(r => r.Score));
        Assert.True(first.Sum(r => r.Taps) > 0, "the player taps");
    }

    [Theory]
    [InlineData(0f, 0f, 5)]     // on the moment every time: lands platform after platform
    [InlineData(1.5f, 0f, 0)]   // far too late: the first platform knocks the cat off
    public void Human_timing_lands_when_on_time_and_is_knocked_off_when_late(float lateSeconds, float spread, int atLeast)
    {
        using var game = new GameHostHarness(new GameOptions { Seed = 3 });
        game.Start();
        var player = Autoplayer.Attach(game.World, 0.5f, 3);
        player.Timing = new HumanTiming(lateSeconds, spread);
        // A player that keeps landing might not end a run, so a live score of 5 also stops the
        // wait; the next line then reads that live score instead of a finished run.
        game.WaitUntil(() => player.Runs.Count >= 1 || WhiskerHeights.Game.Play.PlayQuery.Score.score >= 5, MaxFrames, "a run to end or reach 5");
        int score = player.Runs.Count > 0 ? player.Runs[0].Score : WhiskerHeights.Game.Play.PlayQuery.Score.score;
        if (atLeast > 0) Assert.True(score >= atLeast, $"on-time taps reached only {score}");
        else Assert.Equal(0, score);
    }
}
