using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Tests.Player;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.Framework;

public sealed class UIStationFindTests : PlayerStateTest
{
    public static TheoryData<string, Func<object?>, string> Misses => new()
    {
        { "rect root", () => UIStation.Find<Image>((RectTransform?)null, "Panel"), "Find<Image> rect is null" },
        { "transform root", () => UIStation.Find<Image>((Transform?)null, "Panel"), "Find<Image> root is null" },
        { "rect root, all", () => UIStation.FindChildrens<Image>((RectTransform?)null, "Panel").FirstOrDefault(), "Find<Image> rect is null" },
        { "plain find", () => UIStation.Find((Transform?)null, "Panel"), "Find root id null" },
        { "missing child", () => UIStation.Find<Image>(new GameObject("Root").Transform, "Panel/Button"), "Panel/Button is null" },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void A_missing_root_or_child_logs_its_message_and_gives_none(string what, Func<object?> find, string message)
    {
        _ = new World();

        Assert.Null(find());

        Assert.True(Logs.Count(LogLevel.Error, message) == 1, what + ": " + string.Join(" | ", Logs.Lines.Select(l => l.Message)));
    }
}
