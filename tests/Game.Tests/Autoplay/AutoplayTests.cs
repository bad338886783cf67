using WhiskerHeights.Game.Autoplay;
using WhiskerHeights.Game.Tests.Harness;

namespace WhiskerHeights.Game.Tests.Autoplay;

public class AutoplayTests
{
    private const int MaxFrames = 60 * 60 * 6;

    private static IReadOnlyList<AutoplayRun> Play(int seed, float skill, int runs)
    {
        using var game = new GameHostHarness(new GameOptions { Seed = seed });
        game.Start();
        var player = Autoplayer.Attach(game.World, skill, seed);
        game.WaitUntil(() => player.Runs.Count >= runs, MaxFrames, $"{runs} autoplay runs");
        Assert.Equal(0, player.WatchdogFires);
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
}
