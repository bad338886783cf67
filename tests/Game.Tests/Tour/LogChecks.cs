using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Game.Tests.Content;

namespace WhiskerHeights.Game.Tests.Tour;

/// <summary>
/// Which log lines are faults. Some of the game's fixed texts are written at error level although nothing went
/// wrong (ad objects being made, the first load of an asset that was not preloaded, an item being added to the
/// save); every other error line, any exception and any missing picture is a fault.
/// </summary>
internal static class LogChecks
{
    private static readonly string[] ErrorLevelNonErrors =
    [
        "New & LoadAd Reward Ad: ",
        "Interstitial adUnitId: ",
        "New & Load Banner Ad: ",
        "AdCat ",
        "AddPlatform ",
    ];

    public static bool IsFault((LogLevel Level, string Message) line)
    {
        if (line.Message.Contains("Exception", StringComparison.Ordinal)) return true;
        if (MissingSpriteReports.IsMissingSprite(line.Message)) return true;
        return line.Level == LogLevel.Error && !IsFixedNonError(line.Message);
    }

    private static bool IsFixedNonError(string message)
    {
        if (message.StartsWith("key = ", StringComparison.Ordinal) && message.EndsWith("  is NOT EXIST!!!", StringComparison.Ordinal))
            return true;
        foreach (var prefix in ErrorLevelNonErrors)
        {
            if (message.StartsWith(prefix, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>The faults among the lines from <paramref name="from"/> on.</summary>
    public static List<string> Faults(IReadOnlyList<(LogLevel Level, string Message)> lines, int from = 0)
    {
        var faults = new List<string>();
        for (int i = from; i < lines.Count; i++)
        {
            if (IsFault(lines[i])) faults.Add($"[{lines[i].Level}] {lines[i].Message}");
        }
        return faults;
    }
}
