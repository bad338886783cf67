/*
 * Checks that UIStation's lookups answer a missing root or child with null and one logged error
 * instead of throwing. Misses lists the lookups as functions, and the single test runs each one
 * against a new world and reads the log from the base class.
 */
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Tests.Player;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.Framework;

public sealed class UIStationFindTests : PlayerStateTest
{
    /// <summary>
    /// The casts on null pick the overload, and the RectTransform and Transform versions log
    /// different words. FirstOrDefault turns an empty result into null, so the list lookup fits the
    /// same check.
    /// </summary>
    public static TheoryData<string, Func<World, object?>, string> Misses => new()
    {
        { "rect root", _ => UIStation.Find<Image>((RectTransform?)null, "Panel"), "Find<Image> rect is null" },
        { "transform root", _ => UIStation.Find<Image>((Transform?)null, "Panel"), "Find<Image> root is null" },
        { "rect root, all", _ => UIStation.FindChildrens<Image>((RectTransform?)null, "Panel").FirstOrDefault(), "Find<Image> rect is null" },
        { "plain find", _ => UIStation.Find((Transform?)null, "Panel"), "Find root id null" },
        { "missing child", world => UIStation.Find<Image>(new GameObject("Root", world).Transform, "Panel/Button"), "Panel/Button is null" },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void A_missing_root_or_child_logs_its_message_and_gives_none(string what, Func<World, object?> find, string message)
    {
        var world = new World();

        Assert.Null(find(world));

        Assert.True(Logs.Count(LogLevel.Error, message) == 1, what + ": " + string.Join(" | ", Logs.Lines.Select(l => l.Message)));
    }
}
