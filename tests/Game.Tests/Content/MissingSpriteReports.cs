using System.Reflection;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.Content;

/// <summary>
/// The game reports each missing picture once per process; a test that looks for the reports makes the game
/// forget the earlier ones first, so a miss met by an earlier test is reported again.
/// </summary>
internal static class MissingSpriteReports
{
    private static readonly (Type Type, string Field)[] Sets =
    [
        (typeof(MissingSprites), "reported"),
        (typeof(UiKit), "reportedMissing"),
    ];

    public static void Forget()
    {
        foreach (var (type, name) in Sets)
        {
            var field = type.GetField(name, BindingFlags.NonPublic | BindingFlags.Static)
                ?? throw new Xunit.Sdk.XunitException($"{type.Name}.{name} is gone: update {nameof(MissingSpriteReports)}");
            var set = (HashSet<string>)field.GetValue(null)!;
            lock (set) set.Clear();
        }
    }

    /// <summary>The missing-picture lines among <paramref name="lines"/>.</summary>
    public static List<string> In(IEnumerable<(LogLevel Level, string Message)> lines) =>
        lines.Where(l => IsMissingSprite(l.Message)).Select(l => l.Message).ToList();

    public static bool IsMissingSprite(string message) =>
        (message.StartsWith("Sprite '", StringComparison.Ordinal) && message.Contains("' is missing from atlas '", StringComparison.Ordinal))
        || message.StartsWith("UI kit has no sprite", StringComparison.Ordinal)
        || message.StartsWith("UI kit atlas", StringComparison.Ordinal);
}
