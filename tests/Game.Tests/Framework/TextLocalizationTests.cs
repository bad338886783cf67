/*
 * Checks that the localization components fill a text widget with the line for the current
 * language and choose its font. WithTexts writes a small content folder with one entry, "Hello",
 * and the fonts it needs. Each test then sets the language, builds a widget with a localization
 * component and runs two frames before reading it. The first test covers plain texts, the second
 * the distance-field kinds in the world and in the UI.
 */
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.Tests.Harness;

namespace WhiskerHeights.Game.Tests.Framework;

public class TextLocalizationTests
{
    /// <summary>
    /// All files are in place before the harness is built on the folder. The caller disposes the
    /// harness.
    /// </summary>
    private static GameHostHarness WithTexts()
    {
        string root = GameHostHarness.NewContentFolder();
        Directory.CreateDirectory(Path.Combine(root, "Table"));
        Directory.CreateDirectory(Path.Combine(root, "Font"));
        // The [r] mark stands for a line break and comes out as a newline in the widget.
        File.WriteAllText(Path.Combine(root, "Table", "LocalizationTable.json"),
            "{\"Hello\":{\"EN\":\"Tap to jump.[r]Land softly.\",\"ZH_TW\":\"跳\",\"ZH_CH\":\"跳跃\",\"JP\":\"\"}}");
        // One byte is enough for each font file, since the tests compare font names and draw
        // nothing.
        File.WriteAllBytes(Path.Combine(root, "Font", "sjis_sp_setofont.ttf"), [0]);
        File.WriteAllBytes(Path.Combine(root, "Font", "SweiGothicCJKsc-Regular.ttf"), [0]);
        string sdf = Path.Combine(root, "TMFont", "TMProFont");
        Directory.CreateDirectory(sdf);
        File.WriteAllBytes(Path.Combine(sdf, "Rounded.ttf"), [0]);
        // This font is reached through a small JSON file that points to Rounded.ttf, but it goes
        // by the name of the asset file.
        File.WriteAllText(Path.Combine(sdf, "VAG-Rundschrift-D_47301 SDF.asset"), "{\"font\":\"Rounded.ttf\"}");
        var game = new GameHostHarness(contentRoot: root).Prepare();
        _ = ResourceStation.Instance;
        return game;
    }

    /// <summary>
    /// ZH_CH alone switches to the second font. JP has an empty entry, and the widget must show it
    /// as empty rather than fall back to another language.
    /// </summary>
    [Theory]
    [InlineData("EN", "Tap to jump.\nLand softly.", "sjis_sp_setofont")]
    [InlineData("ZH_TW", "跳", "sjis_sp_setofont")]
    [InlineData("ZH_CH", "跳跃", "SweiGothicCJKsc-Regular")]
    [InlineData("JP", "", "sjis_sp_setofont")]
    public void A_text_widget_gets_its_line_broken_text_and_the_language_font(string language, string text, string font)
    {
        using var game = WithTexts();
        PlayerPrefsSystem.NowLanguage = language;
        var go = new GameObject("Label", game.World, new RectTransform());
        var widget = go.AddComponent<Text>();
        go.AddComponent<TextLocalization>().LocalizationID = "Hello";

        game.RunFrames(2);

        Assert.Equal(text, widget.Value);
        Assert.Equal(font, widget.Font.Name);
        Assert.Equal(font, LocalizationTable.DefaultFont);
    }

    /// <summary>
    /// A font set in the scene is always kept, and a missing one is replaced by the default. The
    /// text is kept only when a world text has its own font; without one, it takes the table's line
    /// as UI texts do.
    /// </summary>
    [Theory]
    [InlineData(true, false, "Scene text", "Scene")]
    [InlineData(true, true, "Tap to jump.\nLand softly.", "VAG-Rundschrift-D_47301 SDF")]
    [InlineData(false, false, "Tap to jump.\nLand softly.", "Scene")]
    [InlineData(false, true, "Tap to jump.\nLand softly.", "VAG-Rundschrift-D_47301 SDF")]
    public void Distance_field_texts_keep_a_scene_font_and_only_world_ones_keep_their_scene_text(
        bool worldSpace, bool noFont, string text, string font)
    {
        using var game = WithTexts();
        PlayerPrefsSystem.NowLanguage = "EN";
        var sceneFont = new WhiskerHeights.Engine.Rendering.FontRef("Scene", "scene.ttf", true);
        // The two widgets share no type here, so each branch supplies a reader. It is called after
        // the frames have run and so sees the final values.
        Func<(string Text, string Font)> read;
        if (worldSpace)
        {
            var go = new GameObject("WorldLabel", game.World);
            var widget = go.AddComponent<WhiskerHeights.Engine.Rendering.WorldText>();
            widget.Text = "Scene text";
            if (!noFont) widget.Font = sceneFont;
            go.AddComponent<TMProLocaliztion>().LocalizationID = "Hello";
            read = () => (widget.Text, widget.Font.Name);
        }
        else
        {
            var go = new GameObject("UILabel", game.World, new RectTransform());
            var widget = go.AddComponent<Text>();
            widget.Value = "Scene text";
            if (!noFont) widget.Font = sceneFont;
            go.AddComponent<TMProUILocaliztion>().LocalizationID = "Hello";
            read = () => (widget.Value, widget.Font.Name);
        }

        game.RunFrames(2);

        Assert.Equal((text, font), read());
    }
}
