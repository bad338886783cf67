/*
 * Checks how the game's language is chosen from the system culture or from an override code.
 * Cultures are passed in, so the result doesn't depend on the machine running the tests. The
 * override is looked at first; a culture without a match gives Unknown, while an unknown override
 * throws.
 */
using System.Globalization;
using WhiskerHeights.Device;

namespace WhiskerHeights.Device.Tests;

public sealed class DeviceLanguageTests
{
    /// <summary>
    /// Chinese is split by script or region: TW, HK and Hant give Traditional, CN and Hans
    /// Simplified, and plain "zh" stays Chinese.
    /// </summary>
    [Theory]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("fr-FR", SystemLanguage.French)]
    [InlineData("ja-JP", SystemLanguage.Japanese)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-SG", SystemLanguage.ChineseSimplified)]
    [InlineData("sw-KE", SystemLanguage.Unknown)]
    public void The_ui_culture_maps_to_a_language(string culture, SystemLanguage expected)
    {
        Assert.Equal(expected, new DesktopDeviceLanguage(null, CultureInfo.GetCultureInfo(culture)).Language);
    }

    [Fact]
    public void The_invariant_culture_is_unknown() =>
        Assert.Equal(SystemLanguage.Unknown, DesktopDeviceLanguage.FromCulture(CultureInfo.InvariantCulture));

    /// <summary>
    /// The culture is French throughout, which no case expects, so an ignored override would fail.
    /// "zh_tw" shows that case doesn't matter.
    /// </summary>
    [Theory]
    [InlineData("EN", SystemLanguage.English)]
    [InlineData("zh_tw", SystemLanguage.ChineseTraditional)]
    [InlineData("ZH_CH", SystemLanguage.ChineseSimplified)]
    [InlineData("JP", SystemLanguage.Japanese)]
    public void The_override_wins_over_the_culture(string lang, SystemLanguage expected)
    {
        Assert.Equal(expected, new DesktopDeviceLanguage(lang, CultureInfo.GetCultureInfo("fr-FR")).Language);
    }

    [Fact]
    public void An_unknown_override_names_the_accepted_values()
    {
        // The constructor itself throws, and its message repeats the bad value beside the accepted
        // ones.
        var ex = Assert.Throws<ArgumentException>(() => new DesktopDeviceLanguage("KLINGON"));
        Assert.Contains("KLINGON", ex.Message, StringComparison.Ordinal);
        Assert.Contains("ZH_TW", ex.Message, StringComparison.Ordinal);
    }
}
