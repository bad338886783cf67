using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.Tests.Harness;

namespace WhiskerHeights.Game.Tests.Framework;

public class TextLocalizationTests
{
    private static GameHostHarness WithTexts()
    {
        string root = GameHostHarness.NewContentFolder();
        Directory.CreateDirectory(Path.Combine(root, "Table"));
        Directory.CreateDirectory(Path.Combine(root, "Font"));
        File.WriteAllText(Path.Combine(root, "Table", "LocalizationTable.json"),
            "{\"Hello\":{\"EN\":\"Tap to jump.[r]Land softly.\",\"ZH_TW\":\"跳\",\"ZH_CH\":\"跳跃\",\"JP\":\"\"}}");
        File.WriteAllBytes(Path.Combine(root, "Font", "sjis_sp_setofont.ttf"), [0]);
        File.WriteAllBytes(Path.Combine(root, "Font", "SweiGothicCJKsc-Regular.ttf"), [0]);
        var game = new GameHostHarness(contentRoot: root).Prepare();
        _ = ResourceStation.Instance;
        return game;
    }

    [Theory]
    [InlineData("EN", "Tap to jump.\nLand softly.", "sjis_sp_setofont")]
    [InlineData("ZH_TW", "跳", "sjis_sp_setofont")]
    [InlineData("ZH_CH", "跳跃", "SweiGothicCJKsc-Regular")]
    [InlineData("JP", "", "sjis_sp_setofont")]
    public void A_text_widget_gets_its_line_broken_text_and_the_language_font(string language, string text, string font)
    {
        using var game = WithTexts();
        PlayerPrefsSystem.NowLanguage = language;
        var go = new GameObject("Label", new RectTransform());
        var widget = go.AddComponent<Text>();
        go.AddComponent<TextLocalization>().LocalizationID = "Hello";

        game.RunFrames(2);

        Assert.Equal(text, widget.Value);
        Assert.Equal(font, widget.Font.Name);
        Assert.Equal(font, LocalizationTable.DefaultFont);
    }
}
