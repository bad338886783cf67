using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// What a finished run brought, as the main menu shows it when it comes back: the run's score, the best score
/// after the run was booked, and the coins the run earned (perfect landings and money bags).
/// </summary>
public readonly record struct RunSummary(long Score, long Best, BigFloat Coins, bool IsNewBest)
{
    /// <summary>
    /// The summary of a run that scored <paramref name="score"/> against a best of <paramref name="bestBefore"/>,
    /// with the balance at its start and at its end. Only a score above the old best is a new best; coins never
    /// count below zero.
    /// </summary>
    public static RunSummary Of(long score, long bestBefore, BigFloat moneyBefore, BigFloat moneyAfter)
    {
        var coins = moneyAfter - moneyBefore;
        if (coins < BigFloat.Zero) coins = BigFloat.Zero;
        return new RunSummary(score, Math.Max(score, bestBefore), coins, score > bestBefore);
    }
}
