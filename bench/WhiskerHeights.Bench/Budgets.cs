/*
 * Judges a finished set of measurements against fixed limits. Report looks up each row's key in
 * the results, applies that row's test and folds the outcomes into one boolean, which the full run
 * turns into its exit code. Figures without a row are ignored.
 */
using System.Text.Json;

namespace WhiskerHeights.Bench;

/// <summary>The figures the game keeps within, each beside its key; the README lists the same table.</summary>
internal static class Budgets
{
    /// <summary>
    /// Limits are inclusive: 1.1 passes, 1.101 fails. The collection row ignores gen0 and fails any
    /// value that is not such a dictionary.
    /// </summary>
    private static readonly (string Key, string Rule, Func<object, bool> Met)[] Table =
    [
        ("frameCostRatio", "<= 1.1", v => Number(v) <= 1.1),
        ("allocBytesPerFrame", "0", v => Number(v) == 0),
        ("startupRatio", "<= 1.3", v => Number(v) <= 1.3),
        ("headlessFps", ">= 40000", v => Number(v) >= 40000),
        ("frameTailRatio", "<= 1.5", v => Number(v) <= 1.5),
        ("hitchFrames", "0", v => Number(v) == 0),
        ("gcCountPlay", "0 gen-1 and gen-2", v => v is IDictionary<string, long> gc && gc["gen1"] == 0 && gc["gen2"] == 0),
        ("peakRssRatio", "<= 2.0", v => Number(v) <= 2.0),
        ("rssGrowthMiB", "<= 5", v => Number(v) <= 5),
    ];

    /// <summary>Writes each missing or over-budget key to standard error; true when all are within budget.</summary>
    public static bool Report(IReadOnlyDictionary<string, object> results)
    {
        bool all = true;
        foreach (var (key, rule, met) in Table)
        {
            // A skipped measurement fails too: an empty play result leaves five rows unmeasured.
            if (!results.TryGetValue(key, out var value))
            {
                Console.Error.WriteLine($"budget {key} {rule}: not measured");
                all = false;
            }
            else if (!met(value))
            {
                Console.Error.WriteLine($"budget {key} {rule}: over, at {JsonSerializer.Serialize(value)}");
                all = false;
            }
        }
        return all;
    }

    /// <summary>
    /// Values arrive boxed as long or double, and unboxing a long straight to double would throw.
    /// </summary>
    private static double Number(object v) => Convert.ToDouble(v, System.Globalization.CultureInfo.InvariantCulture);
}
