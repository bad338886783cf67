using System.Globalization;
using WhiskerHeights.Engine.Audio;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game;
using WhiskerHeights.Game.Autoplay;
using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Bench;

/// <summary>
/// How far a first run gets when taps miss the ideal moment like a person's do: each of many fresh games (one
/// seed each) plays its first run with the built-in player's human timing, and the scores are summarised.
/// </summary>
internal static class FirstRunBench
{
    /// <summary>
    /// Runs that reach this score are stopped and counted at it. It sits far above the medians of the spreads
    /// the curve is tuned for (80 ms and up), so it never flattens the top of the curve.
    /// </summary>
    private const int ScoreCap = 1000;

    public static Dictionary<string, object> Run(int games, float biasMs, float spreadMs)
    {
        var scores = new List<int>();
        int revived = 0;
        for (int seed = 1; seed <= games; seed++)
        {
            var world = new World();
            Screen.Of(world).SetSize(540, 960);
            var session = GameRig.Start(world, new SilentAudioBackend(), autoplaySkill: 0.5, seed: seed);
            var player = world.Services.Get<Autoplayer>();
            player.Timing = new HumanTiming(biasMs / 1000f, spreadMs / 1000f);
            GameRig.WaitForMenu(world);
            // A run that gets far is counted at the cap: the question is how often a first run ends early.
            for (int frame = 0; frame < 60 * 60 * 90 && player.Runs.Count == 0 && PlayQuery.Score.score < ScoreCap; frame++)
                world.Step(1 / 60.0);
            if (player.Runs.Count > 0)
            {
                scores.Add(player.Runs[0].Score);
                if (player.Runs[0].Revived) revived++;
            }
            else if (PlayQuery.Score.score >= ScoreCap) scores.Add(ScoreCap);
            _ = session;
        }
        scores.Sort();
        double Quantile(double q) => scores.Count == 0 ? 0 : scores[(int)Math.Min(scores.Count - 1, Math.Floor(q * scores.Count))];
        return new Dictionary<string, object>
        {
            ["games"] = scores.Count,
            ["biasMs"] = biasMs,
            ["spreadMs"] = spreadMs,
            ["firstRunMedian"] = Quantile(0.5),
            ["firstRunMean"] = scores.Count == 0 ? 0 : Math.Round(scores.Average(), 1),
            ["firstRunQuartiles"] = $"{Quantile(0.25).ToString(CultureInfo.InvariantCulture)}..{Quantile(0.75).ToString(CultureInfo.InvariantCulture)}",
            ["scoreCap"] = ScoreCap,
            // The built-in player takes half the revive offers, as new players might; this is the share of runs it revived.
            ["revivedShare"] = scores.Count == 0 ? 0 : Math.Round(revived / (double)scores.Count, 2),
            ["firstRunShare10To20"] = scores.Count == 0 ? 0 : Math.Round(scores.Count(s => s >= 10 && s <= 20) / (double)scores.Count, 2),
        };
    }
}
